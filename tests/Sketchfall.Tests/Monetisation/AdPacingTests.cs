/*
 * Checks when AdManager lets an interstitial request through, using the simulated ad service and a
 * device clock set by hand. PlayLevel returns once the level is in play and both full-window ads
 * are ready, so a refusal comes from the rule and not from a missing ad. Stepping host frames does
 * not move game.Now, so the pause since the last closed ad changes only when a test assigns a new
 * time. Sdk.FullWindow then tells whether the request got through.
 */
using Sketchfall.Monetisation;
using Sketchfall.Platform.Ads;
using Xunit;

namespace Sketchfall.Tests.Monetisation;

/// <summary>When an interstitial request is let through: an ad ready, level id 2 or more, 40 s since the last full-window ad closed.</summary>
public sealed class AdPacingTests
{
    /// <summary>
    /// Columns are the situation, the level id, whether a rewarded video is closed first, the
    /// seconds then added to the clock, and whether the ad should show. The last row makes the
    /// elapsed time negative, which counts as less than 40 s and is refused.
    /// </summary>
    public static TheoryData<string, int, bool, double, bool> Requests => new()
    {
        { "first level, however long ago", 0, false, 0, false },
        { "second level, however long ago", 1, false, 0, false },
        { "third level, right after start (the pause counts as passed)", 2, false, 0, true },
        { "a rewarded video closed 39.9 s ago", 2, true, 39.9, false },
        { "a rewarded video closed exactly 40.0 s ago", 2, true, 40.0, true },
        { "a rewarded video closed long ago", 7, true, 3600, true },
        { "the clock set back a minute before the close", 2, true, -60, false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void An_interstitial_request_is_let_through_only_when_the_rule_allows(string situation, int levelId, bool closeRewardedFirst, double secondsAfter, bool shown)
    {
        using var game = new AdGame().PlayLevel(levelId);
        if (closeRewardedFirst)
        {
            game.WatchRewarded(_ => { });
            // Waiting for a ready interstitial and an empty window leaves the pause as the only
            // reason to refuse.
            game.StepUntil(() => game.Sdk.IsInterstitialReady(AdAccount.Test.InterstitialId) && game.Sdk.FullWindow == null);
        }
        var closedAt = game.Now;
        // Rounding to whole ticks keeps the boundary exact: 39.9 s adds 399,000,000 ticks and 40.0
        // s adds 400,000,000.
        game.Now = closedAt.AddTicks((long)Math.Round(secondsAfter * TimeSpan.TicksPerSecond));

        game.Ads.ShowInterstitial();

        Assert.True(shown == (game.Sdk.FullWindow?.Kind == AdUnitKind.Interstitial), situation);
    }

    [Fact]
    public void Elapsed_seconds_go_to_the_log_as_a_plain_number()
    {
        using var game = new AdGame().PlayLevel(2);
        game.WatchRewarded(_ => { });
        game.Now = game.Now.AddSeconds(12.5);
        game.Ads.ShowInterstitial();
        // Contains on a sequence of strings needs a whole message equal to "12.5", so a decimal
        // comma or added text would fail.
        Assert.Contains("12.5", game.Messages);
    }

    [Fact]
    public void A_refused_request_on_the_first_levels_still_asks_for_a_load()
    {
        using var game = new AdGame().PlayLevel(1);
        // With the unit Empty beforehand, the Loading state below can only come from the refused
        // request.
        game.EmptyUnit(AdUnitKind.Interstitial);

        game.Ads.ShowInterstitial();

        Assert.Equal(AdUnitState.Loading, game.Unit(AdUnitKind.Interstitial).State);
        Assert.Null(game.Sdk.FullWindow);
    }

    [Fact]
    public void A_display_failure_does_not_restart_the_pause_and_a_closed_interstitial_does()
    {
        using var game = new AdGame().PlayLevel(3);
        game.Sdk.Settings.SetDisplayFailure(AdUnitKind.Interstitial, true);
        game.Ads.ShowInterstitial();
        game.Step();
        Assert.Null(game.Sdk.FullWindow);
        Assert.Equal(AdUnitState.Loading, game.Unit(AdUnitKind.Interstitial).State);

        game.Sdk.Settings.SetDisplayFailure(AdUnitKind.Interstitial, false);
        game.StepUntil(() => game.Sdk.IsInterstitialReady(AdAccount.Test.InterstitialId));
        // The clock has not moved since the failed display, so showing now proves the failure
        // started no pause.
        game.Ads.ShowInterstitial();
        Assert.Equal(AdUnitKind.Interstitial, game.Sdk.FullWindow?.Kind);

        game.CloseAd();
        game.StepUntil(() => game.Sdk.IsInterstitialReady(AdAccount.Test.InterstitialId));
        // 30 s is inside the 40 s pause, so the ready ad is held back.
        game.Now = game.Now.AddSeconds(30);
        game.Ads.ShowInterstitial();
        Assert.Null(game.Sdk.FullWindow);
    }
}
