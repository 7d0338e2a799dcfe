namespace Sketchfall.Platform.Ads;

/// <summary>What the service tells about the ad an event concerns.</summary>
public sealed record AdInfo(string AdUnitId, AdUnitKind Kind, string NetworkName);
