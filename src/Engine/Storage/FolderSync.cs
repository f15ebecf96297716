using System.Runtime.InteropServices;

namespace YardSiege.Engine;

/// <summary>
/// Flushes a folder's entries to disk, so a rename inside it survives a power cut. On Unix this is
/// fsync on the folder itself; Windows makes the rename durable with the file and has no such call.
/// </summary>
internal static class FolderSync
{
    private const int O_RDONLY = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    /// <summary>Returns false when the folder could not be synced (the caller logs it; the data is written).</summary>
    public static bool Sync(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return true;
        try
        {
            var fd = open(folder, O_RDONLY);
            if (fd < 0) return false;
            var ok = fsync(fd) == 0;
            close(fd);
            return ok;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
