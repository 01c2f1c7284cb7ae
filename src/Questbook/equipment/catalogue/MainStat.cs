namespace Questbook.Equipment.Catalogue;

/// <summary>The main stats a preset raises.</summary>
[Flags]
internal enum MainStat
{
    None = 0,
    STR = 1,
    DEX = 2,
    INT = 4,
    LUK = 8,
    All = STR | DEX | INT | LUK,
}

/// <summary>The attack fields a preset raises.</summary>
[Flags]
internal enum AttackStat
{
    None = 0,
    PAtk = 1,
    MAtk = 2,
    Both = PAtk | MAtk,
}
