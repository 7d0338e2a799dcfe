/*
 * Puts the real executable in front of folders, logs, fonts, disks and consoles it cannot use, and
 * checks what it says and how it exits. The theory takes each case by name: Setup builds the
 * obstacle on disk and returns the command line, environment and path to expect, and the test runs
 * the game and examines its one line of error. The two facts at the end cover trouble that must
 * not stop the game: a disk that fills up and a console that refuses output. Cases that need a
 * mount are passed over where the machine does not allow one.
 */
using Sketchfall.Desktop;
using Sketchfall.Tests.Platform.Storage;
using Xunit;
using Xunit.Abstractions;

namespace Sketchfall.Tests.Desktop;

/// <summary>
/// A data folder, log or font the game cannot use: the real executable says which path and why in one line on
/// stderr and exits with its documented code, with no stack trace and nothing started.
/// </summary>
public sealed class HostFailureTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees another's files.
    /// </summary>
    private readonly TempFolder temp = new();
    /// <summary>
    /// Mounts and read-only files made by Setup, which have to be undone after the run.
    /// </summary>
    private readonly List<IDisposable> cleanups = new();

    public void Dispose()
    {
        // Undone in reverse order and before the temporary folder is deleted, since the read-only
        // log lies inside that folder.
        foreach (var cleanup in Enumerable.Reverse(cleanups)) cleanup.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Each row holds the case name, the exit code and a piece of the message. Setup switches on
    /// the same name, so a new row needs a branch there too.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "under a regular file", Program.ExitUsage, "is a file, so no folder can be made in it" },
        { "/dev/null", Program.ExitUsage, "it is a file, not a folder" },
        { "a name of 300 characters", Program.ExitUsage, "300 characters long" },
        { "cannot be created", Program.ExitUsage, "it cannot be created" },
        { "read-only folder", Program.ExitUsage, "nothing can be written in it: Read-only file system" },
        { "unusable folder from the environment", Program.ExitDataFolder, "($SKETCHFALL_DATA_DIR): it is a file, not a folder" },
        { "read-only log file", Program.ExitLog, "cannot open the log" },
        { "log file name taken by a folder", Program.ExitLog, "it is a folder, not a file" },
        { "--font of a text file", Program.ExitUsage, "is not a TrueType or OpenType font" },
        { "--screenshot under a regular file", Program.ExitUsage, "its folder cannot be used: it is a file, not a folder" },
        { "--screenshot onto a folder", Program.ExitUsage, "it is a folder; give the name of a file" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unusable_folder_log_or_font_is_one_line_naming_the_path_and_a_documented_exit_code(string name, int exitCode, string reason)
    {
        var setup = Setup(name);
        // The case then ends as passed, with only this note in the output to tell that it did not
        // run.
        if (setup == null)
        {
            output.WriteLine($"'{name}' needs the right to mount, which this machine does not give; not run");
            return;
        }
        var (args, environment, path) = setup.Value;

        var run = DesktopProcess.Run(args, Timeout, environment);

        Assert.True(exitCode == run.ExitCode, run.ToString());
        Assert.Equal("", run.Output);
        // A stack trace or a second message would add lines and fail here.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("sketchfall: ", line);
        // This is the path Setup names as the culprit, which is not always the one on the command
        // line.
        Assert.Contains($"'{path}'", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_disk_that_fills_up_during_play_keeps_the_game_running_and_leaves_no_half_written_file()
    {
        using var disk = ScratchMount.TryCreate(256);
        if (disk == null)
        {
            output.WriteLine("mounting a small disk is not allowed here; the injected store's tests cover the save");
            return;
        }
        // Room for the first save and a few log lines, none for the save of a win.
        disk.Fill(leaveKilobytes: 8);

        var run = DesktopProcess.Run(["--headless", "--autoplay", "--quit-after", "40", "--data-dir", disk.Path], Timeout);

        Assert.True(run.ExitCode == Program.ExitOk, run.ToString());
        Assert.Contains("[error] Progress could not be saved (it is kept in memory and saved at the next change): No space left on device", run.Errors);
        // Later log lines meet the full disk as well, but the failure may be reported only once.
        Assert.Single(run.Errors.Split('\n'), line => line.StartsWith($"sketchfall: the log '{disk.Path}/{HostLog.FileName}' cannot be written (No space left on device)"));
        // .NET starts each frame of a printed stack trace with this text.
        Assert.DoesNotContain("   at ", run.Errors);
        // The win is looked for in the console output, because the log file may have run out of
        // room before it.
        Assert.Contains("[Autoplay] level1: won", run.Output + run.Errors);
        Assert.Empty(Directory.EnumerateFiles(disk.Path, "~*"));
    }

    [Fact]
    public void A_console_that_cannot_be_written_loses_its_lines_not_the_game()
    {
        // Every write to /dev/full fails as if the disk were full. The shell is needed for the
        // redirection, and as nothing reaches the captured output, the win is read from the log
        // file.
        var run = DesktopProcess.RunCommand(
            ["sh", "-c", $"dotnet '{DesktopProcess.DllPath}' --headless --autoplay --quit-after 15 --data-dir '{temp.Path}' >/dev/full 2>/dev/full"], Timeout);

        Assert.True(run.ExitCode == Program.ExitOk, run.ToString());
        Assert.Contains("[Autoplay] level0: won", File.ReadAllText(Path.Combine(temp.Path, HostLog.FileName)));
    }

    /// <summary>The command line, environment and the path the message must name; null when the case cannot be set up here.</summary>
    private (string[] Args, Dictionary<string, string> Environment, string Path)? Setup(string name)
    {
        var environment = new Dictionary<string, string>();
        // One second of game time makes a run that wrongly starts end by itself, so the test fails
        // on its exit code and not on the timeout.
        string[] Headless(string dataDir) => ["--headless", "--quit-after", "1", "--data-dir", dataDir];
        switch (name)
        {
            case "under a regular file":
            {
                var file = Path.Combine(temp.Path, "notes");
                File.WriteAllText(file, "not a folder");
                // The message must name the file that is in the way, not the "saves" folder asked
                // for below it.
                return (Headless(Path.Combine(file, "saves")), environment, file);
            }
            case "/dev/null":
                return (Headless("/dev/null"), environment, "/dev/null");
            case "a name of 300 characters":
            {
                // Linux file systems commonly limit a name to 255 bytes, so 300 characters are too
                // many.
                var folder = Path.Combine(temp.Path, new string('a', 300));
                return (Headless(folder), environment, folder);
            }
            case "cannot be created":
                // The kernel provides /proc, and no folder can be made there, not even by root.
                return (Headless("/proc/sketchfall/saves"), environment, "/proc/sketchfall/saves");
            case "read-only folder":
            {
                var mount = ScratchMount.TryCreate(64);
                if (mount == null) return null;
                // Registered before it is made read-only, so it is undone even if that step
                // throws.
                cleanups.Add(mount);
                mount.MakeReadOnly();
                return (Headless(mount.Path), environment, mount.Path);
            }
            case "unusable folder from the environment":
                environment["SKETCHFALL_DATA_DIR"] = "/dev/null";
                // There is no --data-dir here, because the option would win over the variable. The
                // path is the same as in the "/dev/null" case, but the expected exit code is
                // ExitDataFolder.
                return (["--headless", "--quit-after", "1"], environment, "/dev/null");
            case "read-only log file":
            {
                var log = Path.Combine(temp.Path, HostLog.FileName);
                // The log must exist before it can be made read-only.
                File.WriteAllText(log, "an earlier run\n");
                var readOnly = ReadOnlyFile.TryCreate(log);
                if (readOnly == null) return null;
                cleanups.Add(readOnly);
                return (Headless(temp.Path), environment, log);
            }
            case "log file name taken by a folder":
            {
                var log = Path.Combine(temp.Path, HostLog.FileName);
                Directory.CreateDirectory(log);
                return (Headless(temp.Path), environment, log);
            }
            case "--font of a text file":
            {
                var font = Path.Combine(temp.Path, "font.ttf");
                // The name ends in .ttf, so only a look at the content can tell that this is no
                // font.
                File.WriteAllText(font, "Hello, I am not a font.");
                return (["--data-dir", temp.Path, "--font", font, "--quit-after", "1"], environment, font);
            }
            case "--screenshot under a regular file":
            {
                var file = Path.Combine(temp.Path, "notes");
                File.WriteAllText(file, "not a folder");
                var shot = Path.Combine(file, "shot.png");
                // --headless is left out because it cannot be combined with --screenshot, and that
                // error would hide this one.
                return (["--data-dir", temp.Path, "--screenshot", shot, "--quit-after", "1"], environment, shot);
            }
            case "--screenshot onto a folder":
                // The same folder is valid as the data folder, so the complaint can only concern
                // the screenshot.
                return (["--data-dir", temp.Path, "--screenshot", temp.Path, "--quit-after", "1"], environment, temp.Path);
            default:
                // Throwing, where null would pass the case over, makes a misspelt name fail.
                throw new ArgumentException(name);
        }
    }
}
