using System.Globalization;
using Questbook.Equipment;
using Questbook.Ui;

namespace Questbook.Analysers;

// The selection cascade (job group, job, part, weapon kind, item, star count, scroll count), the preview and the report.
public sealed partial class CalEquipTypeBManage
{
    /// <summary>Scroll counts are offered up to this many beyond the item's own slots.</summary>
    private const int ExtraScrolls = 6;

    internal AnalyserJob? CurrentJob => AnalyserJobs.Find(CurrentJobIndex);

    /// <summary>
    /// Performs cascade level <paramref name="Index"/> (0-6) with the position of
    /// <paramref name="Dropdown"/>. Levels 0-4 empty the dropdowns below and start a fresh record;
    /// every level clears the typed stats and the scroll count; the prompt ends the call there.
    /// </summary>
    public void GetDropdownValue(Dropdown Dropdown, int Index)
    {
        if (Index is < 0 or > 6) return;
        if (Index <= 4)
        {
            foreach (var d in Below(Index)) d.ClearOptions();
            if (Index is 1 or 2) WeaponTypeDropdown.SetActive(false);
            CurrentEquip = new EquipmentDetails();
        }
        ResetInput();

        var p = Dropdown.Value;
        if (p == 0) return;
        switch (Index)
        {
            case 0:
                CurrentJobGroupIndex = p;
                CurrentJobIndex = 0;
                AnalyserDropdowns.FillJobs(JobDropdown, p);
                break;
            case 1 when AnalyserJobs.Find(CurrentJobGroupIndex * 100 + p - 1) is { } job:
                CurrentJobIndex = job.JobCode;
                CurrentJobTypeIndex = job.JobTypeIndex;
                AnalyserDropdowns.Fill(EquipTypeDropdown, "選擇部位", EquipTypeList);
                break;
            case 2:
                ChoosePart(p);
                break;
            case 3:
                CurrentWeaponTypeIndex = p;
                AnalyserDropdowns.FillKindItems(EquipDropdown, Labels, CurrentJob, p, labelLists);
                break;
            case 4:
                ChooseItem(p);
                break;
            case 5:
                CurrentEquip.Star = p - 1;
                // The star choice cleared the scroll count: the scroll dropdown says so.
                ScrollDropdown.SetValueWithoutNotify(0);
                break;
            case 6:
                TotalScroll = p;
                break;
        }
    }

    // The dropdowns each level empties first.
    private IEnumerable<Dropdown> Below(int level) => level switch
    {
        0 => [JobDropdown, EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown, ScrollDropdown],
        1 => [EquipTypeDropdown, WeaponTypeDropdown, EquipDropdown, StarDropdown, ScrollDropdown],
        2 => [WeaponTypeDropdown, EquipDropdown, StarDropdown, ScrollDropdown],
        3 => [EquipDropdown, StarDropdown, ScrollDropdown],
        _ => [StarDropdown, ScrollDropdown],
    };

    private void ChoosePart(int p)
    {
        CurrentEquipTypeIndex = p;
        AnalyserDropdowns.FillPartItems(WeaponTypeDropdown, EquipDropdown, AnalyserParts.Find(AnalyserParts.B, p), CurrentJob, CurrentJobTypeIndex, labelLists);
    }

    private void ChooseItem(int p)
    {
        CurrentEquipIndex = p;
        CurrentEquip = ItemCall(p)?.Load() ?? new EquipmentDetails();
        AnalyserDropdowns.Fill(StarDropdown, "星數", AnalyserCatalogue.StarOptions(CurrentEquip.Level));
        AnalyserDropdowns.Fill(ScrollDropdown, "捲數", AnalyserCatalogue.Numbers(1, CurrentEquip.TotalScroll + ExtraScrolls));
        SetTypedStats(0);
        HintText.Value = "";
        foreach (var input in StatInputs) input.Text = "";
        FinalScrollResult = "";
    }

    /// <summary>What item option <paramref name="p"/> loads for the chosen job, part and weapon kind; null where the part offers the job nothing.</summary>
    internal CatalogueCall? ItemCall(int p) =>
        AnalyserCatalogue.ItemCall(Labels, AnalyserParts.Find(AnalyserParts.B, CurrentEquipTypeIndex), CurrentJob, CurrentJobTypeIndex, CurrentWeaponTypeIndex, p);

    /// <summary>Shows the item's base stats beside the typed ones, once an item, a scroll count and stats are given.</summary>
    private void OpenPreview()
    {
        if (!ItemChosen || !ScrollCountChosen)
        {
            ShowHint(ChooseFirstHint);
            return;
        }
        if ((BlueSTR == 0 && BlueDEX == 0 && BlueINT == 0 && BlueLUK == 0) || (BluePAtk == 0 && BlueMAtk == 0))
        {
            ShowHint(TypeStatsHint);
            return;
        }
        var e = CurrentEquip;
        BasicEquipText.Value = SixLines(e.STR, e.DEX, e.INT, e.LUK, e.PAtk, e.MAtk);
        FinalEquipText.Value = SixLines(BlueSTR, BlueDEX, BlueINT, BlueLUK, BluePAtk, BlueMAtk);
        InputPanel.SetActive(false);
        PreviewPanel.SetActive(true);
        ResultGroup.SetActive(false);
    }

    private static string SixLines(int str, int dex, int @int, int luk, int patk, int matk) =>
        string.Create(CultureInfo.InvariantCulture, $"力量: {str}\n敏捷: {dex}\n智力: {@int}\n幸運: {luk}\n物理攻擊力: {patk}\n魔法攻擊力: {matk}");

    /// <summary>Asks the scroll analysis for the previewed item and shows its report as it comes back.</summary>
    public void CalEquipSroll()
    {
        if (!PreviewPanel.ActiveSelf)
        {
            ShowHint(PreviewFirstHint);
            return;
        }
        var e = CurrentEquip;
        e.FinalSTR = BlueSTR;
        e.FinalDEX = BlueDEX;
        e.FinalINT = BlueINT;
        e.FinalLUK = BlueLUK;
        e.FinalPAtk = BluePAtk;
        e.FinalMAtk = BlueMAtk;
        FinalScrollResult = CalEquip.CalEquipScroll(e, CurrentJobTypeIndex, TotalScroll);
        ResultText.Value = FinalScrollResult;
        ResultGroup.SetActive(true);
        PreviewPanel.SetActive(true);
        InputPanel.SetActive(false);
    }
}
