using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Tests.CalculatorD;

/// <summary>
/// Calculator D over a private data folder: tables written as tiny CSV files into
/// LocalFile/Equip, or lines put straight into the grid, and the page driven through its dropdowns.
/// </summary>
public sealed class EquipTypeDFixture : IDisposable
{
    public const string Header = "名稱,資訊,部位,套裝,屬性";

    private readonly StoreFixture store = new();

    public EquipTypeDManage Page { get; } = new();

    public string EquipFolder => Path.Combine(store.LocalFile, "Equip");

    /// <summary>The sample equipment tables the embedded cloud serves.</summary>
    public static string SampleTables =>
        Path.Combine(SeedFolderLocator.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("data/cloud"), "storage", "Equip");

    /// <summary>One table line: name, EquipInfo, two unread columns, EquipBasic.</summary>
    public static string Line(string name, string info, string basic = "0.0.0.0.0.0.0") => $"{name},{info},部位,-,{basic}";

    /// <summary>Writes a table file below LocalFile/Equip, bytes exactly as given.</summary>
    public void WriteFile(string fileName, string content)
    {
        Directory.CreateDirectory(EquipFolder);
        File.WriteAllText(Path.Combine(EquipFolder, fileName), content);
    }

    /// <summary>A table of one part: the header and the given lines, LF-ended.</summary>
    public void WriteTable(string fileName, params string[] lines) =>
        WriteFile(fileName, string.Join("\n", lines.Prepend(Header)) + "\n");

    /// <summary>Writes the given number of one-line tables, numbered as the downloads are.</summary>
    public void WriteTableSet(int count)
    {
        foreach (var n in GameTaskCenter.EquipFileNumbers.Concat(Enumerable.Range(30, 10)).Take(count))
            WriteTable(n + ".csv", Line("物品" + n, (n % 30) + ".0.0.100.0.0.1.1.5"));
    }

    /// <summary>The first activation and the first showing.</summary>
    public EquipTypeDFixture Open()
    {
        Page.PanelInit();
        Page.RefreshPanel();
        return this;
    }

    /// <summary>An opened page whose grid holds the given lines of one part, without files.</summary>
    public EquipTypeDFixture OpenWith(int part, params string[] lines)
    {
        Open();
        SetRow(part, lines);
        return this;
    }

    public void SetRow(int part, params string[] lines)
    {
        for (var k = 0; k < EquipTableLoader.RowLength; k++) Page.OriginData![part, k] = null;
        for (var i = 0; i < lines.Length; i++) Page.OriginData![part, i + 1] = lines[i];
    }

    /// <summary>Chooses a job (group × 100 + position) through the group and job dropdowns.</summary>
    public void ChooseJob(int job)
    {
        // From the prompt, so that choosing the group already shown is a new choice too.
        Page.JobGroupDropdown.SetValueWithoutNotify(0);
        Page.JobGroupDropdown.Choose(job / 100);
        Page.JobDropdown.Choose(job % 100);
    }

    /// <summary>Chooses a job, then the menu option of a part, and returns the item options after the prompt.</summary>
    public IReadOnlyList<string> ChoosePart(int job, int part)
    {
        ChooseJob(job);
        var option = Page.EquipTypeList.FindIndex(l => l == EquipPartMenu.LabelOf((EquipPartType)part)) + 1;
        Assert.True(option > 0, $"part {part} is not in job {job}'s menu");
        Page.EquipTypeDropdown.Choose(option);
        return Page.EquipDropdown.Options.Skip(1).ToArray();
    }

    /// <summary>Chooses job, part and the item option of the given position (1 = first item).</summary>
    public void ChooseItem(int job, int part, int option = 1)
    {
        ChoosePart(job, part);
        Page.EquipDropdown.Choose(option);
    }

    /// <summary>A job, part and a one-line table of that part, the item chosen.</summary>
    public void ChooseLine(int job, int part, string info, string basic)
    {
        SetRow(part, Line("測試物品", info, basic));
        ChooseItem(job, part);
    }

    public string[] RowTexts() =>
        Page.EquipDetailsContent.Children.Select(r => ((Questbook.Ui.Text)r.GetChild(0)).Value).ToArray();

    public void Dispose() => store.Dispose();
}
