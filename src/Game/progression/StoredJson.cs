using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// How the progression records are written to the store: compact, public fields in declaration order,
/// booleans as true/false. The relaxed encoder keeps '+' and other Base64 and ASCII characters as they are
/// instead of escaping them for HTML, which this text never goes into.
/// </summary>
internal static class StoredJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
