namespace Questbook.Account;

/// <summary>
/// One arcane region of the detail page: the prefix of its controls, its name on the page, its
/// history in the character record, the level that unlocks it and the text between a symbol's
/// level and its EXP.
/// </summary>
public sealed record ArcRegion(string Prefix, string Name, Func<JobDetails, List<ARC>> History, int UnlockLevel, string Separator)
{
    /// <summary>The six regions in the order every operation of the page treats them.</summary>
    public static readonly IReadOnlyList<ArcRegion> All =
    [
        new("Vanish", "第一區", j => j.VanishArc, 200, " EXP "),
        new("ChuChu", "第二區", j => j.ChuChuArc, 210, " EXP "),
        new("Lachelein", "第三區", j => j.LacheleinArc, 220, "EXP "),
        new("Aracana", "第四區", j => j.AracanaArc, 225, "EXP "),
        new("Morass", "第五區", j => j.MorassArc, 230, "EXP "),
        new("Esfera", "第六區", j => j.EsferaArc, 235, "EXP "),
    ];

    /// <summary>The highest symbol level.</summary>
    public const int MaxSymbolLevel = 20;

    /// <summary>Symbols a symbol of level L needs: L² + 11 for 1-20, and 12 at entry 0.</summary>
    public static readonly int[] ARCExp = [12, 12, 15, 20, 27, 36, 47, 60, 75, 92, 111, 132, 155, 180, 207, 236, 267, 300, 335, 372, 411];

    /// <summary>The arcane power of a symbol of level L.</summary>
    public static int Power(int level) => level * 10 + 20;

    /// <summary>The hint shown while the region is locked.</summary>
    public string LockedHint => $"{Name}：角色達到 {UnlockLevel} 等後開放";
}
