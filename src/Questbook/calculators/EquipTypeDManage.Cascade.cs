using System.Globalization;
using Questbook.Ui;

namespace Questbook.Calculators;

public sealed partial class EquipTypeDManage
{
    /// <summary>
    /// A new choice in one of the cascade's dropdowns (1 group, 2 job, 3 part, 5 item, 6 star).
    /// The prompt (option 0) changes nothing.
    /// </summary>
    public void GetDropdownValue(Dropdown Dropdown, int Index)
    {
        var v = Dropdown.Value;
        if (v <= 0) return;
        switch (Index)
        {
            case 1:
                Drop_JobGroupIndex = v;
                Refresh(2);
                JobDropdown.SetActive(true);
                JobDropdown.SetOptionsWithoutNotify(EquipTypeDJobs.InGroup(v).Select(j => j.Name).Prepend("選擇職業"));
                JobDropdown.SetValueWithoutNotify(0);
                ClearEquipShow();
                break;
            case 2:
                Drop_JobIndex = v;
                JobIndex = Drop_JobGroupIndex * 100 + v;
                JobTypeIndex = GetJobTypeIndex(JobIndex);
                Refresh(3);
                EquipTypeDropdown.SetActive(true);
                EquipTypeList = GetEquipTypeList(JobIndex);
                EquipTypeDropdown.SetOptionsWithoutNotify(EquipTypeList.Prepend("選擇部位"));
                EquipTypeDropdown.SetValueWithoutNotify(0);
                ClearEquipShow();
                break;
            case 3:
                Drop_EquipTypeIndex = v;
                EquipTypeIndex = GetEquipTypeIndex(v, JobIndex);
                Refresh(4);
                EquipDropdown.SetActive(true);
                var names = new List<string>();
                CollectEquip(JobIndex, EquipTypeIndex, JobTypeIndex, names, EquipLineList);
                EquipDropdown.SetOptionsWithoutNotify(names.Prepend("選擇裝備"));
                EquipDropdown.SetValueWithoutNotify(0);
                ClearEquipShow();
                break;
            case 5:
                ChooseEquip(v, Dropdown.CaptionText);
                break;
            case 6:
                Drop_StarIndex = v - 1;
                CalEquipStar(v - 1);
                RefreshEquipDetails();
                break;
        }
    }

    private void ChooseEquip(int v, string name)
    {
        Drop_EquipIndex = v;
        EquipName = name;
        // The option's own line; an option list built elsewhere falls back to the first line of that name.
        var k = v - 1 < EquipLineList.Count ? EquipLineList[v - 1] : FindEquipIndex(EquipTypeIndex, EquipName);
        Refresh(6);
        ReadEquipLine(EquipTypeIndex, k);
        ScrollBtn.SetActive(EquipInfo[8] > 0);
        ScrollDropdown.AddOptions(EquipTypeDScrolls.Options);
        EquipFinal[17] = EquipInfo[8];
        EquipFinal[18] = 0;
        FlameBtn.SetActive(EquipInfo[6] > 0);
        FloatBtn.SetActive(true);
        if (EquipInfo[7] == 1)
        {
            StarDropdown.SetActive(true);
            var limit = GetEquipStarLimit(EquipInfo[3]);
            StarDropdown.AddOptions(Enumerable.Range(0, limit + 1).Select(s => s.ToString(CultureInfo.InvariantCulture)));
            StarDropdown.SetValueWithoutNotify(0);
        }
        else
        {
            StarDropdown.SetActive(false);
        }
        RefreshEquipDetails();
    }

    /// <summary>Reads line k of a part into EquipInfo and EquipBasic; a missing or malformed line leaves them 0.</summary>
    private void ReadEquipLine(int part, int k)
    {
        if (CellOf(part, k) is not { } line || !EquipTableLine.TryParse(line, out var parsed, out _)) return;
        Array.Copy(parsed.Info, EquipInfo, EquipTableLine.EntryCount);
        Array.Copy(parsed.Basic, EquipBasic, EquipTableLine.EntryCount);
    }

    private string? CellOf(int part, int k)
    {
        var grid = OriginData;
        if (grid is null || part < 0 || part >= grid.GetLength(0) || k < 1 || k >= grid.GetLength(1)) return null;
        return string.IsNullOrEmpty(grid[part, k]) ? null : grid[part, k];
    }

    /// <summary>The job type (1 warrior .. 5 pirate) of a job value; 0 for a job the table does not hold.</summary>
    public int GetJobTypeIndex(int Drop_JobIndex) => (int?)EquipTypeDJobs.Find(Drop_JobIndex)?.Type ?? 0;

    /// <summary>The part labels of a job: the sixteen common parts, and a shield or katara for some jobs.</summary>
    public List<string> GetEquipTypeList(int Job)
    {
        var labels = EquipPartMenu.Common.Select(c => c.Label).ToList();
        if (EquipTypeDJobs.Find(Job)?.SeventeenthPart is { } extra and not EquipPartType.None)
            labels.Add(EquipPartMenu.LabelOf(extra));
        return labels;
    }

    /// <summary>The part number of part option 1 to 17 for a job; 0 for any other option.</summary>
    public int GetEquipTypeIndex(int Drop_Index, int JobIndex)
    {
        if (Drop_Index >= 1 && Drop_Index <= EquipPartMenu.Common.Count) return (int)EquipPartMenu.Common[Drop_Index - 1].Part;
        if (Drop_Index == EquipPartMenu.Common.Count + 1) return (int)(EquipTypeDJobs.Find(JobIndex)?.SeventeenthPart ?? EquipPartType.None);
        return 0;
    }

    /// <summary>
    /// The item names of one part that a job may use, in line order: for a weapon, lines of the
    /// job's weapon kinds; for any other part, lines for every job type, or for the job's type
    /// and either every job of it or this job.
    /// </summary>
    public List<string> GetEquipList(int Job, int EquipType, int JobType)
    {
        var names = new List<string>();
        CollectEquip(Job, EquipType, JobType, names, new List<int>());
        return names;
    }

    private void CollectEquip(int Job, int EquipType, int JobType, List<string> names, List<int> lines)
    {
        names.Clear();
        lines.Clear();
        var kinds = EquipTypeDJobs.Find(Job)?.WeaponKinds ?? [];
        for (var k = 1; k < EquipTableLoader.RowLength; k++)
        {
            if (CellOf(EquipType, k) is not { } line) break;
            if (!EquipTableLine.TryParse(line, out var parsed, out _)) continue;
            int e1 = parsed.Info[1], e2 = parsed.Info[2];
            var keep = EquipType == (int)EquipPartType.Weapon
                ? kinds.Contains(new WeaponKind(e1))
                : e1 == 0 || (e1 == JobType && (e2 == 0 || e2 == Job));
            if (!keep) continue;
            names.Add(parsed.Name);
            lines.Add(k);
        }
    }

    /// <summary>The first line, 1 to 99, of a part whose name is exactly Name; 0 when none is.</summary>
    public int FindEquipIndex(int EquipTypeIndex, string Name)
    {
        for (var k = 1; k < EquipTableLoader.RowLength; k++)
        {
            if (CellOf(EquipTypeIndex, k) is { } line && line.Split(',', 2)[0] == Name) return k;
        }
        return 0;
    }

    /// <summary>The highest star of an item's required level: below 108 8, below 118 10, below 128 15, below 138 20, else 25.</summary>
    public int GetEquipStarLimit(int LV) => LV switch
    {
        < 108 => 8,
        < 118 => 10,
        < 128 => 15,
        < 138 => 20,
        _ => 25,
    };
}
