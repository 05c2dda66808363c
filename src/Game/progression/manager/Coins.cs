using System.Globalization;

/// <summary>
/// How coins read on screen, balances and prices alike: "$" and the amount with two decimals, the same in every
/// locale (a point for the decimals, no grouping). A balance is cut to the cent, not rounded, so the display
/// never shows a cent that is not there to spend.
/// </summary>
public static class Coins
{
    public static string Format(decimal amount) =>
        "$" + (Math.Truncate(amount * 100m) / 100m).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A catalogue price, read as the decimal amount it was written as.</summary>
    public static string Format(float price) => Format((decimal)price);
}
