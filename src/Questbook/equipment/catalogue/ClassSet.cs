namespace Questbook.Equipment.Catalogue;

/// <summary>
/// Item codes of the class sets: one set per job type and tier, numbered 5 × tier + job type + 1.
/// </summary>
internal static class ClassSet
{
    public const int Tier140 = 0;
    public const int Tier150 = 1;
    public const int Tier160 = 2;
    public const int Tier200 = 3;

    public static int SetCode(int tier, int jobType) => 5 * tier + jobType + 1;

    /// <summary>"1", the two-digit slot code, the set code and the set piece.</summary>
    public static string Code(int slotCode, int tier, int jobType, int piece) =>
        $"1{slotCode:D2}{SetCode(tier, jobType):D2}{piece:D2}";

    /// <summary>The code of an item outside every set: "1" and the slot code.</summary>
    public static string Plain(int slotCode) => $"1{slotCode:D2}";
}

/// <summary>Job types in their catalogue order (counted from 0), with the stats each job type's gear raises.</summary>
internal static class JobTypeIndex
{
    public const int Warrior = 0;
    public const int Magician = 1;
    public const int BowMan = 2;
    public const int Thief = 3;
    public const int Pirate = 4;
    public const int Count = 5;

    private static readonly MainStats[] JobMainStats =
    [
        MainStats.STR | MainStats.DEX,
        MainStats.INT | MainStats.LUK,
        MainStats.STR | MainStats.DEX,
        MainStats.DEX | MainStats.LUK,
        MainStats.STR | MainStats.DEX,
    ];

    private static readonly AttackStat[] Attacks =
    [
        AttackStat.PAtk, AttackStat.MAtk, AttackStat.PAtk, AttackStat.PAtk, AttackStat.PAtk,
    ];

    public static MainStats Main(int jobType) => JobMainStats[jobType];

    public static AttackStat Attack(int jobType) => Attacks[jobType];
}

/// <summary>The slot codes the catalogue's item codes carry.</summary>
internal static class SlotCode
{
    public const int Ring = 1;
    public const int Pocket = 5;
    public const int Pendant = 6;
    public const int Weapon = 8;
    public const int Belt = 9;
    public const int Hat = 10;
    public const int Face = 11;
    public const int Eye = 12;
    public const int Overall = 13;
    public const int Top = 14;
    public const int Bottom = 15;
    public const int Shoes = 16;
    public const int Earrings = 17;
    public const int Shoulder = 18;
    public const int Gloves = 19;
    public const int Emblem = 20;
    public const int Badge = 21;
    public const int SubWeapon = 23;
    public const int Cape = 24;
    public const int Heart = 25;
    public const int Shield = 26;
    public const int Katara = 27;
}
