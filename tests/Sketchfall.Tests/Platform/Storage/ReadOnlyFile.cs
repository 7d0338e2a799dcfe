namespace Sketchfall.Tests.Platform.Storage;

/// <summary>
/// Makes one existing file read-only for the length of a test, its folder staying writable. Permission bits do
/// not stop root, so as root the file is bind-mounted read-only over itself.
/// </summary>
public sealed class ReadOnlyFile : IDisposable
{
    private readonly string path;
    private readonly bool mounted;

    private ReadOnlyFile(string path, bool mounted)
    {
        this.path = path;
        this.mounted = mounted;
    }

    /// <summary>The file made read-only, or null when this machine allows neither way.</summary>
    public static ReadOnlyFile? TryCreate(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            return new ReadOnlyFile(path, mounted: false);
        }
        if (!ScratchMount.Run("mount", "--bind", path, path)) return null;
        if (ScratchMount.Run("mount", "-o", "remount,ro,bind", path)) return new ReadOnlyFile(path, mounted: true);
        ScratchMount.Run("umount", path);
        return null;
    }

    public void Dispose()
    {
        if (mounted) ScratchMount.Run("umount", "-l", path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}
