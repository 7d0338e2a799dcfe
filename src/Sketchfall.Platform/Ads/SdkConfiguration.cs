namespace Sketchfall.Platform.Ads;

/// <summary>What the service reports once it is initialised.</summary>
public sealed record SdkConfiguration(bool IsTestMode);
