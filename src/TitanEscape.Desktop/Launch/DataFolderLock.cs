namespace TitanEscape.Desktop.Launch;

/// <summary>
/// One running copy of the game per data folder: the first holds an exclusive lock on "instance.lock" there
/// for its whole run (the system drops it when the process ends, however it ends); a second copy sees the
/// lock taken and runs with saving off instead of writing over the first one's settings.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the folder's lock; false with the reason when another process (or run) holds it. A folder where
    /// no lock file can be made at all gives true without a lock: saving there reports its own failure.
    /// </summary>
    public static bool TryTake(string folder, out DataFolderLock? taken, out string why)
    {
        taken = null;
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows.
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true)) writer.Write(Environment.ProcessId);
            file.Flush();
            taken = new DataFolderLock(file);
            why = "";
            return true;
        }
        catch (IOException e)
        {
            why = e.Message;
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            why = "";
            return true;
        }
    }

    public void Dispose() => _file.Dispose();
}
