using System.Numerics;
using Sketchfall.Boot;
using Sketchfall.Flow;
using Sketchfall.Monetisation;
using Sketchfall.Play;
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.App;

namespace Sketchfall.Tests.Monetisation;

/// <summary>
/// The whole game with its ad service, online, on a device clock the test sets by hand. Host frames are stepped
/// (so the ad service runs, and the game waits under a full-window ad) and ads are closed through the pointer.
/// </summary>
internal sealed class AdGame : IDisposable
{
    /// <summary>A device time with odd ticks, so whole-second arithmetic gets no help from round numbers.</summary>
    public static readonly DateTime Start = new DateTime(2026, 12, 24, 9, 30, 0).AddTicks(1_234_567);

    public AdGame(bool online = true, GameSettings? settings = null)
    {
        Network.Override(NetworkReachability.ReachableViaLocalAreaNetwork);
        Network.SimulatedOffline = !online;
        Now = Start;
        DeviceClock.Use(() => Now);
        Game = new TestGame(settings: settings);
    }

    public TestGame Game { get; }

    public MediationSdk Sdk => Game.App.Ads;

    public AdManager Ads => AdManager.Instance;

    public DateTime Now { get; set; }

    public IEnumerable<string> Messages => Game.Messages;

    public AdUnit Unit(AdUnitKind kind) => Sdk.Units.Single(u => u.Kind == kind);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Game.App.Step();
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * 60));

    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition not met within {maxFrames} host frames.");
    }

    /// <summary>Boots, plays the level and waits until both full-window units have an ad ready.</summary>
    public AdGame PlayLevel(int levelId)
    {
        Game.BootToPlay();
        if (GameController.Instance.CurrentLevelId != levelId)
        {
            GameController.Instance.PlayLevelId(levelId);
            StepUntil(() => GameController.Instance.CurrentLevelId == levelId && GameController.Instance.CurrentState == GameController.State.PlayNow
                && GamePlayManager.Instance.CurrentState == GamePlayManager.State.Play);
        }
        StepUntil(() => Sdk.IsInterstitialReady(AdAccount.Test.InterstitialId) && Sdk.IsRewardedAdReady(AdAccount.Test.RewardedId));
        return this;
    }

    /// <summary>Presses and releases the pointer over the ad's close or skip button, over two frames.</summary>
    public void ClickAdButton()
    {
        var input = Game.Engine.Input;
        var button = AdScreenLayout.ActiveButton(Sdk.FullWindow!, input.ScreenWidth, input.ScreenHeight)
            ?? throw new InvalidOperationException("The ad shows no button to press yet.");
        input.SetPointer(button.Center, held: true);
        Step();
        input.SetPointer(button.Center, held: false);
        Step();
    }

    /// <summary>Waits for the close button of the ad on screen and presses it.</summary>
    public void CloseAd()
    {
        StepUntil(() => Sdk.FullWindow!.ShowsCloseButton);
        ClickAdButton();
    }

    /// <summary>
    /// Leaves the unit with no ad: the network stops filling, and the ad that was ready is shown straight from the
    /// service (past the ad manager) and closed.
    /// </summary>
    public void EmptyUnit(AdUnitKind kind)
    {
        Sdk.Settings.FillRate = 0;
        if (kind == AdUnitKind.Interstitial) Sdk.ShowInterstitial(AdAccount.Test.InterstitialId);
        else Sdk.ShowRewardedAd(AdAccount.Test.RewardedId);
        CloseAd();
        StepUntil(() => Unit(kind).State == AdUnitState.Empty);
    }

    /// <summary>Plays a rewarded video to its reward and closes it.</summary>
    public void WatchRewarded(Action<bool> result)
    {
        Ads.ShowRewardedVideo(result);
        CloseAd();
    }

    public void Dispose()
    {
        Game.Dispose();
        Network.Override(null);
        Network.SimulatedOffline = false;
        DeviceClock.Use(null);
        Game.Engine.Input.SetPointer(Vector2.Zero, held: false);
    }
}
