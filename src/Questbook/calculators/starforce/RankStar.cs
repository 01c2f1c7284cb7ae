namespace Questbook.Calculators;

/// <summary>
/// One leaderboard entry: who reached how many stars, when, and at what cost in that run.
/// Public fields in this order are the stored text's members, in this order.
/// </summary>
public sealed class RankStar
{
    public string? Name;
    public string? Time;
    public int TotalCost;
    public int TotalTry;
    public int HighestStar;

    /// <summary>The account (uid) the entry belongs to; boards match entries by it, never by name.</summary>
    public string? Owner;

    public RankStar()
    {
    }

    public RankStar(string? Name, string? Time, int TotalCost, int TotalTry, int HighestStar)
    {
        this.Name = Name;
        this.Time = Time;
        this.TotalCost = TotalCost;
        this.TotalTry = TotalTry;
        this.HighestStar = HighestStar;
    }

    /// <summary>A copy of this entry that belongs to <paramref name="owner"/>.</summary>
    public RankStar OwnedBy(string? owner) => new(Name, Time, TotalCost, TotalTry, HighestStar) { Owner = owner };
}
