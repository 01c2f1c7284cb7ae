/*
 * Merges a player's best result of each mode into a shared board, and lists a board as rows.
 * Merges start from the CheckRank methods or from MergeUnmergedBests, pass through StartMerge, and
 * run in MergeAsync; mergedBests remembers what was already sent. Displays go from a Show method
 * through StartDisplay to DisplayAsync, with displayRequest marking the latest one. Both paths
 * hand their tasks to Track and check the visit after waiting, so a late answer does not touch a
 * newer showing. The boards held in memory are replaced by whichever path finishes last.
 */
using System.Globalization;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>
/// The three shared leaderboards: a mode's best merged into its board in one transaction of
/// the board's node, and a board listed as rows in the rank panel.
/// </summary>
public sealed partial class CalEquipStarManage
{
    public const string RankZeroNode = "RankZero";
    public const string RankSeventeenNode = "RankSeventeen";
    public const string RankTwentyNode = "RankTwenty";

    /// <summary>Shown for an entry whose player has no user name.</summary>
    public const string AnonymousName = "匿名玩家";

    public const string RankChoose = "選擇要查看的排行榜。";
    public const string RankLoading = "讀取中…";
    public const string RankEmpty = "這個排行榜還沒有紀錄。";
    public const string RankFailed = "排行榜讀取失敗，請稍後再試。";

    // The best of each mode merged last (or being merged), so leaving does not merge it again.
    private readonly RankStar?[] mergedBests = new RankStar?[3];

    // Each display takes a number; only the latest one's rows are shown.
    private int displayRequest;

    public void CheckRankZero() => StartMerge(StarForceEngine.ZeroMode);

    public void CheckRankSeventeen() => StartMerge(StarForceEngine.SeventeenMode);

    public void CheckRankTwenty() => StartMerge(StarForceEngine.TwentyMode);

    public void ShowZeroRank() => StartDisplay(StarForceEngine.ZeroMode);

    public void ShowSeventeenRank() => StartDisplay(StarForceEngine.SeventeenMode);

    public void ShowTwentyRank() => StartDisplay(StarForceEngine.TwentyMode);

    public Task<TreeSnapshot?> GetLatestRankZeroData() => ReadBoard(RankZeroNode);

    public Task<TreeSnapshot?> GetLatestRankSeventeenData() => ReadBoard(RankSeventeenNode);

    public Task<TreeSnapshot?> GetLatestRankTwentyData() => ReadBoard(RankTwentyNode);

    /// <summary>
    /// The index into mergedBests. An unknown mode gives -1, which StartMerge tests before using
    /// it, unlike BoardNode and BoardOf, which fall back to the zero board.
    /// </summary>
    private static int Slot(int mode) => mode switch
    {
        StarForceEngine.ZeroMode => 0,
        StarForceEngine.SeventeenMode => 1,
        StarForceEngine.TwentyMode => 2,
        _ => -1,
    };

    private static string BoardNode(int mode) => mode switch
    {
        StarForceEngine.SeventeenMode => RankSeventeenNode,
        StarForceEngine.TwentyMode => RankTwentyNode,
        _ => RankZeroNode,
    };

    private RankStarList BoardOf(int mode) => mode switch
    {
        StarForceEngine.SeventeenMode => RankSeventeen,
        StarForceEngine.TwentyMode => RankTwenty,
        _ => RankZero,
    };

    /// <summary>
    /// An unknown mode changes no board.
    /// </summary>
    private void SetBoard(int mode, RankStarList board)
    {
        switch (mode)
        {
            case StarForceEngine.ZeroMode:
                RankZero = board;
                break;
            case StarForceEngine.SeventeenMode:
                RankSeventeen = board;
                break;
            case StarForceEngine.TwentyMode:
                RankTwenty = board;
                break;
        }
    }

    /// <summary>
    /// After this, a best that was already merged counts as unmerged again, so the next
    /// MergeUnmergedBests would send it.
    /// </summary>
    private void ForgetMergedBests() => Array.Clear(mergedBests);

    /// <summary>Leaving: each mode's best of this visit that has not been merged yet goes to its board.</summary>
    private void MergeUnmergedBests()
    {
        foreach (var mode in new[] { StarForceEngine.ZeroMode, StarForceEngine.SeventeenMode, StarForceEngine.TwentyMode })
        {
            var best = Engine.BestOf(mode)!;
            // Compared by reference, not by content: the same RankStar object counts as merged
            // even if its fields have changed since, and a different object is sent even if its
            // fields are equal.
            if (!RankBoardMerge.IsBlank(best) && !ReferenceEquals(mergedBests[Slot(mode)], best)) StartMerge(mode);
        }
    }

    /// <summary>
    /// Returns without marking the slot when there is no best, no signed-in user or no store, so a
    /// later call can still send the same best.
    /// </summary>
    private void StartMerge(int mode)
    {
        var slot = Slot(mode);
        if (slot < 0) return;
        var best = Engine.BestOf(mode)!;
        // A mode without a success in this visit has nothing to enter.
        if (RankBoardMerge.IsBlank(best)) return;
        var owner = GameDataManager.SignedInUser?.UserId;
        if (string.IsNullOrEmpty(owner) || DatabaseRefer is null) return;
        // Marked before the task starts, so leaving while the merge is still running does not send
        // the same best a second time. MergeAsync takes the mark back on an exception.
        mergedBests[slot] = best;
        // The owner, the store root and the visit are fixed here; a sign-out or a new showing
        // during the wait does not change whose entry is merged.
        Track(MergeAsync(mode, best, owner, DatabaseRefer, visit));
    }

    private async Task MergeAsync(int mode, RankStar best, string owner, TreeReference root, int forVisit)
    {
        var node = BoardNode(mode);
        Log.Debug($"Star force: checking the board {node}");
        // Set inside the transaction callback and read after it, to bring the merged board out.
        // Each run of the callback overwrites it, so the last run counts.
        RankBoardOutcome? outcome = null;
        try
        {
            var result = await root.Child(node).RunTransactionAsync(stored =>
            {
                outcome = RankBoardMerge.Merge(stored, best, owner);
                return outcome.Write;
            });
            // A board that is missing or unreadable is only logged. The slot stays marked in that
            // case, so leaving does not try this best again.
            if (outcome?.Board is null) Log.Warning($"Star force: the board {node} is missing or cannot be read; nothing merged");
            else if (result.Committed) Log.Info($"Star force: the board {node} was updated");
        }
        catch (Exception e)
        {
            Log.Error($"Star force: the board {node} could not be merged: " + e.Message);
            // Drops a board computed before the failure, so that the last line does not show a
            // merge the store may not hold.
            outcome = null;
            // Not merged: leaving may try again.
            if (ReferenceEquals(mergedBests[Slot(mode)], best)) mergedBests[Slot(mode)] = null;
        }
        // A merge from an earlier visit may still have reached the store; only the board in memory
        // is left alone.
        if (IsCurrent(forVisit) && outcome?.Board is { } board) SetBoard(mode, board);
    }

    /// <summary>
    /// Null stands for a failed read, including a missing store, whose exception is thrown inside
    /// the try to take the same path. A board that was read but holds nothing comes back as a
    /// snapshot with Exists false, and DisplayAsync treats the two differently.
    /// </summary>
    private async Task<TreeSnapshot?> ReadBoard(string node)
    {
        try
        {
            if (DatabaseRefer is null) throw new InvalidOperationException("no store");
            return await DatabaseRefer.Child(node).GetValueAsync();
        }
        catch (Exception e)
        {
            Log.Error($"Star force: the board {node} could not be read: " + e.Message);
            return null;
        }
    }

    private void StartDisplay(int mode)
    {
        // The number is taken before the sign-in check, so a display still loading is outdated
        // even when this press ends at the sign-in hint.
        var request = ++displayRequest;
        Parent_ScrollViewTransform.ClearChildren();
        ZeroRankMark.SetActive(mode == StarForceEngine.ZeroMode);
        SeventeenRankMark.SetActive(mode == StarForceEngine.SeventeenMode);
        TwentyRankMark.SetActive(mode == StarForceEngine.TwentyMode);
        if (GameDataManager.SignedInUser is null)
        {
            ShowRankHint(SignInNeeded);
            return;
        }
        ShowRankHint(RankLoading);
        Track(DisplayAsync(mode, request, visit));
    }

    /// <summary>
    /// An empty hint hides the text node as well as clearing it.
    /// </summary>
    private void ShowRankHint(string hint)
    {
        RankHintText.Value = hint;
        RankHintText.SetActive(hint.Length > 0);
    }

    private async Task DisplayAsync(int mode, int request, int forVisit)
    {
        var snapshot = await ReadBoard(BoardNode(mode));
        // A newer press, or another showing, has its own rows.
        if (request != displayRequest || !IsCurrent(forVisit)) return;
        if (snapshot is null)
        {
            ShowRankHint(RankFailed);
            return;
        }
        // With nothing stored, the loop below lists the board already in memory, and the empty
        // hint appears only if that has no rows either.
        if (snapshot.Exists)
        {
            if (!StarForceJson.TryRead(snapshot.Value, out RankStarList? read))
            {
                Log.Warning($"Star force: the board {BoardNode(mode)} cannot be read");
                ShowRankHint(RankFailed);
                return;
            }
            // Only a board that was read successfully replaces the one in memory; an unreadable
            // one leaves it as it was.
            SetBoard(mode, read);
        }
        foreach (var entry in BoardOf(mode).list ?? new List<RankStar>())
        {
            var row = RankPrefab.Instantiate();
            var texts = RowTexts(entry);
            // The row prefab needs a child for each text of RowTexts, in the same order, with a
            // Text as that child's first child.
            for (var i = 0; i < texts.Length; i++) row.GetChild(i).GetChild<Text>(0).Value = texts[i];
            Parent_ScrollViewTransform.AddChild(row);
        }
        CheckFontSize(Parent_ScrollViewTransform);
        // StartDisplay emptied the list, so the child count is the number of rows just added.
        ShowRankHint(Parent_ScrollViewTransform.ChildCount > 0 ? "" : RankEmpty);
    }

    /// <summary>The four texts of a board row: player, cost, stars, time.</summary>
    public static string[] RowTexts(RankStar entry) =>
    [
        "玩家: " + (string.IsNullOrEmpty(entry.Name) ? AnonymousName : entry.Name),
        "累積花費: " + StarForceTexts.Number(entry.TotalCost),
        "最高星數: " + StarForceTexts.Number(entry.HighestStar),
        "達成時間: " + (DateTime.TryParse(entry.Time, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time.ToString(StarForceEngine.TimeFormat, CultureInfo.InvariantCulture)
            : "格式錯誤"),
    ];
}
