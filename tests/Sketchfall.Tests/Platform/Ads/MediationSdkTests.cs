/*
 * Drives MediationSdk by hand through Tick, which takes the seconds elapsed, so no test waits on a
 * real clock. Loads, initialisation and events move forward inside Tick; each test picks a load
 * latency and asserts between ticks to pin down when a result becomes visible.
 */
using Sketchfall.Platform.Ads;
using Xunit;

namespace Sketchfall.Tests.Platform.Ads;

/// <summary>The stand-in network on its own: loads kept until it is initialised, answers only at a frame boundary.</summary>
public sealed class MediationSdkTests
{
    private const string Key = "TEST-MODE-SDK-KEY-00000000000000000000000000000000000000000000000000000000000000000000";

    [Fact]
    public void Loads_asked_for_before_initialisation_are_served_after_it()
    {
        var sdk = new MediationSdk(new MediationSettings());
        sdk.LoadInterstitial("0123456789abcdef");
        // Ten seconds pass without a key or initialisation, yet the request stays in Loading and
        // is not dropped.
        sdk.Tick(10);
        Assert.Equal(AdUnitState.Loading, sdk.Units.Single().State);

        sdk.SetSdkKey(Key);
        sdk.InitializeSdk();
        sdk.Tick(MediationSdk.InitialisationSeconds);
        Assert.True(sdk.IsInitialized);
        // The load latency runs from the end of initialisation, so the ad is not ready on the same
        // tick.
        Assert.False(sdk.IsInterstitialReady("0123456789abcdef"));
        sdk.Tick(MediationSettings.DefaultLoadLatencySeconds);
        Assert.True(sdk.IsInterstitialReady("0123456789abcdef"));
    }

    [Fact]
    public void Events_wait_for_the_next_frame_boundary()
    {
        var sdk = new MediationSdk(new MediationSettings { LoadLatencySeconds = 0 });
        sdk.SetSdkKey(Key);
        sdk.InitializeSdk();
        sdk.Tick(1);
        sdk.LoadInterstitial("0123456789abcdef");
        // With zero latency, a tick of no length is enough to finish the load.
        sdk.Tick(0);
        var failures = 0;
        sdk.InterstitialFailedToDisplay += (_, _, _) => failures++;
        sdk.Settings.SetDisplayFailure(AdUnitKind.Interstitial, true);

        // The forced failure must not be raised inside this call, or callers would be re-entered;
        // the count stays 0 until the next tick.
        sdk.ShowInterstitial("0123456789abcdef");
        Assert.Equal(0, failures);
        sdk.Tick(0);
        Assert.Equal(1, failures);
    }

    [Fact]
    public void A_shown_banner_loads_a_fresh_ad_now_and_then_and_keeps_its_ad_when_a_refresh_finds_none()
    {
        var sdk = new MediationSdk(new MediationSettings { LoadLatencySeconds = 0.5 });
        var loads = 0;
        sdk.BannerLoaded += (id, _) =>
        {
            loads++;
            sdk.ShowBanner(id);
        };
        sdk.SetSdkKey(Key);
        sdk.InitializeSdk();
        sdk.LoadBanner("0123456789abcdef");
        sdk.CreateBanner("0123456789abcdef", BannerPosition.BottomCenter);
        // 2400 ticks of 1/60 second make 40 seconds, enough for initialisation, the first load and
        // one refresh, hence two loads.
        for (var i = 0; i < 60 * 40; i++) sdk.Tick(1.0 / 60);
        Assert.Equal(2, loads);

        // Another 40 seconds with no fill covers a failed refresh, which must leave the old ad
        // visible and its unit Ready.
        sdk.Settings.FillRate = 0;
        for (var i = 0; i < 60 * 40; i++) sdk.Tick(1.0 / 60);
        Assert.Equal(2, loads);
        Assert.True(sdk.Banner!.IsVisible);
        Assert.Equal(AdUnitState.Ready, sdk.Units.Single().State);
    }
}
