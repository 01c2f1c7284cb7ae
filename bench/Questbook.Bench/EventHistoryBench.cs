using BenchmarkDotNet.Attributes;
using Questbook.Frame;
using Questbook.Info;

namespace Questbook.Bench;

/// <summary>
/// The event history pages over the sample tables: every beauty record listed, the golden-apple
/// search for the most common prize word, the Sunday statistics and every Sunday listed.
/// </summary>
[MemoryDiagnoser]
public class EventHistoryBench
{
    private EventBeautyManage beauty = null!;
    private EventAppleManage apple = null!;
    private EventSundayManage sunday = null!;

    [GlobalSetup]
    public void Setup()
    {
        var tables = Path.Combine(SampleData.CloudFolder(), "storage", "EventDataV3");
        GameDataManager.BeautyCsv = File.ReadAllLines(Path.Combine(tables, "Beauty.csv"));
        GameDataManager.AppleCsv = File.ReadAllLines(Path.Combine(tables, "Apple.csv"));
        GameDataManager.SundayCsv = File.ReadAllLines(Path.Combine(tables, "Sunday.csv"));
        beauty = new EventBeautyManage();
        apple = new EventAppleManage();
        sunday = new EventSundayManage();
        foreach (var page in new EventHistoryManage[] { beauty, apple, sunday }) page.PanelInit();
        apple.GetInput("椅子");
    }

    [Benchmark]
    public int BeautyAll()
    {
        beauty.GetYearValue(1);
        return beauty.ContentTranform.ChildCount;
    }

    [Benchmark]
    public int AppleSearch()
    {
        apple.FindKeyWord();
        return apple.ContentTranform.ChildCount;
    }

    [Benchmark]
    public int SundayStatistics()
    {
        sunday.ShowStatistic();
        return sunday.ContentTranform.ChildCount;
    }

    [Benchmark]
    public int SundayAll()
    {
        sunday.GetYearValue(1);
        return sunday.ContentTranform.ChildCount;
    }
}

/// <summary>Finds the sample data beside the sources, from wherever the benchmark runs.</summary>
internal static class SampleData
{
    public static string CloudFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "data", "cloud")))
                return Path.Combine(folder.FullName, "data", "cloud");
        throw new DirectoryNotFoundException("data/cloud not found above " + AppContext.BaseDirectory);
    }
}
