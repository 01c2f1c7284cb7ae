using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Account;

/// <summary>
/// One character-sheet save, shared by the add-character and character detail pages: the
/// changed sheet is a copy of the loaded one, so memory never holds an unsaved change. Step 1
/// writes its list together with step 2's totals in one update guarded by the revision the
/// sheet was loaded with (a sheet changed elsewhere since is never overwritten); step 3 reads
/// the stored sheet back into <see cref="GameDataManager.CurrentCharData"/>.
/// </summary>
public sealed class SheetSave
{
    private readonly IDocumentStore store;
    private readonly long generation;

    internal SheetSave(IDocumentStore store, string collection, string documentId, long expectedRevision, CharTemplate changed, long generation)
    {
        this.store = store;
        Collection = collection;
        DocumentId = documentId;
        ExpectedRevision = expectedRevision;
        Changed = changed;
        this.generation = generation;
    }

    public string Collection { get; }

    public string DocumentId { get; }

    public long ExpectedRevision { get; }

    /// <summary>The sheet as the page changed it.</summary>
    public CharTemplate Changed { get; }

    /// <summary>
    /// Starts a save of the loaded sheet with <paramref name="change"/> applied to a copy of it;
    /// null (nothing to save to) unless the current user's sheet is loaded.
    /// </summary>
    public static SheetSave? Begin(Action<CharTemplate> change)
    {
        if (CharacterSheet.State != SheetState.Loaded) return null;
        if (GameDataManager.DocumentStore is not { } store || GameDataManager.Auth?.CurrentUser is not { } user) return null;
        var changed = CharacterSheet.Clone(GameDataManager.CurrentCharData);
        change(changed);
        return new SheetSave(store, UserRecords.SheetCollection(GameDataManager.CurrentUserData), UserRecords.DocumentId(user),
            CharacterSheet.Revision, changed, GameDataManager.UserGeneration);
    }

    /// <summary>Steps 1, 2 and 3 in order, each awaited; true when the write and the read-back both succeeded.</summary>
    public static async Task<bool> Run(Func<Task<int>> step1, Func<Task<int>> step2, Func<Task<int>> step3)
    {
        var written = await step1();
        await step2();
        var readBack = await step3();
        return written == 0 && readBack == 0;
    }

    /// <summary>Step 1: the character list and its totals, one guarded update. 0, or -1 when the store refused.</summary>
    public async Task<int> WriteAsync()
    {
        var (level, spend, hours) = CharacterSheet.Totals(Changed.JobDetails);
        var fields = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [CharacterSheet.JobDetailsField] = Changed.JobDetails,
            [CharacterSheet.TotalLevelField] = level,
            [CharacterSheet.TotalSpendField] = spend,
            [CharacterSheet.TotalPlayHourField] = hours,
        };
        try
        {
            await store.UpdateFieldsAsync(Collection, DocumentId, fields, ExpectedRevision);
            return 0;
        }
        catch (DocumentStoreException e)
        {
            Log.Error("Error code " + e.ErrorCode + " detail : " + e.Message);
            return -1;
        }
    }

    /// <summary>Step 2: the totals went with the list in step 1, so that they never disagree with it.</summary>
    public Task<int> SharedDataAsync() => Task.FromResult(0);

    /// <summary>The read of step 3: the stored sheet, or null when the store failed.</summary>
    public async Task<DocumentSnapshot?> ReadAsync()
    {
        try
        {
            return await store.GetAsync(Collection, DocumentId);
        }
        catch (DocumentStoreException e)
        {
            Log.Error("Error code " + e.ErrorCode + " detail : " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Step 3: the sheet <paramref name="read"/> delivers becomes the current one, with its revision;
    /// -1 (the sheet left as it was) when there is none or the user changed meanwhile.
    /// </summary>
    public async Task<int> ReadBackAsync(Func<Task<DocumentSnapshot?>> read)
    {
        var snapshot = await read();
        if (generation != GameDataManager.UserGeneration) return -1;
        return CharacterSheet.TryInstall(snapshot) ? 0 : -1;
    }
}
