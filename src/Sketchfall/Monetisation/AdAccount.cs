namespace Sketchfall.Monetisation;

/// <summary>
/// The publisher's account on the mediation service: the SDK key and the three ad-unit identifiers. With no
/// settings at all the game uses <see cref="Test"/>, whose identifiers start with 7e57 and whose key says TEST.
/// </summary>
public sealed record AdAccount(string SdkKey, string InterstitialId, string BannerId, string RewardedId, bool IsTest = false)
{
    public static readonly AdAccount Test = new(
        "TEST-MODE-SDK-KEY-" + new string('0', 68), "7e57000000000001", "7e57000000000002", "7e57000000000003", IsTest: true);

    /// <summary>Never the key: records print themselves in logs and debuggers.</summary>
    public override string ToString() => $"AdAccount {{ InterstitialId = {InterstitialId}, BannerId = {BannerId}, RewardedId = {RewardedId}, IsTest = {IsTest} }}";
}
