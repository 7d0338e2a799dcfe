/*
 * Presses the ad debug buttons through DebugPanel, as a user of the panel would, and checks both
 * the panel's text and the settings behind it. The constructor registers the switches as an option
 * container, and Dispose takes them out again because the panel is shared static state.
 */
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Debugging;
using Xunit;

namespace Sketchfall.Tests.Platform.Ads;

/// <summary>The ad service's switches as the debug panel finds them: buttons, and their settings beside them.</summary>
public sealed class AdDebugSwitchesTests : IDisposable
{
    private readonly MediationSettings settings = new();
    private readonly AdDebugSwitches switches;

    public AdDebugSwitchesTests()
    {
        switches = new AdDebugSwitches(settings);
        DebugPanel.AddOptionContainer(switches);
    }

    public void Dispose()
    {
        DebugPanel.RemoveOptionContainer(switches);
        // The offline flag is static too, so leaving it on would make the network unreachable for
        // later tests.
        Network.SimulatedOffline = false;
    }

    [Fact]
    public void Each_button_flips_its_setting_and_the_panel_shows_the_new_value()
    {
        var group = DebugPanel.Groups().Single(g => g.Container == switches);
        string Value(string name) => group.Values.Single(v => v.Name == name).Read();
        void Press(string name) => group.Commands.Single(c => c.Name == name).Run();

        Press(nameof(AdDebugSwitches.SimulateOffline));
        Press(nameof(AdDebugSwitches.FailRewardedDisplay));
        Press(nameof(AdDebugSwitches.CycleFillRate));

        Assert.Equal(NetworkReachability.NotReachable, Network.Reachability);
        // The interstitial value must stay off, which shows that the rewarded button changes its
        // own ad kind alone.
        Assert.Equal(("on", "off", "on"), (Value("Offline"), Value("InterstitialDisplayFails"), Value("RewardedDisplayFails")));
        Assert.Equal(0.5, settings.FillRate);
        Press(nameof(AdDebugSwitches.CycleFillRate));
        Press(nameof(AdDebugSwitches.CycleFillRate));
        // The fill rate goes round: one press gives 0.5 and two more bring it to 1.0.
        Assert.Equal(1.0, settings.FillRate);
    }
}
