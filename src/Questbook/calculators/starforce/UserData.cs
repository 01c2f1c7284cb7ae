/*
 * Holds mutable totals that StarForceJson stores by field name, so a renamed field no longer picks
 * up its stored value.
 */
namespace Questbook.Calculators;

/// <summary>One account's running totals of the star-force simulator, as stored under its key.</summary>
public sealed class UserData
{
    /// <summary>
    /// A null is written as "", so it comes back as empty text.
    /// </summary>
    public string? Name;
    public int TotalCost;
    public int TotalTry;
    public int TotalDestroy;
    public int ZeroHighestStar;
    public int SeventeenHighestStar;
    public int TwentyHighestStar;

    /// <summary>
    /// Deserializing starts here, leaving members missing from the text at null or 0.
    /// </summary>
    public UserData()
    {
    }

    public UserData(string? Name, int TotalCost, int TotalTry, int TotalDestroy, int ZeroHighestStar,
        int SeventeenHighestStar, int TwentyHighestStar)
    {
        this.Name = Name;
        this.TotalCost = TotalCost;
        this.TotalTry = TotalTry;
        this.TotalDestroy = TotalDestroy;
        this.ZeroHighestStar = ZeroHighestStar;
        this.SeventeenHighestStar = SeventeenHighestStar;
        this.TwentyHighestStar = TwentyHighestStar;
    }

    /// <summary>
    /// Ints and immutable text make the copy fully independent.
    /// </summary>
    public UserData Copy() => new(Name, TotalCost, TotalTry, TotalDestroy, ZeroHighestStar, SeventeenHighestStar, TwentyHighestStar);
}
