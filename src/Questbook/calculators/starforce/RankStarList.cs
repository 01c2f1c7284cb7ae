namespace Questbook.Calculators;

/// <summary>One shared leaderboard: its entries from the highest rank down.</summary>
public sealed class RankStarList
{
    public List<RankStar>? list;

    public RankStarList()
    {
    }

    /// <summary>A board with no entries, as the page starts each showing with.</summary>
    public static RankStarList Empty() => new() { list = new List<RankStar>() };
}
