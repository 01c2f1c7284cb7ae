/*
 * Checks `RankBoardMerge.Merge`, which takes a stored board as JSON text, one player's best result
 * and that player's id, without a page or a store. The table cases merge once and compare the
 * outcome in the short form `owner:stars/cost`, so order counts as well as content. The expected
 * order is more stars first, then lower cost, with a new result behind its equals. An outcome has
 * two halves: `Write` is null when nothing is to be stored, while `Board` can still carry the
 * merged list.
 */
using Questbook.Calculators;

namespace Questbook.Tests.StarForce;

/// <summary>The merge of a best result into a stored board, on texts.</summary>
public sealed class RankBoardMergeTests
{
    private const string Me = "uid-me";

    // An entry: owner (null for none), stars, cost; its name follows the owner.
    private static RankStar E(string? owner, int stars, int cost, string? name = null) =>
        new(name ?? (owner is null ? "舊玩家" : "玩家" + owner), "2026-12-26 10:00", cost, 5, stars) { Owner = owner };

    private static string Board(params RankStar[] entries) => StarForceJson.Write(new RankStarList { list = entries.ToList() });

    /// <summary>
    /// Joins the entries in list order, so equal strings also mean equal order. Name, time and
    /// tries are left out and need an assert of their own.
    /// </summary>
    private static string Describe(RankStarList board) =>
        string.Join(" ", board.list!.Select(e => $"{(string.IsNullOrEmpty(e.Owner) ? "-" : e.Owner)}:{e.HighestStar}/{e.TotalCost}"));

    /// <summary>
    /// Differs from the entries of `E` in name, time and tries (7 against 5), so an old entry
    /// cannot pass for the new one. It carries no owner: the merge has to set that from its third
    /// argument.
    /// </summary>
    private static RankStar Best(int stars, int cost) => new("我", "2026-12-26 15:04", cost, 7, stars);

    /// <summary>
    /// A null last column covers an own entry that ties in stars and cost, an absent board and
    /// texts that cannot be read as a board. An own entry that is better, 20 stars against 18,
    /// still gives a text, though the board reads as before.
    /// </summary>
    public static TheoryData<string, string, RankStar, string?> Cases() => new()
    {
        // name, stored board, best of "me", the board written (null: nothing written)
        { "an equal result goes after another owner's", Board(E("b", 17, 100)), Best(17, 100), "b:17/100 uid-me:17/100" },
        { "a better result goes before", Board(E("b", 17, 100)), Best(17, 99), "uid-me:17/99 b:17/100" },
        { "an own entry with fewer stars is replaced and re-placed", Board(E("x", 20, 50), E("y", 18, 100), E(Me, 15, 10)), Best(19, 900),
            "x:20/50 uid-me:19/900 y:18/100" },
        { "an own entry of equal stars and higher cost is replaced", Board(E("z", 17, 300), E(Me, 17, 500)), Best(17, 200),
            "uid-me:17/200 z:17/300" },
        { "an own entry equal in both means no write", Board(E("z", 17, 300), E(Me, 17, 500)), Best(17, 500), null },
        { "an own better entry stays and the result goes", Board(E(Me, 20, 100), E("y", 18, 100)), Best(18, 50), "uid-me:20/100 y:18/100" },
        { "an empty list takes the result", StarForceFixture.EmptyBoard, Best(1, 9), "uid-me:1/9" },
        { "a board without a list takes it too", "{}", Best(1, 9), "uid-me:1/9" },
        { "two entries of one owner keep the higher", Board(E("o", 20, 1), E("x", 18, 1), E("o", 15, 1)), Best(16, 1),
            "o:20/1 x:18/1 uid-me:16/1" },
        { "owners with the same empty name both stay", Board(E("a", 18, 1, ""), E("b", 16, 1, "")), Best(17, 1),
            "a:18/1 uid-me:17/1 b:16/1" },
        { "an entry without an owner is nobody's and stays", Board(E(null, 18, 1, "我"), E(null, 16, 1, "我")), Best(19, 1),
            "uid-me:19/1 -:18/1 -:16/1" },
        { "an absent board is not created", null!, Best(5, 45), null },
        { "a text that does not read is left alone", "{\"list\":", Best(5, 45), null },
        { "a list holding a non-entry is left alone", "{\"list\":[3]}", Best(5, 45), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Merging_a_best_into_a_board(string name, string stored, RankStar best, string? written)
    {
        var outcome = RankBoardMerge.Merge(stored, best, Me);
        if (written is null)
        {
            Assert.Null(outcome.Write);
            return;
        }
        Assert.NotNull(outcome.Write);
        Assert.True(StarForceJson.TryRead(outcome.Write, out RankStarList? board), name);
        Assert.Equal(written, Describe(board));
        // The text and the in-memory board must meet the same expectation, so that what the page
        // holds matches what is stored.
        Assert.Equal(written, Describe(outcome.Board!));
        // The placed entry is the best as reached, now owned.
        var mine = board.list!.Single(e => e.Owner == Me);
        // Skips the case where the own stored 20/100 beats the result 18/50: the entry kept there
        // is the old one, with its own name and time.
        if (mine.TotalCost == best.TotalCost && mine.HighestStar == best.HighestStar)
            Assert.Equal(("我", "2026-12-26 15:04", 7), (mine.Name, mine.Time, mine.TotalTry));
    }

    [Fact]
    public void A_full_board_keeps_100_entries()
    {
        // Costs run from 100 to 199, so p50 ties with the result of cost 150. That goes in at
        // index 51, and the cut to 100 drops p99.
        var full = Enumerable.Range(0, 100).Select(i => E("p" + i, 15, 100 + i)).ToArray();

        var above = RankBoardMerge.Merge(Board(full), Best(15, 150), Me);
        var board = above.Board!.list!;
        Assert.Equal(100, board.Count);
        // After p50, whose cost is the same.
        Assert.Equal(("p50", Me), (board[50].Owner, board[51].Owner));
        Assert.Equal("p98", board[^1].Owner);

        // A result below all is appended and cut again: the board keeps its entries.
        var below = RankBoardMerge.Merge(Board(full), Best(14, 1), Me);
        // A text comes back although the owners end up unchanged, so a non-null `Write` does not
        // prove that the result found a place.
        Assert.NotNull(below.Write);
        Assert.Equal(full.Select(e => e.Owner), below.Board!.list!.Select(e => e.Owner));

        // With room it stays at the end.
        var room = RankBoardMerge.Merge(Board(full[..99]), Best(14, 1), Me);
        Assert.Equal(Me, room.Board!.list![^1].Owner);
        Assert.Equal(100, room.Board.list.Count);
    }

    [Fact]
    public void The_duplicate_step_and_the_cap_shape_the_board_even_when_nothing_is_written()
    {
        // The own entry ties with the result, which rules out a write, yet the returned board has
        // lost `o:12/1`, the lower entry of that owner.
        var stored = Board(E(Me, 17, 500), E("o", 16, 1), E("o", 12, 1));
        var outcome = RankBoardMerge.Merge(stored, Best(17, 500), Me);
        Assert.Null(outcome.Write);
        Assert.Equal("uid-me:17/500 o:16/1", Describe(outcome.Board!));

        // The cap must trim a board that was already too long, by more than the one entry a merge
        // adds: 130 and the result come back as 100.
        var oversized = Enumerable.Range(0, 130).Select(i => E("p" + i, 10, i)).ToArray();
        Assert.Equal(100, RankBoardMerge.Merge(Board(oversized), Best(20, 1), Me).Board!.list!.Count);
    }

    /// <summary>
    /// Blank takes both zero stars and a null or empty time; a star without a time, or a time
    /// without a star, is enough to make the best count.
    /// </summary>
    [Theory]
    [InlineData(0, null, 0, true)]
    [InlineData(0, "", 0, true)]
    [InlineData(1, "", 9, false)]
    [InlineData(0, "2026-12-26 15:04", 0, false)]
    public void A_blank_best_is_the_one_without_a_success(int stars, string? time, int cost, bool blank) =>
        Assert.Equal(blank, RankBoardMerge.IsBlank(new RankStar(null, time, cost, 0, stars)));
}
