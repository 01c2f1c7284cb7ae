/*
 * Measures repeated saves of one sheet in a temporary database. Setup stores the sheet, loads it
 * back and installs it as the current character data, which yields the first revision. Each run
 * then clones the current sheet, changes one history, writes it against the held revision, reads
 * it back and keeps the new revision for the next run.
 */
using BenchmarkDotNet.Attributes;
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Bench;

/// <summary>
/// One press of a character page's save on the embedded store, on a large sheet: ten characters
/// with 500 entries in every history. The press copies the loaded sheet, writes its list and
/// totals in one guarded update and reads the stored sheet back as the current one.
/// </summary>
[MemoryDiagnoser]
public class CharacterSheetSaveBench
{
    private const string Collection = "3";
    private const string Id = "bench@example.com";

    private string folder = "";
    private CloudDatabase database = null!;
    private SqliteDocumentStore store = null!;
    private long revision;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "questbook-bench-" + Guid.NewGuid().ToString("N"));
        database = new CloudDatabase(Path.Combine(folder, "cloud.db"));
        store = new SqliteDocumentStore(database);
        var sheet = new CharTemplate();
        for (var c = 0; c < 10; c++)
        {
            var character = new JobDetails { NickName = "角色" + c, JobIndex = 100 + c, JobNameString = "英雄" };
            // Emptied first, like the six arc lists below, so that any entries a new JobDetails
            // brings do not add to the 500.
            character.Spend.Clear();
            foreach (var list in new[] { character.VanishArc, character.ChuChuArc, character.LacheleinArc, character.AracanaArc, character.MorassArc, character.EsferaArc })
            {
                list.Clear();
                // Both values start at 1 and wrap separately: i = 499 gives 20 and 200.
                for (var i = 0; i < 500; i++) list.Add(new ARC(1 + i % 20, 1 + i % 300));
            }
            for (var i = 0; i < 500; i++)
            {
                character.Level.Add(1 + i % 300);
                character.EXP.Add(i % 100 + 0.37);
                character.PlayHour.Add(i * 3);
                character.Spend.Add(0);
            }
            sheet.JobDetails.Add(character);
        }
        store.SetAsync(Collection, Id, sheet).GetAwaiter().GetResult();
        var loaded = store.GetAsync(Collection, Id).GetAwaiter().GetResult();
        // Installing the loaded copy, not the built one, gives a revision that belongs to the
        // stored sheet.
        if (!CharacterSheet.TryInstall(loaded)) throw new InvalidOperationException("the sheet did not load");
        revision = CharacterSheet.Revision;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The database file lies inside the folder, so it is closed before the delete.
        database.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark]
    public async Task<int> SaveAndReadBack()
    {
        var changed = CharacterSheet.Clone(GameDataManager.CurrentCharData);
        // Makes each save carry a real change: the last entry is 1497 after setup, so the first
        // run appends 1498, and the list grows by one per run.
        changed.JobDetails[0].PlayHour.Add(changed.JobDetails[0].PlayHour[^1] + 1);
        var save = new SheetSave(store, Collection, Id, revision, changed, GameDataManager.UserGeneration);
        var written = await save.WriteAsync();
        var readBack = await save.ReadBackAsync(save.ReadAsync);
        // Zero means success for both steps; anything else aborts, so failed saves are never timed
        // as good ones.
        if (written != 0 || readBack != 0) throw new InvalidOperationException("the save failed");
        // The write is guarded by revision, so the next run has to present the one just read back.
        revision = CharacterSheet.Revision;
        return GameDataManager.CurrentCharData.JobDetails.Count;
    }
}
