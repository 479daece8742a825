using System.Diagnostics;

namespace Woofhold.Game.Tests.Faults;

/// <summary>
/// A data folder on a disk that can be filled: a 1 MB tmpfs when mounting is allowed (root), else a
/// stand-in where the store's temporary file is a link to /dev/full, whose writes fail with "No space
/// left on device" just as a full disk's do. The log file stays writable in the stand-in.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string folder, bool mounted)
    {
        Folder = folder;
        IsTmpfs = mounted;
    }

    public string Folder { get; }

    /// <summary>True on a real small file system, where every write fails once it is full.</summary>
    public bool IsTmpfs { get; }

    public static SmallDisk Create()
    {
        string folder = Path.Combine(Path.GetTempPath(), "woofhold-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new SmallDisk(folder, Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder));
    }

    /// <summary>Fills the disk: the remaining space on the tmpfs, or the stand-in's failing file.</summary>
    public void Fill()
    {
        if (!IsTmpfs)
        {
            KeepFull();
            return;
        }
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>The stand-in's failing file is removed by a failed save; this puts it back (a no-op on the tmpfs).</summary>
    public void KeepFull()
    {
        if (IsTmpfs) return;
        string temp = Path.Combine(Folder, "prefs.json.tmp");
        if (!File.Exists(temp)) File.CreateSymbolicLink(temp, "/dev/full");
    }

    public void Dispose()
    {
        if (IsTmpfs) Run("umount", Folder);
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
