using System.Buffers;
using System.Text;
using System.Text.Json;

/// <summary>
/// The stored text of a finished jersey, written and read member by member. Reading walks the whole text
/// (so a record that is broken anywhere is refused), but copies the long map strings out only when asked:
/// the small fields of hundreds of records can be read without touching their images.
/// </summary>
internal static class JerseyRecordJson
{
    private static readonly byte[][] s_MapNames =
    [
        "jerseyBaseColorTexture"u8.ToArray(), "jerseyMetallicTexture"u8.ToArray(), "jerseyNormalMapTexture"u8.ToArray(),
        "jerseyHeightTexture"u8.ToArray(), "jerseyOcclusionTexture"u8.ToArray(),
    ];

    /// <summary>Compact JSON, members in field order, maps as they are (Base64 needs no escaping).</summary>
    public static string Write(JerseyCollectionObject record)
    {
        var buffer = new ArrayBufferWriter<byte>(256 + MapLength(record));
        using (var writer = new Utf8JsonWriter(buffer, StoredJson.WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("id"u8, record.id);
            writer.WriteString("shapeCategory"u8, record.shapeCategory);
            writer.WriteString("sportCategory"u8, record.sportCategory);
            writer.WriteString("shirtType"u8, record.shirtType);
            writer.WriteNumber("moneyGain"u8, record.moneyGain);
            for (int i = 0; i < JerseyCollectionObject.MapCount; i++) writer.WriteString(s_MapNames[i], record.Map(i));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The small fields of a stored record, or null when the text is not a readable record.</summary>
    public static JerseyCollectionObject? ReadSummary(string text) => Read(text, maps: null);

    /// <summary>Fills <paramref name="maps"/> from a record already known to be readable.</summary>
    public static void ReadMaps(string text, string[] maps) => Read(text, maps);

    /// <summary>
    /// Members may come in any order and unknown ones are skipped; strings may be null (read as empty). A member
    /// of the wrong type, malformed JSON or anything after the record makes it unreadable.
    /// </summary>
    private static JerseyCollectionObject? Read(string text, string[]? maps)
    {
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            int length = Encoding.UTF8.GetBytes(text, utf8);
            var reader = new Utf8JsonReader(utf8.AsSpan(0, length));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var record = new JerseyCollectionObject();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int member = Member(ref reader);
                reader.Read();
                bool read = member switch
                {
                    Unknown => Skip(ref reader),
                    Id => reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out record.id),
                    Shape => TryString(ref reader, out record.shapeCategory),
                    Sport => TryString(ref reader, out record.sportCategory),
                    Shirt => TryString(ref reader, out record.shirtType),
                    Money => reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out record.moneyGain),
                    _ => maps == null ? IsString(ref reader) : TryString(ref reader, out maps[member - FirstMap]),
                };
                if (!read) return null;
            }
            if (reader.TokenType != JsonTokenType.EndObject) return null;
            // Nothing but white space may follow the record.
            return reader.Read() ? null : record;
        }
        catch (JsonException)
        {
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
    }

    private const int Unknown = -1, Id = 0, Shape = 1, Sport = 2, Shirt = 3, Money = 4, FirstMap = 5;

    private static int Member(ref Utf8JsonReader reader)
    {
        if (reader.ValueTextEquals("id"u8)) return Id;
        if (reader.ValueTextEquals("shapeCategory"u8)) return Shape;
        if (reader.ValueTextEquals("sportCategory"u8)) return Sport;
        if (reader.ValueTextEquals("shirtType"u8)) return Shirt;
        if (reader.ValueTextEquals("moneyGain"u8)) return Money;
        for (int i = 0; i < s_MapNames.Length; i++)
            if (reader.ValueTextEquals(s_MapNames[i])) return FirstMap + i;
        return Unknown;
    }

    private static bool Skip(ref Utf8JsonReader reader)
    {
        reader.Skip();
        return true;
    }

    private static bool IsString(ref Utf8JsonReader reader) => reader.TokenType is JsonTokenType.String or JsonTokenType.Null;

    private static bool TryString(ref Utf8JsonReader reader, out string value)
    {
        value = reader.TokenType == JsonTokenType.String ? reader.GetString() ?? "" : "";
        return IsString(ref reader);
    }

    private static int MapLength(JerseyCollectionObject record)
    {
        int length = 0;
        for (int i = 0; i < JerseyCollectionObject.MapCount; i++) length += record.Map(i).Length;
        return length;
    }
}
