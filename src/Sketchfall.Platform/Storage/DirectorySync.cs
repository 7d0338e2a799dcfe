using System.Runtime.InteropServices;

namespace Sketchfall.Platform.Storage;

/// <summary>
/// Makes a rename inside a folder durable across a power cut by syncing the folder itself.
/// Only Unix-like systems need (and allow) this; elsewhere, and if the call fails, it does nothing:
/// the rename is already atomic, only its durability is at stake.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var fd = open(folder, ReadOnly);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
