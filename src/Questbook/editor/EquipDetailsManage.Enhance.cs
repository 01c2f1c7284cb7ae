using Questbook.Equipment;
using Questbook.Frame;
using static Questbook.Editor.SlotEnhanceTables;

namespace Questbook.Editor;

// The editor's scroll and star-force math on the item being edited.
public sealed partial class EquipDetailsManage
{
    /// <summary>
    /// Adds the gain of every applied scroll, in list order, to the scroll layer (never clears
    /// it: the recompute does). Armour grants one job attack at the fourth trace and again at
    /// each later entry that is not a trace, until a fifth trace ends the bonus.
    /// </summary>
    public void CalScrollEnhance()
    {
        var e = CurrentSelectEquipment;
        var list = e.ScrollList;
        if (list is null) return;
        var group = ScrollGroup(CurrentEquip);
        if (group == SlotGroup.None) return;
        var jobType = GameDataManager.CurrentJobTypeIndex;
        var traces = 0;
        foreach (var entry in list)
        {
            if (group == SlotGroup.Armour)
            {
                if (entry > HonorScroll) traces++;
                if (traces == 4) AddJobAttack(e, jobType, 1);
            }
            if (Gain(group, jobType, e.Level, entry) is { } gain) Apply(e, jobType, gain);
        }
    }

    private static void AddJobAttack(EquipmentDetails e, int jobType, int amount)
    {
        if (jobType == MagicianJobType) e.ScrollMAtk += amount;
        else if (IsJobType(jobType)) e.ScrollPAtk += amount;
    }

    private static void Apply(EquipmentDetails e, int jobType, ScrollGain gain)
    {
        AddJobAttack(e, jobType, gain.Attack);
        e.ScrollSTR += gain.AllStats;
        e.ScrollDEX += gain.AllStats;
        e.ScrollINT += gain.AllStats;
        e.ScrollLUK += gain.AllStats;
        switch (gain.Stat)
        {
            case TraceStat.STR: e.ScrollSTR += gain.StatGain; break;
            case TraceStat.DEX: e.ScrollDEX += gain.StatGain; break;
            case TraceStat.INT: e.ScrollINT += gain.StatGain; break;
            case TraceStat.LUK: e.ScrollLUK += gain.StatGain; break;
        }
        e.ScrollMaxHP += gain.MaxHP;
        e.ScrollDef += gain.Def;
    }

    /// <summary>
    /// Rebuilds the star layer for <paramref name="star"/> stars from a fresh accumulator and
    /// stores the count in <c>Star</c>. Reads the pre-star finals the recompute has summed.
    /// </summary>
    public void CalStarEnhance(int star)
    {
        StarForceEnhance = new EquipmentDetails();
        var e = CurrentSelectEquipment;
        var acc = StarForceEnhance;
        e.StarSTR = e.StarDEX = e.StarINT = e.StarLUK = 0;
        e.StarMaxHP = e.StarMaxMP = e.StarPAtk = e.StarMAtk = e.StarDef = 0;

        var slot = CurrentEquip;
        var group = StarGroup(slot);
        var jobType = GameDataManager.CurrentJobTypeIndex;
        var band = StarForceTier(e.Level);
        for (var i = 1; i <= star; i++)
        {
            switch (group)
            {
                case SlotGroup.Accessory:
                case SlotGroup.Armour:
                    ArmourStar(e, acc, i, slot, group == SlotGroup.Accessory, jobType, band);
                    break;
                case SlotGroup.Weapon:
                    WeaponStar(e, acc, i, jobType, band);
                    break;
            }
        }

        e.Star = star;
        e.StarSTR = acc.STR;
        e.StarDEX = acc.DEX;
        e.StarINT = acc.INT;
        e.StarLUK = acc.LUK;
        e.StarMaxHP = acc.MaxHP;
        e.StarMaxMP = acc.MaxMP;
        e.StarPAtk = acc.PAtk;
        e.StarMAtk = acc.MAtk;
        e.StarDef = acc.Def;
    }

    private static void ArmourStar(EquipmentDetails e, EquipmentDetails acc, int i, int slot, bool accessory, int jobType, int band)
    {
        // Defence at every star, on the base without the scrolls' defence.
        e.FinalDef = e.Def + acc.Def;
        acc.Def += FloorDiv(e.FinalDef, 20);

        if (i <= 15)
        {
            if (!NoStarHPSlots.Contains(slot)) acc.MaxHP += LowStarHP[i];
            var gain = LowStarStat[i];
            if (accessory || e.Universal) AddAllStats(acc, gain);
            else if (IsJobType(jobType)) AddJobStats(acc, jobType, gain);
            if (slot == GlovesSlot && GlovesAttackStars.Contains(i))
            {
                acc.PAtk += 1;
                acc.MAtk += 1;
            }
        }
        else if (i <= 25 && band >= 0)
        {
            var (_, stats, attack) = ArmourHighStars[i - 16];
            var s = stats[band];
            if (accessory) AddAllStats(acc, s);
            else
            {
                // Armour raises only the stats its first fifteen stars raised.
                if (acc.STR != 0) acc.STR += s;
                if (acc.DEX != 0) acc.DEX += s;
                if (acc.INT != 0) acc.INT += s;
                if (acc.LUK != 0) acc.LUK += s;
            }
            acc.PAtk += attack[band];
            acc.MAtk += attack[band];
        }
    }

    private static void WeaponStar(EquipmentDetails e, EquipmentDetails acc, int i, int jobType, int band)
    {
        // Each star's attack gain counts the earlier stars' attack.
        e.FinalPAtk = e.PAtk + e.ScrollPAtk + e.FloatPAtk + acc.PAtk;
        e.FinalMAtk = e.MAtk + e.ScrollMAtk + e.FloatMAtk + acc.MAtk;

        if (i <= 15)
        {
            acc.MaxHP += LowStarHP[i];
            acc.MaxMP += LowStarHP[i];
            if (!IsJobType(jobType)) return;
            AddJobStats(acc, jobType, LowStarStat[i]);
            if (jobType == MagicianJobType) acc.MAtk += FloorDiv(e.FinalMAtk, 50) + 1;
            else acc.PAtk += FloorDiv(e.FinalPAtk, 50) + 1;
        }
        else if (i <= 25 && band >= 0)
        {
            var (_, stats, attack) = WeaponHighStars[i - 16];
            var s = stats[band];
            // The stats the item has before its stars, and the attacks it has at this star.
            if (e.FinalSTR != 0) acc.STR += s;
            if (e.FinalDEX != 0) acc.DEX += s;
            if (e.FinalINT != 0) acc.INT += s;
            if (e.FinalLUK != 0) acc.LUK += s;
            if (e.FinalPAtk != 0) acc.PAtk += attack[band];
            if (e.FinalMAtk != 0) acc.MAtk += attack[band];
        }
    }

    private static void AddAllStats(EquipmentDetails acc, int gain)
    {
        acc.STR += gain;
        acc.DEX += gain;
        acc.INT += gain;
        acc.LUK += gain;
    }

    private static void AddJobStats(EquipmentDetails acc, int jobType, int gain)
    {
        var (first, second) = JobStarStats[jobType];
        AddStat(acc, first, gain);
        AddStat(acc, second, gain);
    }

    private static void AddStat(EquipmentDetails acc, TraceStat stat, int gain)
    {
        switch (stat)
        {
            case TraceStat.STR: acc.STR += gain; break;
            case TraceStat.DEX: acc.DEX += gain; break;
            case TraceStat.INT: acc.INT += gain; break;
            case TraceStat.LUK: acc.LUK += gain; break;
        }
    }

    /// <summary>Whole-number division rounded toward minus infinity.</summary>
    internal static int FloorDiv(int a, int b)
    {
        var q = a / b;
        return a % b != 0 && (a < 0) != (b < 0) ? q - 1 : q;
    }
}
