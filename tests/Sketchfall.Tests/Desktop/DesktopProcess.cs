using System.Diagnostics;
using Xunit;

namespace Sketchfall.Tests.Desktop;

/// <summary>Runs the built desktop executable (it is copied next to the tests) as a separate process.</summary>
public static class DesktopProcess
{
    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Sketchfall.Desktop.dll");

    /// <summary>`dotnet Sketchfall.Desktop.dll args`, optionally behind a wrapper such as xvfb-run.</summary>
    public static ProcessResult Run(IEnumerable<string> args, TimeSpan timeout, params string[] wrapper) =>
        Run(args, timeout, new Dictionary<string, string>(), wrapper);

    /// <summary>The same, with extra environment variables for the child (audio drivers, say).</summary>
    public static ProcessResult Run(IEnumerable<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] wrapper)
    {
        Assert.True(File.Exists(DllPath), $"The desktop build is missing at {DllPath}.");
        return RunCommand(wrapper.Concat(["dotnet", DllPath]).Concat(args).ToList(), timeout, environment);
    }

    /// <summary>Any command, with its output captured and a time limit.</summary>
    public static ProcessResult RunCommand(IReadOnlyList<string> command, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var arg in command.Skip(1)) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;

        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"{string.Join(' ', command)} did not exit within {timeout.TotalSeconds} s.\nOutput:\n{output.Result}\nErrors:\n{errors.Result}");
        }
        return new ProcessResult(process.ExitCode, output.Result, errors.Result);
    }
}

public sealed record ProcessResult(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit code {ExitCode}\nOutput:\n{Output}\nErrors:\n{Errors}";
}
