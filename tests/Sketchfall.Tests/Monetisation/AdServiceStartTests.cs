/*
 * Covers the start of the ad service through a fully booted game, once with the network coming up
 * late and once with an ad account that is refused. Both tests call BootToPlay directly, because
 * AdGame.PlayLevel waits for ready ads and would time out while the service is off.
 */
using Microsoft.Extensions.Configuration;
using Sketchfall.Boot;
using Sketchfall.Monetisation;
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.App;
using Sketchfall.Platform.UI;
using Xunit;

namespace Sketchfall.Tests.Monetisation;

/// <summary>The ad service starts as soon as the device is online, and then keeps a black-backed banner at the bottom.</summary>
public sealed class AdServiceStartTests
{
    [Fact]
    public void Starting_offline_the_service_starts_within_about_a_second_of_going_online_and_the_banner_follows()
    {
        using var game = new AdGame(online: false);
        game.Game.BootToPlay();
        game.StepSeconds(5);
        Assert.False(game.Sdk.IsInitialising || game.Sdk.IsInitialized);
        Assert.False(game.Ads.IsInterstitialADAvailable());

        Network.SimulatedOffline = false;
        // The limit of 180 frames is 3 s at 60 frames a second; the returned count is the start-up
        // time measured below.
        var frames = game.StepUntil(() => game.Sdk.IsInitialized, 180);

        // One second to notice the network, plus the initialisation time, plus 0.05 s (three
        // frames) of slack.
        Assert.InRange(frames / 60.0, 0, 1.0 + MediationSdk.InitialisationSeconds + 0.05);
        Assert.Contains("[Ads] ad service initialised", game.Messages);
        // One load latency after initialisation is enough for both the banner and the interstitial
        // to arrive.
        game.StepSeconds(MediationSettings.DefaultLoadLatencySeconds + 0.05);
        var banner = game.Sdk.Banner!;
        Assert.True(banner.IsVisible);
        Assert.Equal((BannerPosition.BottomCenter, new Color(0, 0, 0, 1)), (banner.Position, banner.BackgroundColor));
        // The load asked for while offline was kept and served.
        Assert.True(game.Sdk.IsInterstitialReady(AdAccount.Test.InterstitialId));
    }

    [Fact]
    public void With_a_refused_account_the_service_never_starts_and_no_video_is_ever_offered()
    {
        // The key fails the form check, so no account is built. The settings come from memory,
        // which keeps the machine's own environment out of this test.
        var refused = ServiceSettings.FromConfiguration(new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["AD_SDK_KEY"] = "too short" })
            .Build());
        using var game = new AdGame(settings: new GameSettings { Services = refused });
        game.Game.BootToPlay();
        game.StepSeconds(3);

        Assert.Contains("[Ads] no valid ad account: the ad service stays off", game.Messages);
        Assert.False(game.Sdk.IsInitialising || game.Sdk.IsInitialized);
        var results = new List<bool>();
        game.Ads.ShowRewardedVideo(results.Add);
        game.Ads.ShowInterstitial();
        game.StepSeconds(2);
        // An empty list means the callback was not called at all, which differs from being
        // answered with false.
        Assert.Empty(results);
        Assert.Null(game.Sdk.FullWindow);
        Assert.Empty(game.Sdk.Units);
    }
}
