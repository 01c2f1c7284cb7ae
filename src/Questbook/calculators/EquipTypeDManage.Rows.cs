/*
 * Turns the item's stat arrays into the rows of the result panel. RefreshEquipDetails adds base,
 * scroll, star, flame and float values into EquipFinal for the six stat indices, then rebuilds the
 * panel from nothing: name, scroll summary, stat rows. It reads the scroll and star gains as they
 * stand, so CalEquipStar and the scroll refresh must run before it. The text builders only format
 * these arrays, and AddDetailsRow puts each result on screen.
 */
using System.Globalization;
using System.Text;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

public sealed partial class EquipTypeDManage
{
    // The row labels of STR, DEX, INT, LUK, PAtk and MAtk, in row order.
    private static readonly (int Index, string Label)[] StatRows =
    [
        (0, "力量"), (1, "敏捷"), (2, "智力"), (3, "幸運"), (5, "物攻"), (6, "魔攻"),
    ];

    private const string White = "<color=#ffffffff>";
    private const string Cyan = "<color=#00ffffff>";
    private const string Green = "<color=#00ff00ff>";
    private const string Red = "<color=#ff0000ff>";
    private const string End = "</color>";

    /// <summary>Removes every result row.</summary>
    public void ClearEquipShow() => EquipDetailsContent.ClearChildren();

    /// <summary>The final stats, then the result rows: the item's name, the scroll summary and one row per non-zero stat.</summary>
    public void RefreshEquipDetails()
    {
        ClearEquipShow();
        // EquipFinal also holds the slot counters from index 17 up, so only the stat indices are
        // overwritten here.
        foreach (var k in StatIndices)
            EquipFinal[k] = EquipBasic[k] + EquipScrollEffect[k] + EquipStar[k] + EquipFlame[k] + EquipFloat[k];

        if (!string.IsNullOrEmpty(EquipName))
        {
            var name = AddDetailsRow(NameRowText(EquipName));
            name.FontSize = 40;
            name.Tag = "Font40";
            name.Align = TextAlign.Center;
            // A name from a downloaded table must not bring tags of its own into the row.
            if (EquipName.Contains('<'))
            {
                // With rich text off, the colour tags of NameRowText would show as plain
                // characters, so the bare name replaces them and white is set on the text itself.
                name.RichText = false;
                name.Value = EquipName;
                name.Color = UiColor.White;
            }
        }
        var used = UsedScrolls;
        // Skipping the summary at zero scrolls also keeps the average from dividing by 0.
        if (used > 0) AddDetailsRow(ScrollSummaryText(used));
        foreach (var (k, label) in StatRows)
            if (EquipFinal[k] != 0) AddDetailsRow(StatRowText(k, label));
        GameTaskCenter.CheckFontSize(EquipDetailsContent);
    }

    /// <summary>The used slots: the number of applied scrolls, within the list's capacity.</summary>
    private int UsedScrolls => Math.Clamp(EquipFinal[18], 0, MaxScrolls);

    internal static string NameRowText(string name) => White + name + End;

    internal string ScrollSummaryText(int n)
    {
        var magic = JobTypeIndex == 2;
        // The cast keeps the fraction: gains of 20 over 3 scrolls show as 6.67, not 6. Custom
        // scrolls count in both numbers.
        var average = (double)EquipScrollEffect[magic ? 6 : 5] / n;
        int r = 0, x = 0, v = 0, b = 0, c = 0;
        for (var i = 0; i < n; i++)
        {
            // Each built-in group covers six consecutive ids. An id outside the ranges still
            // counts in n but in none of the five tallies.
            switch (EquipScrollIndex[i])
            {
                case >= 101 and <= 106: r++; break;
                case >= 107 and <= 112: x++; break;
                case >= 113 and <= 118: v++; break;
                case >= 119 and <= 124: b++; break;
                case >= EquipTypeDScrolls.FirstCustomId: c++; break;
            }
        }
        return White + "使用卷軸" + Num(n) + (magic ? "卷，卷均魔攻: " : "卷，卷均物攻: ")
            + average.ToString("0.00", CultureInfo.InvariantCulture) + "\n"
            + "Red: " + Num(r) + "   X: " + Num(x) + "   V: " + Num(v) + "   B: " + Num(b) + "   自訂: " + Num(c) + End;
    }

    internal string StatRowText(int k, string label)
    {
        int f = EquipFinal[k], b = EquipBasic[k], l = EquipFlame[k], o = EquipFloat[k], r = EquipScrollEffect[k], a = EquipStar[k];
        // Gains that cancel out also end here: flame 5 with float -5 shows the plain white row.
        if (f == b) return White + label + " : +" + Num(f) + End;
        // Base 100, flame 20, float -3, scrolls 10 and stars 5 give +132 (100 +20 -浮3 +15(星5 +
        // 捲10)), each piece in its own colour.
        var text = new StringBuilder();
        text.Append(Cyan).Append(label).Append(" : +").Append(Num(f)).Append(End);
        text.Append("  ").Append(White).Append('(').Append(Num(b)).Append(End);
        if (l != 0) text.Append("  ").Append(Green).Append('+').Append(Num(l)).Append(End);
        // Float is the one typed gain that may be negative, so its sign is written as text and the
        // number negated.
        if (o > 0) text.Append("  ").Append(Cyan).Append("+浮").Append(Num(o)).Append(End);
        else if (o < 0) text.Append("  ").Append(Red).Append("-浮").Append(Num(-(long)o)).Append(End);
        if (r != 0 && a != 0)
            text.Append("  ").Append(Cyan).Append('+').Append(Num(r + a)).Append("(星").Append(Num(a)).Append(" + 捲").Append(Num(r)).Append(')').Append(End);
        else if (a != 0) text.Append("  ").Append(Cyan).Append('+').Append(Num(a)).Append(End);
        else if (r != 0) text.Append("  ").Append(Cyan).Append('+').Append(Num(r)).Append(End);
        text.Append(White).Append(')').Append(End);
        return text.ToString();
    }

    /// <summary>
    /// Returns the row's text so that the caller can restyle it, as the name row does. The prefab's
    /// first child must be a Text.
    /// </summary>
    private Text AddDetailsRow(string value)
    {
        var row = EquipDetailsPrefab.Instantiate();
        var text = row.GetChild<Text>(0);
        text.Value = value;
        // As wide as the content (the screen's width) and 5% of the screen tall.
        row.SizeDelta = new UiVector(0f, (int)(Screen.Height * 0.05));
        EquipDetailsContent.AddChild(row);
        return text;
    }

    private static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);
}
