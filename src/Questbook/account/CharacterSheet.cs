using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Account;

/// <summary>
/// The current user's character sheet: whether it was read and at which revision, how it is
/// read after the account record (created when missing, moved from the user id to the e-mail
/// address when the account gained one), and the totals the save stores with it.
/// </summary>
public static class CharacterSheet
{
    public const string JobDetailsField = "JobDetails";
    public const string TotalLevelField = "TotalLevel";
    public const string TotalSpendField = "TotalSpend";
    public const string TotalPlayHourField = "TotalPlayHour";

    /// <summary>Whether <see cref="GameDataManager.CurrentCharData"/> holds the stored sheet. Main thread.</summary>
    public static SheetState State { get; internal set; }

    /// <summary>The revision the sheet was read (or last read back) with; the next save expects it.</summary>
    public static long Revision { get; internal set; }

    internal static void Reset()
    {
        State = SheetState.NotLoaded;
        Revision = 0;
    }

    /// <summary>
    /// Step 2's sums over the characters: the last entry of each one's level, spending and play
    /// hours, added as 32-bit integers (an empty history adds nothing).
    /// </summary>
    public static (int TotalLevel, int TotalSpend, int TotalPlayHour) Totals(IEnumerable<JobDetails> characters)
    {
        int level = 0, spend = 0, hours = 0;
        foreach (var character in characters)
        {
            unchecked
            {
                level += Last(character.Level);
                spend += Last(character.Spend);
                hours += Last(character.PlayHour);
            }
        }
        return (level, spend, hours);
    }

    private static int Last(List<int>? history) => history is { Count: > 0 } ? history[^1] : 0;

    /// <summary>A copy that shares nothing with <paramref name="sheet"/>.</summary>
    public static CharTemplate Clone(CharTemplate sheet) => new()
    {
        JobDetails = sheet.JobDetails.Select(Clone).ToList(),
        TotalPlayHour = sheet.TotalPlayHour,
        TotalLevel = sheet.TotalLevel,
        TotalSpend = sheet.TotalSpend,
    };

    private static JobDetails Clone(JobDetails j) => new()
    {
        NickName = j.NickName,
        Gender = j.Gender,
        JobIndex = j.JobIndex,
        JobTypeIndex = j.JobTypeIndex,
        JobNameString = j.JobNameString,
        Level = new List<int>(j.Level),
        EXP = new List<double>(j.EXP),
        PlayHour = new List<int>(j.PlayHour),
        Spend = new List<int>(j.Spend),
        TotalArc = j.TotalArc,
        VanishArc = Clone(j.VanishArc),
        ChuChuArc = Clone(j.ChuChuArc),
        LacheleinArc = Clone(j.LacheleinArc),
        AracanaArc = Clone(j.AracanaArc),
        MorassArc = Clone(j.MorassArc),
        EsferaArc = Clone(j.EsferaArc),
    };

    private static List<ARC> Clone(List<ARC> regions) => regions.ConvertAll(a => new ARC(a.Arc, a.ArcExp));

    /// <summary>
    /// Reads the sheet of <paramref name="user"/> from the collection of the world the account
    /// record names, while <paramref name="stillCurrent"/> holds. A missing sheet is created empty
    /// with a create-only write (or taken over from the user id, where a phone account kept it
    /// before it had an address); either way it then counts as loaded.
    /// </summary>
    internal static async Task LoadAsync(IDocumentStore store, AuthUser user, Func<bool> stillCurrent)
    {
        var collection = UserRecords.SheetCollection(GameDataManager.CurrentUserData);
        var id = UserRecords.DocumentId(user);
        try
        {
            var sheet = await store.GetAsync(collection, id);
            if (!stillCurrent()) return;
            if (!sheet.Exists)
            {
                var start = await StartingSheet(store, collection, user);
                if (!stillCurrent()) return;
                sheet = await CreateOrRead(store, collection, id, start, stillCurrent);
                if (sheet is null) return;
            }
            if (!TryInstall(sheet)) State = SheetState.Failed;
        }
        catch (DocumentStoreException e)
        {
            Log.Error("Error code " + e.ErrorCode + " detail : " + e.Message);
            if (stillCurrent()) State = SheetState.Failed;
        }
    }

    // The sheet a new document starts with: what the account kept under its user id before it
    // had an address, or an empty one.
    private static async Task<CharTemplate> StartingSheet(IDocumentStore store, string collection, AuthUser user)
    {
        if (user.Email.Length == 0) return new CharTemplate();
        var byUid = await store.GetAsync(collection, user.UserId);
        if (!byUid.Exists || UserRecords.Convert<CharTemplate>(byUid) is not { } kept) return new CharTemplate();
        Log.Info("The character sheet moves from the account's user id to its e-mail address");
        return kept;
    }

    private static async Task<DocumentSnapshot?> CreateOrRead(IDocumentStore store, string collection, string id, CharTemplate start, Func<bool> stillCurrent)
    {
        try
        {
            await store.CreateAsync(collection, id, start);
        }
        catch (DocumentStoreException e) when (e.Code == DocumentErrorCode.AlreadyExists)
        {
            // Another device created it in between: that one stands.
        }
        var created = await store.GetAsync(collection, id);
        return stillCurrent() ? created : null;
    }

    /// <summary>Makes a read sheet the current one, at its revision; false (nothing changed) when there is none to read.</summary>
    internal static bool TryInstall(DocumentSnapshot? snapshot)
    {
        if (snapshot is not { Exists: true } || UserRecords.Convert<CharTemplate>(snapshot) is not { } sheet) return false;
        GameDataManager.CurrentCharData = Normalise(sheet);
        Revision = snapshot.Revision;
        State = SheetState.Loaded;
        return true;
    }

    // A stored null (a hand-edited document) reads as the value a new record has, so no page meets one.
    private static CharTemplate Normalise(CharTemplate sheet)
    {
        sheet.JobDetails ??= new List<JobDetails>();
        sheet.JobDetails.RemoveAll(j => j is null);
        var fresh = new JobDetails();
        foreach (var j in sheet.JobDetails)
        {
            j.Level ??= new List<int>();
            j.EXP ??= new List<double>();
            j.PlayHour ??= new List<int>();
            j.Spend ??= new List<int>(fresh.Spend);
            j.VanishArc = Regions(j.VanishArc);
            j.ChuChuArc = Regions(j.ChuChuArc);
            j.LacheleinArc = Regions(j.LacheleinArc);
            j.AracanaArc = Regions(j.AracanaArc);
            j.MorassArc = Regions(j.MorassArc);
            j.EsferaArc = Regions(j.EsferaArc);
        }
        return sheet;

        static List<ARC> Regions(List<ARC>? history)
        {
            if (history is null) return new List<ARC> { new() };
            history.RemoveAll(a => a is null);
            return history;
        }
    }
}
