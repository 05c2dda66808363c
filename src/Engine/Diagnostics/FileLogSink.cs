using System.Globalization;

namespace Kitroom.Engine.Diagnostics;

/// <summary>
/// Appends lines to one file per local day ("kitroom-YYYYMMDD.log") in the given folder, keeping the files
/// of the last <see cref="DailyFiles.KeptDays"/> days. A file that cannot be written is reported once on the
/// console and file logging stops: the game must never fail because of its log.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string m_Folder;
    private readonly Func<DateTime> m_Now;
    private StreamWriter? m_Writer;
    private DateOnly m_WriterDay;
    private bool m_Broken;

    public FileLogSink(string folder) : this(folder, () => DateTime.Now) { }

    internal FileLogSink(string folder, Func<DateTime> now)
    {
        m_Folder = folder;
        m_Now = now;
    }

    private const string Prefix = "kitroom-";
    private const string Suffix = ".log";

    public static string FileName(DateOnly day) => DailyFiles.Name(Prefix, day, Suffix);

    public void Write(LogLevel level, string text)
    {
        if (m_Broken) return;
        var now = m_Now();
        string path = Path.Combine(m_Folder, FileName(DateOnly.FromDateTime(now)));
        try
        {
            WriterFor(DateOnly.FromDateTime(now), path).WriteLine(
                now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + Log.Tag(level) + " " + text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            m_Broken = true;
            CloseWriter();
            Console.Error.WriteLine($"[error] Log file {path} cannot be written ({e.Message}); file logging is off.");
        }
    }

    public void Dispose() => CloseWriter();

    private StreamWriter WriterFor(DateOnly day, string path)
    {
        if (m_Writer != null && day == m_WriterDay) return m_Writer;
        CloseWriter();
        Directory.CreateDirectory(m_Folder);
        // Flushed per line so a crash keeps everything logged up to it.
        m_Writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        m_WriterDay = day;
        // A new day's file: the oldest one may go.
        DailyFiles.Prune(m_Folder, Prefix, Suffix);
        return m_Writer;
    }

    private void CloseWriter()
    {
        try
        {
            m_Writer?.Dispose();
        }
        catch (IOException)
        {
            // The last line could not be flushed; there is nowhere better to report it.
        }
        m_Writer = null;
    }
}
