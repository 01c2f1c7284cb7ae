namespace Questbook.Equipment;

/// <summary>A set of the four main stats, as the gain tables name them.</summary>
[Flags]
internal enum MainStats
{
    None = 0,
    STR = 1,
    DEX = 2,
    INT = 4,
    LUK = 8,
    All = STR | DEX | INT | LUK,
}
