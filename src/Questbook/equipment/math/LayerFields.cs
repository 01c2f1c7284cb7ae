namespace Questbook.Equipment;

/// <summary>Per-stat access to the layers of a record, so that the gain tables can name stats as data.</summary>
internal static class LayerFields
{
    public static void AddStar(EquipmentDetails e, MainStats stats, int amount)
    {
        if ((stats & MainStats.STR) != 0) e.StarSTR += amount;
        if ((stats & MainStats.DEX) != 0) e.StarDEX += amount;
        if ((stats & MainStats.INT) != 0) e.StarINT += amount;
        if ((stats & MainStats.LUK) != 0) e.StarLUK += amount;
    }

    public static void AddScroll(EquipmentDetails e, MainStats stats, int amount)
    {
        if ((stats & MainStats.STR) != 0) e.ScrollSTR += amount;
        if ((stats & MainStats.DEX) != 0) e.ScrollDEX += amount;
        if ((stats & MainStats.INT) != 0) e.ScrollINT += amount;
        if ((stats & MainStats.LUK) != 0) e.ScrollLUK += amount;
    }

    /// <summary>The stats whose final field is not 0.</summary>
    public static MainStats NonZeroFinals(EquipmentDetails e)
    {
        var stats = MainStats.None;
        if (e.FinalSTR != 0) stats |= MainStats.STR;
        if (e.FinalDEX != 0) stats |= MainStats.DEX;
        if (e.FinalINT != 0) stats |= MainStats.INT;
        if (e.FinalLUK != 0) stats |= MainStats.LUK;
        return stats;
    }

    /// <summary>Sets the four main-stat finals to base + float + scroll + star force.</summary>
    public static void SumMainStatFinals(EquipmentDetails e)
    {
        e.FinalSTR = e.STR + e.FloatSTR + e.ScrollSTR + e.StarSTR;
        e.FinalDEX = e.DEX + e.FloatDEX + e.ScrollDEX + e.StarDEX;
        e.FinalINT = e.INT + e.FloatINT + e.ScrollINT + e.StarINT;
        e.FinalLUK = e.LUK + e.FloatLUK + e.ScrollLUK + e.StarLUK;
    }

    /// <summary>Integer division rounded toward negative infinity (C# <c>/</c> truncates toward zero).</summary>
    public static int FloorDiv(int dividend, int divisor)
    {
        var quotient = dividend / divisor;
        if (dividend % divisor != 0 && (dividend < 0) != (divisor < 0))
            quotient--;
        return quotient;
    }
}
