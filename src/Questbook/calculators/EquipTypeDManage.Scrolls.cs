/*
 * Keeps the list of applied scrolls and the hammer counts that set how many slots the item has.
 * The first EquipFinal[18] entries of EquipScrollIndex are the applied ids; an id from
 * FirstCustomId up points into CustomScroll, which holds the typed texts. Adding or removing a
 * scroll edits the ids and the count, then AfterScrollChange rebuilds everything that depends on
 * them. Hammer clicks only change the slot total, unless taking one away from a full list empties
 * it.
 */
using System.Globalization;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Calculators;

public sealed partial class EquipTypeDManage
{
    // EquipFinal entries of the slot accounting.
    private const int SlotTotal = 17;
    /// <summary>
    /// UsedScrolls and ChooseEquip address this entry by its literal number, so a new index must be
    /// changed there too.
    /// </summary>
    private const int SlotsUsed = 18;
    private const int Golden = 19;
    private const int Platinum = 20;
    private const int MaxPlatinum = 5;

    /// <summary>
    /// Adds a scroll: Type 1 the kind chosen in the scroll dropdown, Type 2 a custom scroll given
    /// as six "."-separated integers. Then the rows, the star gains and the result rows follow.
    /// </summary>
    public void AddScrollToList(int Type, string ScrollDetails)
    {
        if (Type is not (1 or 2)) return;
        // Only Type 1 needs a chosen option; a custom scroll arrives with the dropdown already
        // back at 0.
        if (Type == 1 && ScrollDropdown.Value == 0) return;
        var n = UsedScrolls;
        // Running out of the item's own slots ends silently. The message below appears only when
        // slots remain but the id array is full.
        if (n >= EquipFinal[SlotTotal]) return;
        if (n >= MaxScrolls)
        {
            GameDataManager.QueueMessage(ErrorKey.ScrollListFull, ErrorText.ScrollListFull, showNow: true);
            return;
        }
        // This test comes before the Type split, so the reset to 0 matters: with the custom option
        // still selected, a Type 2 call would end here again and never store its scroll.
        if (ScrollDropdown.Value == EquipTypeDScrolls.CustomOption)
        {
            SwitchScreen(9);
            ScrollDropdown.SetValueWithoutNotify(0);
            return;
        }
        if (Type == 1)
        {
            var id = EquipTypeDScrolls.IdOf(ScrollDropdown.Value, EquipTypeIndex, JobTypeIndex);
            if (id == 0) return;
            EquipScrollIndex[n] = id;
        }
        else
        {
            Log.Debug("有收到TYPE2");
            if (!TryReadCustom(ScrollDetails, out _)) return;
            // The id is taken before the text is added, so it matches the new entry's position:
            // with two texts stored, the third gets FirstCustomId + 2.
            EquipScrollIndex[n] = EquipTypeDScrolls.FirstCustomId + CustomScroll.Count;
            CustomScroll.Add(ScrollDetails);
        }
        EquipFinal[SlotsUsed] = n + 1;
        AfterScrollChange();
    }

    /// <summary>The slot counters, the scroll rows and the summed scroll gains, rebuilt from the applied ids.</summary>
    public void RefreshScrollDetail()
    {
        RecountSlots();
        WriteCounters();
        ScrollDetailsContent.ClearChildren();
        // GetScrollDetails adds to these sums as it builds each row, so without the reset every
        // refresh would count the scrolls again.
        Array.Clear(EquipScrollEffect);
        var n = UsedScrolls;
        var rowHeight = (int)(Screen.Height * 0.1);
        for (var i = 0; i < n; i++)
        {
            var (name, effect) = GetScrollDetails(EquipScrollIndex[i]);
            var row = ScrollDetailElement.Instantiate();
            row.GetChild<Text>(0).Value = name;
            row.GetChild<Text>(1).Value = effect;
            // The lambda needs its own copy, because the loop variable is shared and every button
            // would otherwise pass its final value, n.
            var position = i;
            row.GetChild<Button>(2).OnClick.AddListener(() => RemoveScroll(position));
            row.SizeDelta = new UiVector(0f, rowHeight);
            ScrollDetailsContent.AddChild(row);
        }
        GameTaskCenter.CheckFontSize(ScrollDetailsContent);
    }

    /// <summary>The row texts of a scroll id, adding its gains to the summed scroll gains; an unknown id has neither.</summary>
    public (string Name, string Effect) GetScrollDetails(int Index)
    {
        if (EquipTypeDScrolls.Find(Index) is { } scroll)
        {
            for (var k = 0; k < 4; k++) EquipScrollEffect[k] += scroll.AllStats;
            EquipScrollEffect[5] += scroll.PAtk;
            EquipScrollEffect[6] += scroll.MAtk;
            return (scroll.Name, scroll.Effect);
        }
        var m = Index - EquipTypeDScrolls.FirstCustomId;
        // The text's six values go to indices 0 to 3, 5 and 6, skipping 4: "3.3.3.3.5.0" adds 3 to
        // each of the four stats and 5 to PAtk.
        if (m >= 0 && m < CustomScroll.Count && TryReadCustom(CustomScroll[m], out var v))
        {
            EquipScrollEffect[0] += v[0];
            EquipScrollEffect[1] += v[1];
            EquipScrollEffect[2] += v[2];
            EquipScrollEffect[3] += v[3];
            EquipScrollEffect[5] += v[4];
            EquipScrollEffect[6] += v[5];
            return (EquipTypeDScrolls.CustomName, EquipTypeDScrolls.CustomEffect(v[0], v[1], v[2], v[3], v[4], v[5]));
        }
        return ("", "");
    }

    /// <summary>Removes the applied scroll at a row position; later ones move up. Custom scrolls keep their ids.</summary>
    public void RemoveScroll(int Index)
    {
        var n = UsedScrolls;
        if (Index < 0 || Index >= n) return;
        // Ids A, B, C with position 1 removed become A, C. The shift leaves the last entry in
        // place, so it is zeroed separately.
        Array.Copy(EquipScrollIndex, Index + 1, EquipScrollIndex, Index, MaxScrolls - Index - 1);
        EquipScrollIndex[MaxScrolls - 1] = 0;
        EquipFinal[SlotsUsed] = n - 1;
        AfterScrollChange();
    }

    public void GoldenPlusClick()
    {
        // The entry is 0 or 1, so a second click does nothing. A new slot changes no gains, so
        // only the counters are rewritten.
        if (EquipFinal[Golden] == 1) return;
        EquipFinal[Golden] = 1;
        RecountSlots();
        WriteCounters();
    }

    public void GoldenMinusClick()
    {
        if (EquipFinal[Golden] != 1) return;
        // Fullness is read while the hammer still counts. With 8 own slots plus this hammer, 9
        // used scrolls are full and get cleared, while 7 are kept.
        var full = UsedScrolls >= EquipFinal[SlotTotal];
        EquipFinal[Golden] = 0;
        AfterHammerRemoved(full);
    }

    public void PlatPlusClick()
    {
        if (EquipFinal[Platinum] >= MaxPlatinum) return;
        EquipFinal[Platinum]++;
        RecountSlots();
        WriteCounters();
    }

    public void PlatMinusClick()
    {
        if (EquipFinal[Platinum] <= 0) return;
        var full = UsedScrolls >= EquipFinal[SlotTotal];
        EquipFinal[Platinum]--;
        AfterHammerRemoved(full);
    }

    // With every slot used, removing a hammer clears the whole list, so no scroll is left without a slot.
    private void AfterHammerRemoved(bool wasFull)
    {
        if (!wasFull)
        {
            RecountSlots();
            WriteCounters();
            return;
        }
        // CustomScroll keeps its texts, so later custom ids continue from its count. The slot
        // total is recounted inside AfterScrollChange.
        EquipFinal[SlotsUsed] = 0;
        Array.Clear(EquipScrollIndex);
        Array.Clear(EquipScrollEffect);
        AfterScrollChange();
    }

    private void AfterScrollChange()
    {
        // The order matters: star gains are computed from the scroll sums, and the result rows add
        // up both.
        RefreshScrollDetail();
        CalEquipStar(Drop_StarIndex);
        RefreshEquipDetails();
    }

    /// <summary>
    /// EquipInfo[8] is the item's own slot count: 8 with the golden hammer and 3 platinum ones
    /// gives 12.
    /// </summary>
    private void RecountSlots() => EquipFinal[SlotTotal] = EquipInfo[8] + EquipFinal[Golden] + EquipFinal[Platinum];

    private void WriteCounters()
    {
        var total = EquipFinal[SlotTotal];
        TotalScrollText.Value = "可使用卷軸次數: " + Num(total - UsedScrolls) + " / " + Num(total);
        CurrentGoldenText.Value = EquipFinal[Golden] == 1 ? "黃金鐵鎚強化次數: 1(MAX)" : "黃金鐵鎚強化次數: 0";
        CurrentPlatniumText.Value = EquipFinal[Platinum] >= MaxPlatinum
            ? "白金鐵鎚強化次數: 5(MAX)"
            : "白金鐵鎚強化次數: " + Num(EquipFinal[Platinum]);
    }

    // A custom scroll's text: exactly six integers joined by ".".
    private static bool TryReadCustom(string? text, out int[] values)
    {
        // On failure the array may be partly filled, so callers use it only when the result is
        // true. Null is read as empty text and fails the count of six.
        values = new int[6];
        var parts = (text ?? "").Split('.');
        if (parts.Length != 6) return false;
        for (var i = 0; i < 6; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return false;
        return true;
    }
}
