namespace Questbook.Calculators;

/// <summary>
/// The kind of a weapon, entry 1 of a weapon line in the equipment tables (1 to 37 are in use).
/// Kind 0 names no kind, so such a weapon is offered to no job.
/// </summary>
public readonly record struct WeaponKind(int Value)
{
    public const int Highest = 37;

    public bool IsInUse => Value is >= 1 and <= Highest;
}
