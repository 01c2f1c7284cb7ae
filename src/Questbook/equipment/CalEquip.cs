namespace Questbook.Equipment;

/// <summary>
/// Stateless enhancement math on one equipment record for a job type (0 warrior, 1 magician,
/// 2 bowman, 3 thief, 4 pirate): star-force gains, scroll gains, final totals, the full
/// recomputation and the scroll-analysis report. Records are changed in place and not validated.
/// </summary>
public static partial class CalEquip
{
    /// <summary>Clears the star-force and scroll layers.</summary>
    public static void InitEquip(EquipmentDetails Equip)
    {
        Equip.StarSTR = 0;
        Equip.StarDEX = 0;
        Equip.StarINT = 0;
        Equip.StarLUK = 0;
        Equip.StarMaxHP = 0;
        Equip.StarMaxMP = 0;
        Equip.StarPAtk = 0;
        Equip.StarMAtk = 0;
        Equip.StarDef = 0;
        Equip.ScrollSTR = 0;
        Equip.ScrollDEX = 0;
        Equip.ScrollINT = 0;
        Equip.ScrollLUK = 0;
        Equip.ScrollMaxHP = 0;
        Equip.ScrollPAtk = 0;
        Equip.ScrollMAtk = 0;
        Equip.ScrollDef = 0;
    }

    /// <summary>
    /// Sums base, float, scroll and star-force layers into the final main stats, HP, MP, attacks and
    /// defence. Flames are left to the pages, which add them to what they show.
    /// </summary>
    public static void AddToFinalState(EquipmentDetails Equip)
    {
        LayerFields.SumMainStatFinals(Equip);
        Equip.FinalPAtk = Equip.PAtk + Equip.FloatPAtk + Equip.ScrollPAtk + Equip.StarPAtk;
        Equip.FinalMAtk = Equip.MAtk + Equip.FloatMAtk + Equip.ScrollMAtk + Equip.StarMAtk;
        Equip.FinalMaxHP = Equip.MaxHP + Equip.ScrollMaxHP + Equip.StarMaxHP;
        Equip.FinalMaxMP = Equip.MaxMP + Equip.StarMaxMP;
        Equip.FinalDef = Equip.Def + Equip.ScrollDef + Equip.StarDef;
    }

    /// <summary>
    /// Recomputes the star-force, scroll and final layers from scratch and returns the same record.
    /// Scrolls come first because the gloves' star gain tests the totals with scrolls.
    /// </summary>
    public static EquipmentDetails CalEquipFullState(EquipmentDetails Equip, int JobType)
    {
        InitEquip(Equip);
        CalEquipScroll(Equip, JobType);
        AddToFinalState(Equip);
        CalStarEnhance(Equip, JobType);
        AddToFinalState(Equip);
        return Equip;
    }
}
