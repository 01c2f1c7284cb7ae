using System.Globalization;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Editor;

// The Scroll section's counters and applied-scroll rows.
public sealed partial class EquipDetailsManage
{
    /// <summary>
    /// Writes the slot and hammer counters and rebuilds one row per applied scroll, each with its
    /// name, its effect for the item's level and the job type, and a delete button.
    /// </summary>
    public void RefreshScrollDetail()
    {
        var e = CurrentSelectEquipment;
        WriteSlotText();
        CurrentGoldenText.Value = GoldenText(e.Golden);
        CurrentPlatniumText.Value = PlatniumText(e.Platnium);

        ScrollDetailContentTransform.ClearChildren();
        var list = e.ScrollList;
        if (list is null) return;
        var size = new UiVector(Screen.Width, Screen.Height / 10);
        var jobType = GameDataManager.CurrentJobTypeIndex;
        for (var k = 0; k < list.Count; k++)
        {
            var handler = new ScrollDetailRowHandler(k, this);
            var row = ScrollDetailElement.Instantiate();
            if (ScrollDetailTexts.For(CurrentEquip, jobType, e.Level, list[k]) is { } texts)
            {
                ((Text)row.GetChild(0)).Value = texts.Name;
                ((Text)row.GetChild(1)).Value = texts.Effect;
            }
            ((Button)row.GetChild(2)).OnClick.AddListener(handler.Click);
            ScrollDetailContentTransform.AddChild(row);
            row.SizeDelta = size;
            GameTaskCenter.CheckFontSize(row);
        }
    }

    /// <summary>"可使用卷軸次數: " free " / " total, the total counting both hammers.</summary>
    private void WriteSlotText()
    {
        var e = CurrentSelectEquipment;
        var total = e.TotalScroll + e.Golden + e.Platnium;
        TotalScrollText.Value = "可使用卷軸次數: " + N(total - e.CurrentScroll) + " / " + N(total);
    }

    private static string GoldenText(int golden) => golden != 0 ? "黃金鐵鎚強化次數: 1(MAX)" : "黃金鐵鎚強化次數: 0";

    private static string PlatniumText(int platnium) =>
        platnium == 5 ? "白金鐵鎚強化次數: 5(MAX)" : "白金鐵鎚強化次數: " + N(platnium);

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The delete button of one applied-scroll row: the entry's position in the list it was built from.</summary>
public sealed class ScrollDetailRowHandler(int tempIndex, EquipDetailsManage page)
{
    public int TempIndex { get; } = tempIndex;

    public EquipDetailsManage Page { get; } = page;

    public void Click() => Page.DelScrollClick(TempIndex);
}
