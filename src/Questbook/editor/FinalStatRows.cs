using System.Globalization;
using System.Text;
using Questbook.Equipment;

namespace Questbook.Editor;

/// <summary>
/// The final layer of an item summed from its other layers, and the coloured text of each
/// final-stat row: the total, then its parts (base in white, flame in green, float in cyan or
/// red, scrolls and stars in cyan).
/// </summary>
public static class FinalStatRows
{
    public const string White = "<color=#ffffffff>";
    public const string Cyan = "<color=#00ffffff>";
    public const string Green = "<color=#00ff00ff>";
    public const string Red = "<color=#ff0000ff>";
    public const string End = "</color>";

    /// <summary>The stat rows' labels, in row order.</summary>
    public const string StrLabel = "力量 : +";
    public const string DexLabel = "敏捷 : +";
    public const string IntLabel = "智力 : +";
    public const string LukLabel = "幸運 : +";
    public const string MaxHPLabel = "MaxHP : +";
    public const string PAtkLabel = "攻擊力 : +";
    public const string MAtkLabel = "魔法攻擊力 : +";

    /// <summary>Writes the final layer; the flames enter here, defence is left as it is.</summary>
    public static void Sum(EquipmentDetails e)
    {
        e.FinalSTR = e.STR + e.FlameSTR + e.ScrollSTR + e.StarSTR + e.FloatSTR;
        e.FinalDEX = e.DEX + e.FlameDEX + e.ScrollDEX + e.StarDEX + e.FloatDEX;
        e.FinalINT = e.INT + e.FlameINT + e.ScrollINT + e.StarINT + e.FloatINT;
        e.FinalLUK = e.LUK + e.FlameLUK + e.ScrollLUK + e.StarLUK + e.FloatLUK;
        e.FinalMaxHP = e.MaxHP + e.FlameMaxHP + e.ScrollMaxHP + e.StarMaxHP;
        e.FinalMaxMP = e.MaxMP + e.FlameMaxMP + e.StarMaxMP;
        e.FinalPAtk = e.PAtk + e.FlamePAtk + e.ScrollPAtk + e.StarPAtk + e.FloatPAtk;
        e.FinalMAtk = e.MAtk + e.FlameMAtk + e.ScrollMAtk + e.StarMAtk + e.FloatMAtk;
        e.FinalBossDamage = e.BossDamage + e.FlameBossDamage;
        e.FinalIgnore = e.Ignore;
        e.FinalTotalDamage = e.FlameTotalDamage;
        e.FinalAllstate = e.FlameAllstate;
    }

    /// <summary>
    /// The row texts of the summed record, one per non-zero final, in row order: STR, DEX, INT,
    /// LUK, MaxHP, attack, magic attack, boss damage, ignore defence, total damage, all stats.
    /// MaxMP and defence have no row.
    /// </summary>
    public static IEnumerable<string> Texts(EquipmentDetails e)
    {
        var sb = new StringBuilder(128);
        if (e.FinalSTR != 0) yield return Stat(sb, StrLabel, e.FinalSTR, e.STR, e.FlameSTR, e.FloatSTR, e.ScrollSTR, e.StarSTR, false);
        if (e.FinalDEX != 0) yield return Stat(sb, DexLabel, e.FinalDEX, e.DEX, e.FlameDEX, e.FloatDEX, e.ScrollDEX, e.StarDEX, false);
        if (e.FinalINT != 0) yield return Stat(sb, IntLabel, e.FinalINT, e.INT, e.FlameINT, e.FloatINT, e.ScrollINT, e.StarINT, false);
        if (e.FinalLUK != 0) yield return Stat(sb, LukLabel, e.FinalLUK, e.LUK, e.FlameLUK, e.FloatLUK, e.ScrollLUK, e.StarLUK, false);
        // MaxHP has no float.
        if (e.FinalMaxHP != 0) yield return Stat(sb, MaxHPLabel, e.FinalMaxHP, e.MaxHP, e.FlameMaxHP, 0, e.ScrollMaxHP, e.StarMaxHP, false);
        if (e.FinalPAtk != 0) yield return Stat(sb, PAtkLabel, e.FinalPAtk, e.PAtk, e.FlamePAtk, e.FloatPAtk, e.ScrollPAtk, e.StarPAtk, true);
        if (e.FinalMAtk != 0) yield return Stat(sb, MAtkLabel, e.FinalMAtk, e.MAtk, e.FlameMAtk, e.FloatMAtk, e.ScrollMAtk, e.StarMAtk, true);
        if (e.FinalBossDamage != 0) yield return BossDamage(sb, e.FinalBossDamage, e.BossDamage, e.FlameBossDamage);
        if (e.FinalIgnore != 0) yield return White + "無視怪物防禦力" + N(e.FinalIgnore) + "%" + End;
        if (e.FinalTotalDamage != 0) yield return FlameOnly(sb, "總傷害 : +", e.FinalTotalDamage, e.FlameTotalDamage);
        if (e.FinalAllstate != 0) yield return FlameOnly(sb, "全部屬性 : +", e.FinalAllstate, e.FlameAllstate);
    }

    private static string Stat(StringBuilder sb, string label, int final, int basic, int flame, int flt, int scroll, int star, bool attack)
    {
        if (final == basic && basic != 0) return White + label + N(final) + End;
        sb.Clear();
        sb.Append(Cyan).Append(label).Append(N(final)).Append(End);
        sb.Append("  ").Append(White).Append('(').Append(N(basic)).Append(End);
        if (flame != 0) sb.Append("  ").Append(Green).Append('+').Append(N(flame)).Append(End);
        // The magnitude in 64 bits: the smallest int has no positive twin.
        if (flt > 0) sb.Append("  ").Append(Cyan).Append("+浮").Append(N(flt)).Append(End);
        else if (flt < 0) sb.Append("  ").Append(Red).Append("-浮").Append((-(long)flt).ToString(CultureInfo.InvariantCulture)).Append(End);
        if (scroll != 0 && star != 0)
        {
            sb.Append("  ").Append(Cyan).Append('+').Append(N(scroll + star));
            if (attack) sb.Append("(星").Append(N(star)).Append(" + 捲").Append(N(scroll)).Append(')');
            sb.Append(End);
        }
        else if (scroll != 0 || star != 0)
        {
            sb.Append("  ").Append(Cyan).Append('+').Append(N(scroll != 0 ? scroll : star)).Append(End);
        }
        sb.Append(White).Append(')').Append(End);
        return sb.ToString();
    }

    private static string BossDamage(StringBuilder sb, int final, int basic, int flame)
    {
        if (final == basic) return White + "Boss攻擊時傷害  +" + N(final) + "%" + End;
        sb.Clear();
        sb.Append(Cyan).Append("Boss攻擊時傷害  +").Append(N(final)).Append(End);
        sb.Append("  ").Append(White).Append('(').Append(N(basic)).Append(End);
        if (flame != 0) sb.Append("  ").Append(Green).Append('+').Append(N(flame)).Append('%').Append(End);
        sb.Append(White).Append(')').Append(End);
        return sb.ToString();
    }

    private static string FlameOnly(StringBuilder sb, string label, int final, int flame)
    {
        sb.Clear();
        sb.Append(Cyan).Append(label).Append(N(final)).Append(End);
        sb.Append("  ").Append(White).Append("(0%").Append(End);
        if (flame != 0) sb.Append("  ").Append(Green).Append('+').Append(N(flame)).Append('%').Append(End);
        sb.Append(White).Append(')').Append(End);
        return sb.ToString();
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
