/*
 * Restarts a level from the HUD several times and reads from the log which restarts asked for an
 * interstitial. Restart returns only the known marker texts it found, in log order, so a plain
 * restart gives one marker and a restart that shows an ad gives all five.
 */
using Sketchfall.Flow;
using Sketchfall.Monetisation;
using Sketchfall.Platform.Ads;
using Xunit;

namespace Sketchfall.Tests.Monetisation;

/// <summary>The gameplay manager's restart state asks for an interstitial on every second restart from the HUD.</summary>
public sealed class RestartInterstitialTests
{
    /// <summary>
    /// Listed in the order they are logged when an ad is shown. The finish event is among the lines
    /// collected before CloseAd is called, so it does not mark the ad's closing.
    /// </summary>
    private static readonly string[] Markers =
    [
        "Analytics event:</color> RestartLevel",
        "Analytics event:</color> InterstitialAdStart",
        "[Ads] interstitial on screen",
        "Analytics event:</color> InterstitialAdFinish",
        "Restart interstitial showed!!!!",
    ];

    [Fact]
    public void Every_second_restart_decides_and_shows_a_ready_interstitial_with_its_analytics_events()
    {
        using var game = new AdGame().PlayLevel(3);

        var seen = new List<string[]>();
        for (var restart = 1; restart <= 4; restart++)
        {
            // Past the pause each time, so only the restart counter decides.
            game.Now = game.Now.AddSeconds(41);
            seen.Add(Restart(game));
            if (game.Sdk.FullWindow != null) game.CloseAd();
            game.StepUntil(() => game.Sdk.IsInterstitialReady(AdAccount.Test.InterstitialId));
        }

        string[] decided = [Markers[0], Markers[1], Markers[2], Markers[3], Markers[4]];
        // Restarts 1 and 3 log only the restart itself; 2 and 4 show an ad.
        Assert.Equal([[Markers[0]], decided, [Markers[0]], decided], seen);
    }

    [Fact]
    public void A_decision_with_no_interstitial_ready_is_not_made_up_at_the_next_restart()
    {
        using var game = new AdGame().PlayLevel(3);
        game.EmptyUnit(AdUnitKind.Interstitial);

        Restart(game);
        // The second restart is due an ad but none is ready. It still uses up its turn, so the
        // third stays plain and the fourth shows one.
        var second = Restart(game);
        game.Sdk.Settings.FillRate = 1;
        game.StepUntil(() => game.Sdk.IsInterstitialReady(AdAccount.Test.InterstitialId));
        game.Now = game.Now.AddSeconds(41);
        var third = Restart(game);
        var fourth = Restart(game);

        Assert.Equal([Markers[0]], second);
        Assert.Equal([Markers[0]], third);
        Assert.Contains(Markers[4], fourth);
    }

    /// <summary>A restart from the HUD as the controller runs it, and the marked lines it logged.</summary>
    private static string[] Restart(AdGame game)
    {
        // The message count beforehand marks where this restart's own lines begin; lines without a
        // marker are dropped.
        var before = game.Messages.Count();
        GameController.Instance.RestartLevelFromIngame();
        game.Step(2);
        return game.Messages.Skip(before).Where(m => Markers.Any(m.Contains)).Select(m => Markers.First(m.Contains)).ToArray();
    }
}
