namespace Questbook.Calculators;

/// <summary>What a merge made of a stored board: the board as the page keeps it, and the text to write (null: write nothing).</summary>
public sealed record RankBoardOutcome(RankStarList? Board, string? Write);

/// <summary>
/// The merge of one best result into a stored leaderboard, as a pure function of the stored
/// text: the owner's entry, placement by rank, one entry per owner, at most 100 entries. Entries
/// are matched by their owner's uid; an entry without one belongs to nobody and is kept.
/// </summary>
public static class RankBoardMerge
{
    public const int Capacity = 100;

    /// <summary>Whether a best is the blank one of a visit without a success in its mode.</summary>
    public static bool IsBlank(RankStar best) => string.IsNullOrEmpty(best.Time) && best.HighestStar == 0;

    /// <summary>A ranks above B: more stars, or as many at a lower cost.</summary>
    public static bool RanksAbove(RankStar a, RankStar b) =>
        a.HighestStar > b.HighestStar || (a.HighestStar == b.HighestStar && a.TotalCost < b.TotalCost);

    public static RankBoardOutcome Merge(string? stored, RankStar best, string owner)
    {
        // An absent board is never created, and one that does not read is never replaced.
        if (stored is null || !StarForceJson.TryRead(stored, out RankStarList? board)) return new RankBoardOutcome(null, null);
        var list = board.list!;
        var entry = best.OwnedBy(owner);
        var changed = true;

        // The owner's entry: replaced when the result ranks above it; the same result again changes nothing.
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (!IsOwnedBy(e, owner)) continue;
            if (RanksAbove(entry, e))
            {
                list.RemoveAt(i);
                break;
            }
            if (entry.HighestStar == e.HighestStar && entry.TotalCost == e.TotalCost)
            {
                changed = false;
                break;
            }
        }

        if (changed)
        {
            var at = list.FindIndex(e => RanksAbove(entry, e));
            if (at < 0) list.Add(entry);
            else list.Insert(at, entry);
        }

        // One entry per owner, the highest; entries without an owner all stay.
        var owners = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Owner is { Length: > 0 } o && !owners.Add(o)) list.RemoveAt(i--);
        }

        if (list.Count > Capacity) list.RemoveRange(Capacity, list.Count - Capacity);
        return new RankBoardOutcome(board, changed ? StarForceJson.Write(board) : null);
    }

    private static bool IsOwnedBy(RankStar e, string owner) => !string.IsNullOrEmpty(e.Owner) && e.Owner == owner;
}
