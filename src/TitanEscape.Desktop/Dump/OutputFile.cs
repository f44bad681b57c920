using System.Runtime.InteropServices;

namespace TitanEscape.Desktop.Dump;

/// <summary>
/// Writes a file the user named on the command line. A regular file (or a new one) is written through a
/// temporary file beside it and renamed over it, so a reader never sees half of it; anything else that is
/// already there — a device such as /dev/stdout, a pipe — is written in place and never replaced. A
/// symbolic link is followed and stays a link.
/// </summary>
public static partial class OutputFile
{
    public static void WriteAllText(string path, string text)
    {
        var target = Path.GetFullPath(path);
        if (File.Exists(target) && !IsRegularFile(target))
        {
            using var stream = new FileStream(target, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            using var writer = new StreamWriter(stream);
            writer.Write(text);
            return;
        }
        if (new FileInfo(target).LinkTarget is not null && File.ResolveLinkTarget(target, returnFinalTarget: true) is { } linked)
            target = linked.FullName;
        var dir = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = $"{target}.{Environment.ProcessId}.tmp";
        try
        {
            File.WriteAllText(tmp, text);
            File.Move(tmp, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }

    /// <summary>True for a regular file (after links); on systems without statx, anything that is not a link or a folder.</summary>
    public static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(path) && File.ResolveLinkTarget(path, false) is null;
        Span<byte> buffer = stackalloc byte[StatxSize];
        try
        {
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return File.Exists(path);
        }
        int mode = buffer[ModeOffset] | buffer[ModeOffset + 1] << 8;
        return (mode & FileTypeMask) == RegularFileType;
    }

    // struct statx has one layout on every Linux architecture: stx_mode is the 16-bit field at byte 28.
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int AtFdCwd = -100;
    private const uint StatxType = 1;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, Span<byte> buffer);
}
