/*
 * Checks how DebugLabels.Readable turns member names into labels: words split at capitals, digits
 * and underscores, and later words go to lower case, except that a run of capitals stays whole, as
 * in Force SDK failure.
 */
using Sketchfall.Platform.Debugging;
using Xunit;

namespace Sketchfall.Tests.Platform.Debugging;

public class DebugLabelsTests
{
    [Theory]
    [InlineData("ActivateHint", "Activate hint")]
    [InlineData("ShowMediationDebugger", "Show mediation debugger")]
    [InlineData("DebugOptions", "Debug options")]
    [InlineData("ForceSDKFailure", "Force SDK failure")]
    [InlineData("ToggleAd", "Toggle ad")]
    [InlineData("FillRate50", "Fill rate 50")]
    [InlineData("_simulateOffline", "Simulate offline")]
    [InlineData("fail_next_display", "Fail next display")]
    [InlineData("Next", "Next")]
    public void Names_read_as_words_with_acronyms_kept(string name, string label) =>
        Assert.Equal(label, DebugLabels.Readable(name));
}
