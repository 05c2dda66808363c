using System.Buffers;
using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using Kitroom.Engine.Storage;

/// <summary>
/// The stored text of a finished jersey, written and read member by member. The small fields come first, so a
/// listing reads them from the head of the stored text and never loads the images; a record whose members come in
/// another order (written by another tool) is read whole. A whole read walks the entire text, so a record that is
/// broken anywhere is refused.
/// </summary>
internal static class JerseyRecordJson
{
    private static readonly byte[][] s_MapNames =
    [
        "jerseyBaseColorTexture"u8.ToArray(), "jerseyMetallicTexture"u8.ToArray(), "jerseyNormalMapTexture"u8.ToArray(),
        "jerseyHeightTexture"u8.ToArray(), "jerseyOcclusionTexture"u8.ToArray(),
    ];

    private const int Unknown = -1, Id = 0, Shape = 1, Sport = 2, Shirt = 3, Money = 4, FirstMap = 5;
    private const int AllSmallFields = (1 << FirstMap) - 1;

    /// <summary>Compact JSON, members in field order, maps as they are (Base64 needs no escaping). Safe on any thread.</summary>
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

    /// <summary>
    /// The small fields of a stored record, or null when the text is not a readable record. They are taken from the
    /// head of the text when they all come before the first map; otherwise the whole text is read.
    /// </summary>
    public static JerseyCollectionObject? ReadSummary(PrefText text)
    {
        if (text.IsWhole) return Read(text.Head, maps: null);
        var record = new JerseyCollectionObject();
        return FromHead(text.Head, record) switch
        {
            HeadRead.Summary => record,
            HeadRead.Broken => null,
            _ => ReadWhole(text.ReadWhole(), maps: null),
        };
    }

    /// <summary>Fills <paramref name="maps"/> from a stored record; false (maps untouched) when it is not readable.</summary>
    public static bool ReadMaps(string text, string[] maps)
    {
        var read = new string[maps.Length];
        if (ReadWhole(text, read) == null) return false;
        read.CopyTo(maps, 0);
        return true;
    }

    /// <summary>
    /// The maps of a stored record as JPEG bytes, Base64 decoded straight from the text into pooled buffers (the
    /// caller returns them): no map string is made. False when the record is not readable. A length of 0 is an
    /// empty map, -1 a map whose Base64 is broken (its buffer null).
    /// </summary>
    public static bool ReadJpegs(string text, byte[]?[] jpegs, int[] lengths)
    {
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            var record = utf8.AsSpan(0, Encoding.UTF8.GetBytes(text, utf8));
            // The whole record is checked first, so no buffer is taken for a record that turns out broken.
            if (Read(record, maps: null) == null) return false;
            var reader = new Utf8JsonReader(record);
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int member = Member(ref reader);
                reader.Read();
                if (member < FirstMap || reader.TokenType != JsonTokenType.String) reader.Skip();
                else if (reader.ValueSpan.Length > 0) lengths[member - FirstMap] = Base64Jpeg(ref reader, out jpegs[member - FirstMap]);
            }
            return true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
    }

    /// <summary>The same from map texts already in memory.</summary>
    public static void ReadJpegs(string[] maps, byte[]?[] jpegs, int[] lengths)
    {
        for (int i = 0; i < maps.Length; i++)
        {
            if (maps[i].Length == 0) continue;
            byte[] buffer = ArrayPool<byte>.Shared.Rent(maps[i].Length * 3 / 4 + 3);
            if (Convert.TryFromBase64String(maps[i], buffer, out int written))
            {
                jpegs[i] = buffer;
                lengths[i] = written;
            }
            else
            {
                ArrayPool<byte>.Shared.Return(buffer);
                lengths[i] = -1;
            }
        }
    }

    private static int Base64Jpeg(ref Utf8JsonReader reader, out byte[]? jpeg)
    {
        // Base64 has nothing to escape; an escaped string (written by another tool) is unescaped first.
        byte[]? unescaped = reader.ValueIsEscaped ? Encoding.UTF8.GetBytes(reader.GetString() ?? "") : null;
        ReadOnlySpan<byte> base64 = unescaped ?? reader.ValueSpan;
        byte[] buffer = ArrayPool<byte>.Shared.Rent(Base64.GetMaxDecodedFromUtf8Length(base64.Length));
        if (Base64.DecodeFromUtf8(base64, buffer, out _, out int written) == OperationStatus.Done)
        {
            jpeg = buffer;
            return written;
        }
        ArrayPool<byte>.Shared.Return(buffer);
        jpeg = null;
        return -1;
    }

    private enum HeadRead { Summary, Broken, NeedsWhole }

    private static HeadRead FromHead(ReadOnlySpan<byte> head, JerseyCollectionObject record)
    {
        var reader = new Utf8JsonReader(head, isFinalBlock: false, default);
        try
        {
            if (!reader.Read()) return HeadRead.NeedsWhole;
            if (reader.TokenType != JsonTokenType.StartObject) return HeadRead.Broken;
            int seen = 0;
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName) return HeadRead.NeedsWhole;
                int member = Member(ref reader);
                if (member >= FirstMap) return seen == AllSmallFields ? HeadRead.Summary : HeadRead.NeedsWhole;
                if (member == Unknown)
                {
                    if (!reader.TrySkip()) return HeadRead.NeedsWhole;
                    continue;
                }
                if (!reader.Read()) return HeadRead.NeedsWhole;
                if (!ReadSmall(ref reader, member, record)) return HeadRead.Broken;
                seen |= 1 << member;
            }
            return HeadRead.NeedsWhole;
        }
        catch (JsonException)
        {
            return HeadRead.Broken;
        }
    }

    private static JerseyCollectionObject? ReadWhole(string text, string[]? maps)
    {
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            int length = Encoding.UTF8.GetBytes(text, utf8);
            return Read(utf8.AsSpan(0, length), maps);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
    }

    /// <summary>
    /// Members may come in any order and unknown ones are skipped; strings may be null (read as empty). A member
    /// of the wrong type, malformed JSON or anything after the record makes it unreadable.
    /// </summary>
    private static JerseyCollectionObject? Read(ReadOnlySpan<byte> utf8, string[]? maps)
    {
        try
        {
            var reader = new Utf8JsonReader(utf8);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var record = new JerseyCollectionObject();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int member = Member(ref reader);
                reader.Read();
                bool read = member switch
                {
                    Unknown => Skip(ref reader),
                    < FirstMap => ReadSmall(ref reader, member, record),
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
    }

    private static bool ReadSmall(ref Utf8JsonReader reader, int member, JerseyCollectionObject record) => member switch
    {
        Id => reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out record.id),
        Shape => TryString(ref reader, out record.shapeCategory),
        Sport => TryString(ref reader, out record.sportCategory),
        Shirt => TryString(ref reader, out record.shirtType),
        _ => reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out record.moneyGain),
    };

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
