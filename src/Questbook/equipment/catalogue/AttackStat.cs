namespace Questbook.Equipment.Catalogue;

/// <summary>The attack fields a preset raises.</summary>
[Flags]
internal enum AttackStat
{
    None = 0,
    PAtk = 1,
    MAtk = 2,
    Both = PAtk | MAtk,
}
