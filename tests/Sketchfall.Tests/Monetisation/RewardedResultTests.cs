/*
 * Records what ShowRewardedVideo passes to its callback as a video is watched, skipped, fails to
 * display or is missing. PlayLevel leaves a rewarded ad ready, so each test first changes that
 * state where needed, then makes the request and steps frames until the ad has gone.
 */
using Sketchfall.Monetisation;
using Sketchfall.Platform.Ads;
using Xunit;

namespace Sketchfall.Tests.Monetisation;

/// <summary>What a rewarded video's caller hears: one result per video, or none when no video was ready.</summary>
public sealed class RewardedResultTests
{
    public enum Outcome
    {
        WatchedThenClosed,
        SkippedEarly,
        FailedToDisplay,
        NoneReady,
    }

    /// <summary>
    /// The list holds the results in order: one value is one call of the callback, and an empty
    /// list means it was not called.
    /// </summary>
    public static TheoryData<Outcome, bool[]> Outcomes => new()
    {
        { Outcome.WatchedThenClosed, [true] },
        { Outcome.SkippedEarly, [false] },
        { Outcome.FailedToDisplay, [false] },
        { Outcome.NoneReady, [] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_caller_hears_one_result_or_none(Outcome outcome, bool[] expected)
    {
        using var game = new AdGame().PlayLevel(2);
        // Set up after PlayLevel, which needs a ready ad, and before the request that it should
        // affect.
        if (outcome == Outcome.FailedToDisplay) game.Sdk.Settings.SetDisplayFailure(AdUnitKind.Rewarded, true);
        if (outcome == Outcome.NoneReady) game.EmptyUnit(AdUnitKind.Rewarded);
        var results = new List<bool>();

        game.Ads.ShowRewardedVideo(results.Add);
        if (outcome == Outcome.SkippedEarly)
        {
            // Pressing the button two seconds in ends the video before its reward, so the caller
            // hears false.
            game.StepSeconds(2);
            game.ClickAdButton();
        }
        if (outcome == Outcome.WatchedThenClosed) game.CloseAd();
        game.StepSeconds(1);

        Assert.Equal(expected, results);
        Assert.Null(game.Sdk.FullWindow);
    }

    [Fact]
    public void A_watched_video_reports_the_reward_before_it_is_hidden_and_the_caller_hears_true_at_the_reward()
    {
        using var game = new AdGame().PlayLevel(2);
        var order = new List<string>();
        game.Sdk.RewardedReceivedReward += (_, _, _) => order.Add("reward");
        game.Sdk.RewardedHidden += (_, _) => order.Add("hidden");
        game.Ads.ShowRewardedVideo(result => order.Add($"result {result}"));

        game.StepSeconds(FullWindowAd.RewardedVideoSeconds + 0.1);
        // The caller has its answer while the ad is still on screen. Closing it afterwards adds
        // only "hidden", not a second result.
        Assert.Equal(["result True", "reward"], order);
        Assert.NotNull(game.Sdk.FullWindow);

        game.ClickAdButton();
        Assert.Equal(["result True", "reward", "hidden"], order);
    }

    [Fact]
    public void A_request_with_no_video_ready_is_never_answered_but_replaces_the_waiting_callback()
    {
        using var game = new AdGame().PlayLevel(2);
        var first = new List<bool>();
        var second = new List<bool>();
        // Shown straight from the service, past AdManager, to use up the ready video without
        // registering a callback.
        game.Sdk.ShowRewardedAd(AdAccount.Test.RewardedId);
        game.ClickAdButton();

        // No video is ready here, so this callback waits unanswered until the second request takes
        // its place.
        game.Ads.ShowRewardedVideo(first.Add);
        game.StepUntil(() => game.Sdk.IsRewardedAdReady(AdAccount.Test.RewardedId));
        game.Ads.ShowRewardedVideo(second.Add);
        game.CloseAd();

        Assert.Empty(first);
        Assert.Equal([true], second);
    }
}
