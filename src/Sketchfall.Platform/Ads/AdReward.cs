namespace Sketchfall.Platform.Ads;

/// <summary>The reward a rewarded unit pays out when its video has been watched to the end.</summary>
public sealed record AdReward(string Label, int Amount);
