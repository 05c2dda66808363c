using Kitroom.Engine.Storage;

namespace Kitroom.Desktop.Host;

/// <summary>
/// One copy of the game per data folder: two would each keep their own picture of the save and overwrite
/// the other's progress. The lock is an operating-system lock on <see cref="FileName"/> in the folder, held
/// for the whole run; the system lets go of it when the process ends in any way, so a copy that crashed or
/// was killed never blocks the next one. The file itself stays, with the number of the last process that
/// held it.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "kitroom.lock";

    private readonly FileStream m_File;

    private DataFolderLock(FileStream file) => m_File = file;

    /// <summary>
    /// The lock of <paramref name="folder"/>; null when another copy of the game holds it. A folder the game
    /// cannot write in throws a <see cref="DataFolderException"/>.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        CheckWritable(folder);
        FileStream file;
        try
        {
            file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            // The folder takes new files, so what stops this one is the other copy's lock.
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderException($"the lock file in {folder} cannot be written ({e.Message})", e);
        }
        try
        {
            file.SetLength(0);
            using var writer = new StreamWriter(file, leaveOpen: true);
            writer.WriteLine(Environment.ProcessId);
        }
        catch (IOException)
        {
            // The number is for people looking at the folder; the lock holds without it.
        }
        return new DataFolderLock(file);
    }

    public void Dispose() => m_File.Dispose();

    private static void CheckWritable(string folder)
    {
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"the folder {folder} cannot be written ({e.Message})", e);
        }
    }
}
