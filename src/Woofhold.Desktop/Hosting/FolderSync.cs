using System.Runtime.InteropServices;

namespace Woofhold.Desktop.Hosting;

/// <summary>
/// Syncs a folder to disk, so that a file just renamed into it is still there after a power cut.
/// .NET opens no handle to a folder, so this asks the C library directly.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0, Directory = 0x10000;

    public static void Sync(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        int fd = Open(folder, ReadOnly | (OperatingSystem.IsLinux() ? Directory : 0));
        if (fd < 0) return;
        _ = FSync(fd);
        _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
