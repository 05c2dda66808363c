using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Kitroom.Engine.Diagnostics;

/// <summary>
/// Where the outside analytics services put what they would send: one JSON object per line in
/// <c>events-YYYYMMDD.jsonl</c> (UTC date) of the analytics folder, with the members time, service, kind,
/// name, value and parameters; the files of the last <see cref="DailyFiles.KeptDays"/> days are kept. Until
/// <see cref="Open"/> is called events go nowhere. A folder that cannot be written is logged once and the
/// events are dropped until writing works again; the game goes on.
/// </summary>
public static class AnalyticsJournal
{
    private const string FilePrefix = "events-";
    private const string FileSuffix = ".jsonl";

    private static readonly ArrayBufferWriter<byte> s_Buffer = new(512);
    private static readonly Utf8JsonWriter s_Json = new(s_Buffer);
    private static string? s_Folder;
    private static FileStream? s_File;
    private static string? s_FilePath;
    private static bool s_Failing;

    /// <summary>UTC now; tests replace it to fix the date of the file.</summary>
    internal static Func<DateTime> Clock { get; set; } = static () => DateTime.UtcNow;

    /// <summary>The file events of <paramref name="utc"/> go to.</summary>
    public static string FilePath(string folder, DateTime utc) =>
        Path.Combine(folder, DailyFiles.Name(FilePrefix, DateOnly.FromDateTime(utc), FileSuffix));

    public static void Open(string folder)
    {
        Close();
        s_Folder = folder;
        s_Failing = false;
    }

    public static void Close()
    {
        CloseFile();
        s_Folder = null;
    }

    /// <summary>A line whose value is a number (or none).</summary>
    public static void Append(string service, string kind, string name, float? value, IEnumerable<KeyValuePair<string, string>>? parameters = null) =>
        Append(Clock(), service, kind, name, value, null, parameters);

    /// <summary>A line whose value is a text (or none).</summary>
    public static void Append(string service, string kind, string name, string? value, IEnumerable<KeyValuePair<string, string>>? parameters = null) =>
        Append(Clock(), service, kind, name, null, value, parameters);

    /// <summary>A line stamped with an earlier time, for events that were buffered before being sent.</summary>
    internal static void Append(DateTime utc, string service, string kind, string name, float? number, string? text,
        IEnumerable<KeyValuePair<string, string>>? parameters)
    {
        if (s_Folder == null) return;
        s_Buffer.ResetWrittenCount();
        s_Json.Reset(s_Buffer);
        s_Json.WriteStartObject();
        s_Json.WriteString("time", utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        s_Json.WriteString("service", service);
        s_Json.WriteString("kind", kind);
        s_Json.WriteString("name", name);
        if (number is float n && float.IsFinite(n)) s_Json.WriteNumber("value", n);
        else if (text != null) s_Json.WriteString("value", text);
        else s_Json.WriteNull("value");
        if (parameters == null)
        {
            s_Json.WriteNull("parameters");
        }
        else
        {
            s_Json.WriteStartObject("parameters");
            foreach (var (key, parameter) in parameters) s_Json.WriteString(key, parameter);
            s_Json.WriteEndObject();
        }
        s_Json.WriteEndObject();
        s_Json.Flush();
        s_Buffer.Write("\n"u8);
        Write(utc, s_Buffer.WrittenSpan);
    }

    private static void Write(DateTime utc, ReadOnlySpan<byte> line)
    {
        string path = FilePath(s_Folder!, utc);
        try
        {
            if (s_File == null || s_FilePath != path)
            {
                CloseFile();
                Directory.CreateDirectory(s_Folder!);
                // Unbuffered: each line reaches the file at once, and a failed write leaves nothing to flush later.
                s_File = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
                s_FilePath = path;
                DailyFiles.Prune(s_Folder!, FilePrefix, FileSuffix);
            }
            s_File.Write(line);
            if (s_Failing) Log.Info("Analytics events are written to {0} again.", s_Folder);
            s_Failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseFile();
            if (!s_Failing) Log.Warning("Analytics events cannot be written to {0} ({1}); they are dropped until it works again.", s_Folder, e.Message);
            s_Failing = true;
        }
    }

    private static void CloseFile()
    {
        try
        {
            s_File?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The line was already reported as lost; closing a broken file has nothing more to tell.
        }
        s_File = null;
        s_FilePath = null;
    }
}
