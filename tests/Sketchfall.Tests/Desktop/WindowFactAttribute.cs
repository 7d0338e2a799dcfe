using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>
/// A test that needs a real window under Xvfb. Away from CI it is skipped when xvfb-run is not installed;
/// in CI (CI set) it always runs, so a machine without Xvfb fails instead of passing quietly.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbRun.Path == null && !IsCI)
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth, or run bash tools/test.sh, which installs it)";
    }

    public static bool IsCI => Environment.GetEnvironmentVariable("CI") is { Length: > 0 } value
        && !value.Equals("false", StringComparison.OrdinalIgnoreCase) && value != "0";
}
