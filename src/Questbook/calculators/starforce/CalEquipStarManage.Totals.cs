using System.Globalization;
using System.Text;
using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Calculators;

/// <summary>
/// The account's totals in the leaderboard store under "User"/key. Tries are counted as
/// deltas since the last write that reached the store; a write adds them to what the node holds,
/// in one transaction, so a read that failed or is still pending never replaces stored totals,
/// and two writers lose no try.
/// </summary>
public sealed partial class CalEquipStarManage
{
    public const string UserNode = "User";
    public const string SignInNeeded = "使用此功能需登入";
    public const string TotalsPending = "正在讀取累積紀錄，累積數字暫時只含這次的強化。";
    public const string TotalsFailed = "累積紀錄讀取失敗，累積數字暫時只含這次的強化。";

    // The page's own reads and writes of the totals run one at a time, so a read sees every
    // write this page started before it and the sums below stay simple.
    private readonly SemaphoreSlim totalsGate = new(1, 1);
    private readonly HashSet<Task> pending = new();

    // Each showing and each leaving starts a new visit; results of an older one change no text.
    private int visit;
    private bool shown;
    private IDisposable? quitHook;

    // The key the counted deltas belong to, and whether this visit shows the stored totals.
    private string? totalsKey;
    private bool storedTotalsShown;

    // Highest stars a failed write did not deliver, carried into the next showing.
    private int carriedZero;
    private int carriedSeventeen;
    private int carriedTwenty;

    /// <summary>Whether the counters include the stored totals in this showing.</summary>
    public bool StoredTotalsShown => storedTotalsShown;

    /// <summary>The store work of this page that has not finished yet (tests, the quit flush).</summary>
    public Task PendingStoreWork
    {
        get
        {
            lock (pending) return Task.WhenAll(pending.ToArray());
        }
    }

    /// <summary>
    /// The key of an e-mail address in the store: "." becomes "_" as the stored nodes have it; the
    /// other characters a key cannot hold, and "%" itself, become "%" and two hex digits.
    /// </summary>
    public static string EmailKey(string email) => Escape(email.Replace('.', '_'), escapeAt: false);

    /// <summary>The key of the signed-in account: its e-mail's, or "uid-" and the uid without one; null when signed out.</summary>
    public static string? AccountKey(AuthUser? user)
    {
        if (user is null) return null;
        if (!string.IsNullOrEmpty(user.Email)) return EmailKey(user.Email);
        return string.IsNullOrEmpty(user.UserId) ? null : UidKey(user.UserId);
    }

    /// <summary>The key an account without an e-mail keeps its totals under; it never holds "@".</summary>
    public static string UidKey(string uid) => "uid-" + Escape(uid.Replace('.', '_'), escapeAt: true);

    private static string Escape(string key, bool escapeAt)
    {
        StringBuilder? escaped = null;
        for (var i = 0; i < key.Length; i++)
        {
            var c = key[i];
            var refused = c is '/' or '#' or '$' or '[' or ']' or '%' || char.IsControl(c) || (escapeAt && c == '@');
            if (refused)
            {
                escaped ??= new StringBuilder(key, 0, i, key.Length + 8);
                escaped.Append('%').Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            }
            else
            {
                escaped?.Append(c);
            }
        }
        return escaped?.ToString() ?? key;
    }

    // Whether a result started in this showing may still change the page.
    private bool IsCurrent(int forVisit) => shown && forVisit == visit;

    private static string CurrentName() => GameDataManager.CurrentUserData.UserName ?? "";

    /// <summary>Starts each showing's totals: a record counting from zero, then the stored totals when they arrive.</summary>
    public void GetUserProfile()
    {
        var key = AccountKey(GameDataManager.SignedInUser);
        if (key != totalsKey)
        {
            if (Engine.UnsentTry > 0 || Engine.UnsentDestroy > 0)
                Log.Warning("Star force: tries of another account were not saved and are dropped");
            Engine.UnsentTry = Engine.UnsentCost = Engine.UnsentDestroy = 0;
            carriedZero = carriedSeventeen = carriedTwenty = 0;
            totalsKey = key;
        }
        // Tries not sent yet (a write that failed) still count, and still show.
        CurrentUser = new UserData
        {
            TotalTry = Engine.UnsentTry,
            TotalCost = Engine.UnsentCost,
            TotalDestroy = Engine.UnsentDestroy,
            ZeroHighestStar = carriedZero,
            SeventeenHighestStar = carriedSeventeen,
            TwentyHighestStar = carriedTwenty,
        };
        storedTotalsShown = false;
        ShowCounters();
        LoadStoredTotals();
    }

    private void RetryTotals()
    {
        if (!storedTotalsShown) LoadStoredTotals();
    }

    private void LoadStoredTotals()
    {
        if (totalsKey is null)
        {
            ShowTotalsNote(SignInNeeded, retry: false);
            return;
        }
        ShowTotalsNote(TotalsPending, retry: false);
        Track(ReadTotalsAsync(visit, totalsKey));
    }

    private void ShowTotalsNote(string note, bool retry)
    {
        TotalsNoteText.Value = note;
        TotalsNoteText.SetActive(note.Length > 0);
        TotalsRetryBtn.SetActive(retry);
    }

    private async Task ReadTotalsAsync(int forVisit, string key)
    {
        await totalsGate.WaitAsync();
        UserData? stored;
        try
        {
            if (!IsCurrent(forVisit)) return;
            await CarryOverAsync(key);
            stored = await ReadOrCreateTotalsAsync(key);
        }
        finally
        {
            totalsGate.Release();
        }
        if (!IsCurrent(forVisit)) return;
        if (stored is null)
        {
            ShowTotalsNote(TotalsFailed, retry: true);
            return;
        }
        TakeStoredTotals(stored);
    }

    // The node's record, the zero record this call created, or null when the read failed.
    private async Task<UserData?> ReadOrCreateTotalsAsync(string key)
    {
        var snapshot = await GetLatestProfile(key);
        if (snapshot is null) return null;
        if (snapshot.Exists)
        {
            if (StarForceJson.TryRead(snapshot.Value, out UserData? record)) return record;
            Log.Warning("Star force: the stored totals cannot be read");
            return null;
        }
        // First visit: a zero record with the name, unless another writer has just made one.
        var created = new UserData { Name = CurrentName() };
        var text = StarForceJson.Write(created);
        try
        {
            var result = await DatabaseRefer!.Child(UserNode).Child(key).RunTransactionAsync(current => current is null ? text : null);
            if (result.Committed) return created;
            return StarForceJson.TryRead(result.Snapshot.Value, out UserData? other) ? other : null;
        }
        catch (Exception e)
        {
            Log.Error("Star force: the first totals could not be written: " + e.Message);
            return null;
        }
    }

    /// <summary>The value of "User"/key read once (its snapshot says whether it holds anything); null when the read failed.</summary>
    public Task<TreeSnapshot?> GetLatestProfile() =>
        AccountKey(GameDataManager.SignedInUser) is { } key ? GetLatestProfile(key) : Task.FromResult<TreeSnapshot?>(null);

    private async Task<TreeSnapshot?> GetLatestProfile(string key)
    {
        try
        {
            if (DatabaseRefer is null) throw new InvalidOperationException("no store");
            var snapshot = await DatabaseRefer.Child(UserNode).Child(key).GetValueAsync();
            Log.Debug(snapshot.Exists ? "Star force: totals read" : "Star force: no totals stored yet");
            return snapshot;
        }
        catch (Exception e)
        {
            Log.Error("Star force: the totals could not be read: " + e.Message);
            return null;
        }
    }

    // The counters now show the stored record plus the tries not sent yet.
    private void TakeStoredTotals(UserData stored)
    {
        var user = CurrentUser;
        CurrentUser = new UserData(stored.Name, stored.TotalCost + Engine.UnsentCost, stored.TotalTry + Engine.UnsentTry,
            stored.TotalDestroy + Engine.UnsentDestroy,
            Math.Max(stored.ZeroHighestStar, user.ZeroHighestStar),
            Math.Max(stored.SeventeenHighestStar, user.SeventeenHighestStar),
            Math.Max(stored.TwentyHighestStar, user.TwentyHighestStar));
        storedTotalsShown = true;
        ShowTotalsNote("", retry: false);
        ShowCounters();
    }

    /// <summary>Sends the tries counted since the last write that reached the store.</summary>
    public void WriteLocalData()
    {
        if (totalsKey is null) return;
        Track(WriteTotalsAsync(visit, totalsKey));
    }

    private async Task WriteTotalsAsync(int forVisit, string key)
    {
        await totalsGate.WaitAsync();
        UserData? committed = null;
        try
        {
            if (AccountKey(GameDataManager.SignedInUser) != key)
            {
                Log.Warning("Star force: the account changed; the totals are not written");
                return;
            }
            if (DatabaseRefer is null)
            {
                Log.Error("Star force: no store; the totals wait for the next write");
                return;
            }
            var user = CurrentUser;
            int tries = Engine.UnsentTry, cost = Engine.UnsentCost, destroyed = Engine.UnsentDestroy;
            int zero = user.ZeroHighestStar, seventeen = user.SeventeenHighestStar, twenty = user.TwentyHighestStar;
            var name = CurrentName();
            Engine.UnsentTry -= tries;
            Engine.UnsentCost -= cost;
            Engine.UnsentDestroy -= destroyed;
            try
            {
                var result = await DatabaseRefer!.Child(UserNode).Child(key).RunTransactionAsync(current =>
                {
                    UserData? stored = null;
                    // A stored text that does not read is left alone rather than replaced.
                    if (current is not null && !StarForceJson.TryRead(current, out stored)) return null;
                    stored ??= new UserData();
                    return StarForceJson.Write(new UserData(name, stored.TotalCost + cost, stored.TotalTry + tries,
                        stored.TotalDestroy + destroyed, Math.Max(stored.ZeroHighestStar, zero),
                        Math.Max(stored.SeventeenHighestStar, seventeen), Math.Max(stored.TwentyHighestStar, twenty)));
                });
                if (!result.Committed || !StarForceJson.TryRead(result.Snapshot.Value, out committed))
                    throw new InvalidOperationException("the stored totals cannot be read");
                carriedZero = carriedSeventeen = carriedTwenty = 0;
            }
            catch (Exception e)
            {
                Log.Error("Star force: the totals could not be written: " + e.Message);
                Engine.UnsentTry += tries;
                Engine.UnsentCost += cost;
                Engine.UnsentDestroy += destroyed;
                carriedZero = Math.Max(carriedZero, zero);
                carriedSeventeen = Math.Max(carriedSeventeen, seventeen);
                carriedTwenty = Math.Max(carriedTwenty, twenty);
                committed = null;
            }
        }
        finally
        {
            totalsGate.Release();
        }
        if (committed is not null && IsCurrent(forVisit)) TakeStoredTotals(committed);
    }

    /// <summary>
    /// A phone account's totals follow it when it links an e-mail: the e-mail node is made from
    /// them while it is empty, then the uid node goes. Run once per showing, before the read.
    /// </summary>
    private async Task CarryOverAsync(string key)
    {
        var user = GameDataManager.SignedInUser;
        if (user is null || string.IsNullOrEmpty(user.Email) || string.IsNullOrEmpty(user.UserId) || DatabaseRefer is null) return;
        var uidKey = UidKey(user.UserId);
        try
        {
            var old = await DatabaseRefer.Child(UserNode).Child(uidKey).GetValueAsync();
            if (!old.Exists) return;
            if (!StarForceJson.TryRead(old.Value, out UserData? record))
            {
                Log.Warning("Star force: the phone account's totals cannot be read and stay where they are");
                return;
            }
            record.Name = CurrentName();
            var text = StarForceJson.Write(record);
            var moved = await DatabaseRefer.Child(UserNode).Child(key).RunTransactionAsync(current => current is null ? text : null);
            // Either way the e-mail node now holds them: created here, or carried by an earlier visit
            // whose removal did not go through. Never add them twice.
            if (!moved.Committed) Log.Info("Star force: the e-mail node holds totals already; the phone account's are not added");
            await DatabaseRefer.Child(UserNode).Child(uidKey).SetValueAsync(null);
        }
        catch (Exception e)
        {
            Log.Error("Star force: the phone account's totals could not be carried over: " + e.Message);
        }
    }

    private void Track(Task task)
    {
        lock (pending)
        {
            pending.Add(task);
            quitHook ??= QuitHooks.Register(FlushAsync);
        }
        var frame = SynchronizationContext.Current;
        _ = task.ContinueWith(t =>
        {
            lock (pending) pending.Remove(t);
            if (t.Exception is { } e) Log.Error("Star force: " + e.GetBaseException().Message);
            if (frame is null) ReleaseQuitHookWhenIdle();
            else frame.Post(_ => ReleaseQuitHookWhenIdle(), null);
        }, TaskScheduler.Default);
    }

    /// <summary>At quit: while shown, send the totals and the bests not merged yet; then wait for all store work.</summary>
    private async Task FlushAsync()
    {
        if (shown && IsInCurrentScene())
        {
            WriteLocalData();
            MergeUnmergedBests();
        }
        await PendingStoreWork;
    }

    private bool IsInCurrentScene() => Node.Scene is { IsLoaded: true } scene && ReferenceEquals(Questbook.Ui.FrameLoop.Current?.Scenes.Current, scene);

    // The quit flush stays registered while the page is shown or has store work under way.
    private void ReleaseQuitHookWhenIdle()
    {
        lock (pending)
        {
            if (shown || pending.Count > 0) return;
            quitHook?.Dispose();
            quitHook = null;
        }
    }
}
