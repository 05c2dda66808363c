using System.Globalization;
using Kitroom.Engine.Storage;

/// <summary>
/// What the collection keeps in memory of one stored record: its id (from its key) and its small fields, or none
/// when the record is unreadable. A record is sound only when its own id is its key's and its earning is a
/// finite amount of zero or more: anything else would earn forever or never, or stand for another jersey.
/// </summary>
internal sealed record StoredJersey(int Id, JerseyCollectionObject? Summary)
{
    public const string KeyPrefix = "JerseyTexturesPf_";

    /// <summary>Not a record key: a key of the family whose end is not an id as the game writes it.</summary>
    public bool IsRecordKey => Id > 0;

    public static string KeyOf(int id) => KeyPrefix + id.ToString(CultureInfo.InvariantCulture);

    public static StoredJersey Read(PrefText text)
    {
        int id = IdOf(text.Key);
        if (id <= 0) return new StoredJersey(0, null);
        var summary = JerseyRecordJson.ReadSummary(text);
        bool sound = summary != null && summary.id == id && float.IsFinite(summary.moneyGain) && summary.moneyGain >= 0;
        return new StoredJersey(id, sound ? summary : null);
    }

    /// <summary>The id a key stands for: a positive decimal number without sign or leading zero; 0 otherwise.</summary>
    private static int IdOf(string key)
    {
        var digits = key.AsSpan(KeyPrefix.Length);
        if (digits.Length == 0 || digits[0] is < '1' or > '9') return 0;
        foreach (char c in digits)
            if (c is < '0' or > '9') return 0;
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : 0;
    }
}
