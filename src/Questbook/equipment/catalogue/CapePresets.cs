namespace Questbook.Equipment.Catalogue;

/// <summary>
/// The capes, one family per job type: three class-set capes whose values depend only on the tier.
/// </summary>
internal static class CapePresets
{
    private static readonly (int Level, int Tier, int Main, int Attack, int Def)[] Tiers =
    [
        (140, ClassSet.Tier140, 4, 0, 150),
        (160, ClassSet.Tier160, 15, 2, 250),
        (200, ClassSet.Tier200, 35, 6, 450),
    ];

    private const int CapePiece = 5;

    private static readonly string[][] Names =
    [
        ["佩沙里洛戰鬥斗篷", "航海師劍士斗篷", "神秘冥界幽靈騎士斗篷"],
        ["佩沙里洛魔導士斗篷", "航海師法師斗篷", "神秘冥界幽靈魔法斗篷"],
        ["佩沙里洛監視兵斗篷", "航海師弓箭手斗篷", "神秘冥界幽靈弓手斗篷"],
        ["佩沙里洛獵人斗篷", "航海師盜賊斗篷", "神秘冥界幽靈小偷斗篷"],
        ["佩沙里洛船長斗篷", "航海師海盜斗篷", "神秘冥界幽靈海盜斗篷"],
    ];

    /// <summary>Capes by job type; the magician's tier-3 cape sits at position 4, position 3 is empty.</summary>
    public static PresetFamily[] Cape { get; } = Enumerable.Range(0, JobTypeIndex.Count).Select(jt =>
    {
        var capes = Enumerable.Range(0, Tiers.Length).Select(t => TierCape(jt, t)).ToArray();
        return jt == JobTypeIndex.Magician
            ? new PresetFamily(capes[0], capes[1], null, capes[2])
            : new PresetFamily(capes);
    }).ToArray();

    private static ItemPreset TierCape(int jobType, int tier)
    {
        var t = Tiers[tier];
        return new ItemPreset(Names[jobType][tier], t.Level, ClassSet.Code(SlotCode.Cape, t.Tier, jobType, CapePiece))
        {
            Def = t.Def,
            TotalScroll = 7,
        }.WithMain(MainStats.All, t.Main).WithAttack(AttackStat.Both, t.Attack);
    }
}
