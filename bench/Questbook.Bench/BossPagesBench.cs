/*
 * Times the list page and the card page on a temporary copy of the sample boss files. Setup
 * redirects GameDataManager's static paths, copies the files, then reads every boss to leave the
 * details page and largestDiff on the heaviest difficulty. Both benchmarks depend on that state,
 * and each returns a child count so the work has a used result.
 */
using BenchmarkDotNet.Attributes;
using Questbook.Frame;
using Questbook.Info;

namespace Questbook.Bench;

/// <summary>
/// The boss pages over the 28 sample boss files: one showing of the list (every file read for
/// its name, the rows rebuilt), and the largest sample card built from its record.
/// </summary>
[MemoryDiagnoser]
public class BossPagesBench
{
    private string folder = "";
    private BossBasicManage list = null!;
    private BossDetailsManage details = null!;
    private int largestDiff;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "questbook-bench-" + Guid.NewGuid().ToString("N"));
        GameDataManager.LocalFileDirPath = Path.Combine(folder, "LocalFile");
        GameDataManager.BossInfoPath = BossFiles.Folder;
        Directory.CreateDirectory(BossFiles.Folder);
        foreach (var file in Directory.GetFiles(SampleFolder(), "*.json"))
            File.Copy(file, Path.Combine(BossFiles.Folder, Path.GetFileName(file)));
        GameDataManager.ServerVer = new Frame.Version { BossCount = 28 };

        list = new BossBasicManage();
        details = new BossDetailsManage();

        // The largest card: the difficulty with the most lines, parts and notes.
        var best = -1;
        // An unreadable boss stops the setup, so a run cannot quietly measure a smaller set.
        for (var n = 1; n <= 28; n++)
        {
            var boss = BossFiles.TryRead(n) ?? throw new InvalidOperationException("sample boss " + n + " does not read");
            for (var v = 0; v < boss.VerList.Count; v++)
            for (var d = 0; d < boss.VerList[v].DiffList.Count; d++)
            {
                var diff = boss.VerList[v].DiffList[d];
                // Estimates the rows of a card: 3 quests, 4 drops, 1 note and one stage with 2
                // parts and 1 note give 8 + (2 + 10 + 1) = 21.
                var size = diff.PreQuestList.Count + diff.DropList.Count + diff.NoteList.Count
                    + diff.StageList.Sum(s => 2 + s.PartList.Count * 5 + s.NoteList.Count);
                // Ties keep the earlier difficulty; starting from -1 lets even an empty one be
                // chosen. Boss, version and difficulty index must change together, since
                // largestDiff only has meaning within that version.
                if (size <= best) continue;
                best = size;
                details.BossInfo = boss;
                details.Current_Ver = v;
                largestDiff = d;
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark]
    public int ShowBossList()
    {
        list.RefreshPanel();
        return list.BossInfo_Content.ChildCount;
    }

    [Benchmark]
    public int BuildLargestCard()
    {
        details.SelectDiff(largestDiff);
        return details.Diff_Parent_Content.ChildCount;
    }

    private static string SampleFolder()
    {
        // Climbs from the build output folder to the one holding the solution file; Parent is null
        // at the root, which ends the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Questbook.slnx")))
                return Path.Combine(dir.FullName, "data", "cloud", "storage", "BossInfo");
        throw new DirectoryNotFoundException("no Questbook.slnx above " + AppContext.BaseDirectory);
    }
}
