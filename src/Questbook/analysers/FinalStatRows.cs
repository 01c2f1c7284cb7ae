using System.Globalization;
using System.Text;
using Questbook.Equipment;

namespace Questbook.Analysers;

/// <summary>
/// Analyser A's final-stat rows: the sums of every layer and the coloured text of each row that
/// has something to show. White is a value nothing was added to, cyan a total and the star-force,
/// scroll and positive float parts, green a flame bonus, red a negative float.
/// </summary>
internal static class FinalStatRows
{
    private const string White = "<color=#ffffffff>";
    private const string Cyan = "<color=#00ffffff>";
    private const string Green = "<color=#00ff00ff>";
    private const string Red = "<color=#ff0000ff>";
    private const string End = "</color>";
    private const string Close = White + ")" + End;

    /// <summary>One stat row: its word and the fields of each layer (no float on MaxHP; attacks break their gains down).</summary>
    private sealed record StatRow(
        string Word,
        Func<EquipmentDetails, int> Base,
        Func<EquipmentDetails, int> Final,
        Func<EquipmentDetails, int> Flame,
        Func<EquipmentDetails, int>? Float,
        Func<EquipmentDetails, int> Scroll,
        Func<EquipmentDetails, int> Star,
        bool Attack = false);

    private static readonly StatRow[] StatRows =
    [
        new("力量", e => e.STR, e => e.FinalSTR, e => e.FlameSTR, e => e.FloatSTR, e => e.ScrollSTR, e => e.StarSTR),
        new("敏捷", e => e.DEX, e => e.FinalDEX, e => e.FlameDEX, e => e.FloatDEX, e => e.ScrollDEX, e => e.StarDEX),
        new("智力", e => e.INT, e => e.FinalINT, e => e.FlameINT, e => e.FloatINT, e => e.ScrollINT, e => e.StarINT),
        new("幸運", e => e.LUK, e => e.FinalLUK, e => e.FlameLUK, e => e.FloatLUK, e => e.ScrollLUK, e => e.StarLUK),
        new("MaxHP", e => e.MaxHP, e => e.FinalMaxHP, e => e.FlameMaxHP, null, e => e.ScrollMaxHP, e => e.StarMaxHP),
        new("攻擊力", e => e.PAtk, e => e.FinalPAtk, e => e.FlamePAtk, e => e.FloatPAtk, e => e.ScrollPAtk, e => e.StarPAtk, Attack: true),
        new("魔法攻擊力", e => e.MAtk, e => e.FinalMAtk, e => e.FlameMAtk, e => e.FloatMAtk, e => e.ScrollMAtk, e => e.StarMAtk, Attack: true),
    ];

    /// <summary>
    /// Writes the finals the rows show: every layer summed, flames included (the enhancement math
    /// leaves them out). MaxHP takes no float; total damage and all stats exist only as flames.
    /// </summary>
    public static void SumFinals(EquipmentDetails e)
    {
        e.FinalSTR = e.STR + e.FlameSTR + e.ScrollSTR + e.StarSTR + e.FloatSTR;
        e.FinalDEX = e.DEX + e.FlameDEX + e.ScrollDEX + e.StarDEX + e.FloatDEX;
        e.FinalINT = e.INT + e.FlameINT + e.ScrollINT + e.StarINT + e.FloatINT;
        e.FinalLUK = e.LUK + e.FlameLUK + e.ScrollLUK + e.StarLUK + e.FloatLUK;
        e.FinalMaxHP = e.MaxHP + e.FlameMaxHP + e.ScrollMaxHP + e.StarMaxHP;
        e.FinalPAtk = e.PAtk + e.FlamePAtk + e.ScrollPAtk + e.StarPAtk + e.FloatPAtk;
        e.FinalMAtk = e.MAtk + e.FlameMAtk + e.ScrollMAtk + e.StarMAtk + e.FloatMAtk;
        e.FinalBossDamage = e.BossDamage + e.FlameBossDamage;
        e.FinalIgnore = e.Ignore;
        e.FinalTotalDamage = e.FlameTotalDamage;
        e.FinalAllstate = e.FlameAllstate;
    }

    /// <summary>
    /// The texts of the rows to show, in order, from the finals already summed; the first is the
    /// item's name (centred) when it has two or more characters.
    /// </summary>
    public static List<(string Text, bool Centred)> Build(EquipmentDetails e)
    {
        var rows = new List<(string, bool)>(12);
        if (e.Name.Length >= 2) rows.Add((e.Name, true));
        foreach (var row in StatRows)
            if (row.Final(e) != 0) rows.Add((Stat(row, e), false));
        if (e.FinalBossDamage != 0) rows.Add((BossDamage(e), false));
        if (e.FinalIgnore != 0) rows.Add((White + "無視怪物防禦力" + N(e.FinalIgnore) + "%" + End, false));
        if (e.FinalTotalDamage != 0) rows.Add((FlameOnly("總傷害", e.FinalTotalDamage, e.FlameTotalDamage), false));
        if (e.FinalAllstate != 0) rows.Add((FlameOnly("全部屬性", e.FinalAllstate, e.FlameAllstate), false));
        return rows;
    }

    private static string Stat(StatRow row, EquipmentDetails e)
    {
        int b = row.Base(e), f = row.Final(e);
        if (f == b && b != 0) return White + row.Word + " : +" + N(f) + End;

        var s = new StringBuilder(96);
        s.Append(Cyan).Append(row.Word).Append(" : +").Append(N(f)).Append(End);
        s.Append("  ").Append(White).Append('(').Append(N(b)).Append(End);
        if (row.Flame(e) is var flame and not 0) s.Append("  ").Append(Green).Append('+').Append(N(flame)).Append(End);
        if (row.Float?.Invoke(e) is { } fl and not 0)
        {
            s.Append("  ").Append(fl > 0 ? Cyan + "+浮" : Red + "-浮").Append(N(Math.Abs(fl))).Append(End);
        }
        int scroll = row.Scroll(e), star = row.Star(e);
        if (scroll != 0 || star != 0)
        {
            s.Append("  ").Append(Cyan).Append('+').Append(N(scroll + star));
            if (row.Attack && scroll != 0 && star != 0)
                s.Append("(星").Append(N(star)).Append(" + 捲").Append(N(scroll)).Append(')');
            s.Append(End);
        }
        return s.Append(Close).ToString();
    }

    private static string BossDamage(EquipmentDetails e)
    {
        int b = e.BossDamage, f = e.FinalBossDamage;
        if (f != 0 && f == b) return White + "Boss攻擊時傷害  +" + N(f) + "%" + End;
        var s = Cyan + "Boss攻擊時傷害  +" + N(f) + "%" + End + "  " + White + "(" + N(b) + End;
        if (e.FlameBossDamage != 0) s += "  " + Green + "+" + N(e.FlameBossDamage) + "%" + End;
        return s + Close;
    }

    // Total damage and all stats have no base of their own: always composed, on a base of 0%.
    private static string FlameOnly(string word, int final, int flame)
    {
        var s = Cyan + word + " : +" + N(final) + "%" + End + "  " + White + "(0%" + End;
        if (flame != 0) s += "  " + Green + "+" + N(flame) + "%" + End;
        return s + Close;
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
