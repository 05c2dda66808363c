using System.Globalization;

/// <summary>
/// A time text of the endpoint, "dd/MM/yyyy-HH:mm:ss", read with that exact pattern whatever the device's
/// regional settings, and its parts as the daily reward stores them: the time of day, and the month, which the
/// reward calls its day.
/// </summary>
internal readonly record struct TimeText(string Text, DateTime Value)
{
    public string Date => Text[..Text.IndexOf('-')];
    public string Time => Text[(Text.IndexOf('-') + 1)..];
    public float Hours => Value.Hour;
    public float Minutes => Value.Minute;
    public float Seconds => Value.Second;

    /// <summary>The second field of the date, the month.</summary>
    public int Day => Value.Month;

    /// <summary>The text read exactly; surrounding white space, as a server may end its body with a line break, is let go.</summary>
    public static bool TryParse(string? body, out TimeText time)
    {
        string text = body?.Trim() ?? "";
        bool read = DateTime.TryParseExact(text, TimeEndpoint.Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value);
        time = read ? new TimeText(text, value) : default;
        return read;
    }
}
