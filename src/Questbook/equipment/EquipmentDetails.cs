using System.Globalization;

namespace Questbook.Equipment;

/// <summary>
/// One equipment item: identity, base stats, feature flags, upgrade counters and one group of
/// fields for each enhancement layer (star force, scrolls, flames, float, final). Lives in memory
/// only. The catalogue's family operations live in other partial files of this class.
/// </summary>
public partial class EquipmentDetails
{
    /// <summary>The <see cref="ItemSlotCode"/> of a record without a readable item code.</summary>
    public const int NoItemSlotCode = -1;

    public string Name { get; set; }
    public int Level { get; set; }
    /// <summary>The item code: "1", the slot code (2 digits), then optionally set code and set piece.</summary>
    public string? Index { get; set; }
    public string? Remark { get; set; }

    public int STR { get; set; }
    public int DEX { get; set; }
    public int INT { get; set; }
    public int LUK { get; set; }
    public int MaxHP { get; set; }
    public int MaxMP { get; set; }
    public int HPPercent { get; set; }
    public int MPPercent { get; set; }
    public int PAtk { get; set; }
    public int MAtk { get; set; }
    public int Def { get; set; }
    public int BossDamage { get; set; }
    public int Ignore { get; set; }
    public int DF { get; set; }

    /// <summary>Serves every job type: armour star-force stats go to all four main stats.</summary>
    public bool Universal { get; set; }
    public bool hasSet { get; set; }
    public bool hasFlame { get; set; }
    public bool hasScroll { get; set; }
    public bool hasPotential { get; set; }
    public bool hasStar { get; set; }

    public int TotalScroll { get; set; }
    public int CurrentScroll { get; set; }
    public int Golden { get; set; }
    public int Platnium { get; set; }
    public int Star { get; set; }

    public int StarSTR { get; set; }
    public int StarDEX { get; set; }
    public int StarINT { get; set; }
    public int StarLUK { get; set; }
    public int StarMaxHP { get; set; }
    public int StarMaxMP { get; set; }
    public int StarPAtk { get; set; }
    public int StarMAtk { get; set; }
    public int StarDef { get; set; }

    /// <summary>Scroll ids in the order applied; an honor scroll is 100 plus its attack.</summary>
    public List<int> ScrollList { get; set; }
    public int ScrollSTR { get; set; }
    public int ScrollDEX { get; set; }
    public int ScrollINT { get; set; }
    public int ScrollLUK { get; set; }
    public int ScrollMaxHP { get; set; }
    public int ScrollPAtk { get; set; }
    public int ScrollMAtk { get; set; }
    public int ScrollDef { get; set; }

    public int FlameSTR { get; set; }
    public int FlameDEX { get; set; }
    public int FlameINT { get; set; }
    public int FlameLUK { get; set; }
    public int FlameMaxHP { get; set; }
    public int FlameMaxMP { get; set; }
    public int FlamePAtk { get; set; }
    public int FlameMAtk { get; set; }
    public int FlameAllstate { get; set; }
    public int FlameTotalDamage { get; set; }
    public int FlameBossDamage { get; set; }

    public int FloatSTR { get; set; }
    public int FloatDEX { get; set; }
    public int FloatINT { get; set; }
    public int FloatLUK { get; set; }
    public int FloatPAtk { get; set; }
    public int FloatMAtk { get; set; }

    public int FinalSTR { get; set; }
    public int FinalDEX { get; set; }
    public int FinalINT { get; set; }
    public int FinalLUK { get; set; }
    public int FinalMaxHP { get; set; }
    public int FinalMaxMP { get; set; }
    public int FinalHPPercent { get; set; }
    public int FinalMPPercent { get; set; }
    public int FinalPAtk { get; set; }
    public int FinalMAtk { get; set; }
    public int FinalDef { get; set; }
    public int FinalAllstate { get; set; }
    public int FinalBossDamage { get; set; }
    public int FinalIgnore { get; set; }
    public int FinalTotalDamage { get; set; }

    public int POne;
    public int PTwo;
    public int PThree;
    public int APOne;
    public int APTwo;
    public int APThree;

    /// <summary>The empty record: no item code, all numbers 0, the feature flags on.</summary>
    public EquipmentDetails()
    {
        Name = "";
        hasSet = true;
        hasFlame = true;
        hasScroll = true;
        hasPotential = true;
        hasStar = true;
        ScrollList = new List<int>();
    }

    /// <summary>
    /// A partial copy for trial computations: identity, base stats, scroll slots, stars and the
    /// typed finals. Flags, counters, every gain, flame and float field start at zero, and the
    /// copy holds no scroll entries.
    /// </summary>
    public EquipmentDetails(EquipmentDetails ED)
    {
        ArgumentNullException.ThrowIfNull(ED);
        Name = ED.Name;
        Level = ED.Level;
        Index = ED.Index;
        STR = ED.STR;
        DEX = ED.DEX;
        INT = ED.INT;
        LUK = ED.LUK;
        MaxHP = ED.MaxHP;
        MaxMP = ED.MaxMP;
        HPPercent = ED.HPPercent;
        MPPercent = ED.MPPercent;
        PAtk = ED.PAtk;
        MAtk = ED.MAtk;
        Def = ED.Def;
        BossDamage = ED.BossDamage;
        Ignore = ED.Ignore;
        TotalScroll = ED.TotalScroll;
        Star = ED.Star;
        FinalSTR = ED.FinalSTR;
        FinalDEX = ED.FinalDEX;
        FinalINT = ED.FinalINT;
        FinalLUK = ED.FinalLUK;
        FinalPAtk = ED.FinalPAtk;
        FinalMAtk = ED.FinalMAtk;
        // An empty list rather than none, so a copy handed to the math never faults.
        ScrollList = new List<int>();
    }

    /// <summary>
    /// The slot code: characters 2 and 3 of <see cref="Index"/> as a decimal number, or
    /// <see cref="NoItemSlotCode"/> when the record carries no readable item code.
    /// </summary>
    public int ItemSlotCode => ReadItemSlotCode(Index);

    /// <summary>The slot code of an item code, or <see cref="NoItemSlotCode"/>.</summary>
    public static int ReadItemSlotCode(string? itemCode)
    {
        if (itemCode is null || itemCode.Length < 3)
            return NoItemSlotCode;
        return int.TryParse(itemCode.AsSpan(1, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var code)
            ? code
            : NoItemSlotCode;
    }
}
