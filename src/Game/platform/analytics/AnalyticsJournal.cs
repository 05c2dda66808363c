using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;

/// <summary>
/// Where the outside analytics services put what they would send: one JSON object per line in
/// <c>events-YYYYMMDD.jsonl</c> (UTC date) of the analytics folder, with the members time, service, kind,
/// name, value and parameters; the files of the last <see cref="DailyFiles.KeptDays"/> days are kept. Until
/// <see cref="Open"/> is called events go nowhere. A folder that cannot be written is logged once and the
/// events are dropped until writing works again; the game goes on. Each world has its own journal.
/// </summary>
public static class AnalyticsJournal
{
    private const string FilePrefix = "events-";
    private const string FileSuffix = ".jsonl";

    // The journal is the current world's; these read it there.
    private static ArrayBufferWriter<byte> s_Buffer => Journal.Current.Buffer;
    private static Utf8JsonWriter s_Json => Journal.Current.Json;
    private static string? s_Folder { get => Journal.Current.Folder; set => Journal.Current.Folder = value; }
    private static FileStream? s_File { get => Journal.Current.File; set => Journal.Current.File = value; }
    private static string? s_FilePath { get => Journal.Current.FilePath; set => Journal.Current.FilePath = value; }
    private static bool s_Failing { get => Journal.Current.Failing; set => Journal.Current.Failing = value; }

    /// <summary>UTC now; tests replace it to fix the date of the file.</summary>
    internal static Func<DateTime> Clock { get => Journal.Current.Clock; set => Journal.Current.Clock = value; }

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

    private sealed class Journal
    {
        public readonly ArrayBufferWriter<byte> Buffer = new(512);
        public readonly Utf8JsonWriter Json;
        public string? Folder;
        public FileStream? File;
        public string? FilePath;
        public bool Failing;
        public Func<DateTime> Clock = static () => DateTime.UtcNow;

        public Journal() => Json = new Utf8JsonWriter(Buffer);

        public static Journal Current => World.Current.Get<Journal>();
    }
}
