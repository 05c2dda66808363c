using System.Globalization;

/// <summary>
/// How coins read on screen, balances and prices alike: "$" and the amount with two decimals, the same in every
/// locale (a point for the decimals, no grouping).
/// </summary>
public static class Coins
{
    public static string Format(decimal amount) => "$" + amount.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>A catalogue price, read as the decimal amount it was written as.</summary>
    public static string Format(float price) => Format((decimal)price);
}
