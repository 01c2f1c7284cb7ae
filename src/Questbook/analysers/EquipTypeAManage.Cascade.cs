using Questbook.Equipment;
using Questbook.Ui;

namespace Questbook.Analysers;

// The selection cascade: job group, job, part, weapon kind, item, star.
public sealed partial class EquipTypeAManage
{
    /// <summary>The chosen job, or null while none is.</summary>
    internal AnalyserJob? CurrentJob => AnalyserJobs.Find(CurrentJobIndex);

    /// <summary>The part whose table row the chosen part code reads; the katara reads the secondary's.</summary>
    private AnalyserPart? CurrentPart =>
        AnalyserParts.Find(AnalyserParts.A, CurrentEquipTypeIndex == AnalyserParts.Katara ? AnalyserParts.Sixteen : CurrentEquipTypeIndex);

    /// <summary>
    /// Performs cascade step <paramref name="Index"/> (0-5) with the position of
    /// <paramref name="Dropdown"/>: each step empties the dropdowns below it, then, unless the prompt
    /// was chosen, stores the choice and fills the next dropdown.
    /// </summary>
    public void GetDropdownValue(Dropdown Dropdown, int Index)
    {
        var p = Dropdown.Value;
        switch (Index)
        {
            case 0:
                ChooseJobGroup(p);
                break;
            case 1:
                ChooseJob(p);
                break;
            case 2:
                ChoosePart(p);
                break;
            case 3:
                ChooseWeaponType(p);
                break;
            case 4:
                ChooseItem(p);
                break;
            case 5:
                ChooseStar(p);
                break;
        }
    }

    private void ChooseJobGroup(int p)
    {
        foreach (var d in new[] { JobDropdown, EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown }) d.ClearOptions();
        if (p != 0)
        {
            CurrentJobGroupIndex = p;
            CurrentJobIndex = 0;
            AnalyserDropdowns.FillJobs(JobDropdown, p);
        }
        EquipDetailsContent.ClearChildren();
    }

    private void ChooseJob(int p)
    {
        EquipTypeDropdown.ClearOptions();
        HideWeaponTypes();
        EquipDropdown.ClearOptions();
        StarDropdown.ClearOptions();
        if (p != 0 && AnalyserJobs.Find(CurrentJobGroupIndex * 100 + p - 1) is { } job)
        {
            CurrentJobIndex = job.JobCode;
            CurrentJobTypeIndex = job.JobTypeIndex;
            AnalyserDropdowns.Fill(EquipTypeDropdown, "選擇部位", EquipTypeList);
        }
        EquipDetailsContent.ClearChildren();
    }

    private void ChoosePart(int p)
    {
        HideWeaponTypes();
        StarDropdown.ClearOptions();
        EquipDropdown.ClearOptions();
        if (p != 0)
        {
            CurrentEquipTypeIndex = p;
            var part = AnalyserParts.Find(AnalyserParts.A, p);
            AnalyserDropdowns.FillPartItems(WeaponTypeDropdown, EquipDropdown, part, CurrentJob, CurrentJobTypeIndex, labelLists);
            ScrollBtn.SetActive(true);
            FlameBtn.SetActive(part?.Flame ?? true);
        }
        EquipDetailsContent.ClearChildren();
    }

    private void ChooseWeaponType(int p)
    {
        EquipDropdown.ClearOptions();
        StarDropdown.ClearOptions();
        if (p != 0)
        {
            CurrentWeaponTypeIndex = p;
            AnalyserDropdowns.FillKindItems(EquipDropdown, Labels, CurrentJob, p, labelLists);
        }
        EquipDetailsContent.ClearChildren();
    }

    private void ChooseItem(int p)
    {
        StarDropdown.ClearOptions();
        if (p == 0) return;

        CurrentEquipIndex = p;
        CurrentEquip = new EquipmentDetails();
        ScrollDropdown.SetOptionsWithoutNotify(["選擇卷軸"]);
        // A scroll chosen for the previous item may not exist on this one's list.
        ScrollIndex = 0;
        RefreshScrollDetail();
        ResetFlameAndFloat();

        CurrentEquip = ItemCall(p)?.Load() ?? new EquipmentDetails();
        if (CurrentJobIndex == AnalyserJobs.DualBlade && CurrentEquipTypeIndex is AnalyserParts.Sixteen or AnalyserParts.Katara)
            CurrentEquipTypeIndex = AnalyserParts.Katara;

        if (ScrollListName() is { } scrolls) ScrollDropdown.AddOptions(labelLists[scrolls]);
        ScrollDropdown.SetValueWithoutNotify(0);

        AnalyserDropdowns.Fill(StarDropdown, "星數", AnalyserCatalogue.StarOptions(CurrentEquip.Level));

        BasicPanel.SetActive(true);
        ScrollPanel.SetActive(false);
        FlamePanel.SetActive(false);
        FloatPanel.SetActive(false);

        // A new record has no star and no scrolls: its base rows need no recomputation.
        RefreshEquipDetails();
    }

    private void ChooseStar(int p)
    {
        if (p < 1) return;
        CurrentEquip.Star = p - 1;
        RecomputeAndRefresh();
    }

    /// <summary>What item option <paramref name="p"/> loads for the chosen job, part and weapon kind; null where the part offers the job nothing.</summary>
    internal CatalogueCall? ItemCall(int p) =>
        AnalyserCatalogue.ItemCall(Labels, CurrentPart, CurrentJob, CurrentJobTypeIndex, CurrentWeaponTypeIndex, p);

    private void HideWeaponTypes()
    {
        WeaponTypeDropdown.ClearOptions();
        WeaponTypeDropdown.SetActive(false);
    }
}
