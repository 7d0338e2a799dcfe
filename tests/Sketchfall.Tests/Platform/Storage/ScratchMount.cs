using System.Diagnostics;

namespace Sketchfall.Tests.Platform.Storage;

/// <summary>
/// A tiny file system of its own (tmpfs) for one test: a full disk or a read-only one without touching the
/// machine's. Mounting needs the right to mount (root, as in CI); <see cref="TryCreate"/> returns null where it is
/// not allowed, and the test falls back to an injected failure.
/// </summary>
public sealed class ScratchMount : IDisposable
{
    private ScratchMount(string path) => Path = path;

    public string Path { get; }

    /// <summary>Mounts an empty tmpfs of <paramref name="kilobytes"/> KB, or returns null.</summary>
    public static ScratchMount? TryCreate(int kilobytes)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sketchfall-mount-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0777", "tmpfs", path)) return new ScratchMount(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>From now on nothing on it can be written or created.</summary>
    public void MakeReadOnly()
    {
        if (!Run("mount", "-o", "remount,ro", Path)) throw new InvalidOperationException($"could not remount {Path} read-only");
    }

    /// <summary>Fills the free space up to <paramref name="leaveKilobytes"/> KB with one file.</summary>
    public void Fill(int leaveKilobytes)
    {
        var info = new DriveInfo(Path);
        var bytes = info.AvailableFreeSpace - leaveKilobytes * 1024L;
        if (bytes > 0) File.WriteAllBytes(System.IO.Path.Combine(Path, "filler"), new byte[bytes]);
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    internal static bool Run(string command, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var arg in args) start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
