/*
 * Reads one line of the analytics file back into a record that tests can compare. Parse copies
 * what it needs out of the JSON, and Number, Text and HasNoValue then tell apart the forms a value
 * can take, giving null or false for the wrong form.
 */
using System.Text.Json;

namespace Kitroom.Game.Tests.Services;

/// <summary>One analytics line, read back from the file.</summary>
public sealed record AnalyticsLine(string Time, string Service, string Kind, string Name, JsonElement Value, Dictionary<string, string>? Parameters)
{
    public float? Number => Value.ValueKind == JsonValueKind.Number ? Value.GetSingle() : null;
    public string? Text => Value.ValueKind == JsonValueKind.String ? Value.GetString() : null;
    public bool HasNoValue => Value.ValueKind == JsonValueKind.Null;

    public static AnalyticsLine Parse(string json)
    {
        // The document is disposed on return, so the value element is cloned to stay readable. A
        // missing property throws.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var parameters = root.GetProperty("parameters");
        return new AnalyticsLine(
            root.GetProperty("time").GetString()!,
            root.GetProperty("service").GetString()!,
            root.GetProperty("kind").GetString()!,
            root.GetProperty("name").GetString()!,
            root.GetProperty("value").Clone(),
            parameters.ValueKind == JsonValueKind.Null ? null : parameters.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!));
    }

    public override string ToString() => $"{Service} {Kind} {Name} {Value}";
}
