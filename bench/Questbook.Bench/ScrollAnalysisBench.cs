using BenchmarkDotNet.Attributes;
using Questbook.Equipment;

namespace Questbook.Bench;

/// <summary>
/// The scroll analysis at its costliest: the item with the most upgrade slots (水瓶座冠, 22) offered
/// with six extra scrolls, 25 stars so that every star-force pass runs, and a typed attack no
/// combination explains, so the single-value fallback runs to its end too.
/// </summary>
[MemoryDiagnoser]
public class ScrollAnalysisBench
{
    private const int ExtraScrolls = 6;

    private EquipmentDetails hat = null!;
    private EquipmentDetails weapon = null!;

    [GlobalSetup]
    public void Setup()
    {
        hat = new EquipmentDetails
        {
            Name = "水瓶座冠", Level = 150, Index = "110", STR = 1, DEX = 1, INT = 1, LUK = 1, PAtk = 1, MAtk = 1,
            TotalScroll = 22, Universal = true, hasSet = false, Star = 25,
            FinalSTR = 180, FinalDEX = 181, FinalINT = 182, FinalLUK = 183, FinalPAtk = 700, FinalMAtk = 700,
        };
        weapon = new EquipmentDetails
        {
            Name = "神秘冥界幽靈", Level = 200, Index = "1081601", STR = 100, DEX = 100, PAtk = 300, MAtk = 300,
            TotalScroll = 8, Star = 25, FinalSTR = 300, FinalDEX = 300, FinalPAtk = 1500, FinalMAtk = 1500,
        };
    }

    [Benchmark(Baseline = true)]
    public string HatWarrior() => CalEquip.CalEquipScroll(hat, 0, hat.TotalScroll + ExtraScrolls);

    [Benchmark]
    public string HatMagician() => CalEquip.CalEquipScroll(hat, 1, hat.TotalScroll + ExtraScrolls);

    [Benchmark]
    public string WeaponWarrior() => CalEquip.CalEquipScroll(weapon, 0, weapon.TotalScroll + ExtraScrolls);
}
