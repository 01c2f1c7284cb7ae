using BenchmarkDotNet.Attributes;
using Questbook.Editor;
using Questbook.Equipment;
using Questbook.Frame;

namespace Questbook.Bench;

/// <summary>
/// The slot editor's recompute at its costliest: a level-200 warrior weapon with ten traces and
/// 25 stars, its layers cleared, scrolls added, finals summed, stars added and rows redrawn.
/// </summary>
[MemoryDiagnoser]
public class SlotEditorRecomputeBench
{
    private EquipDetailsManage page = null!;

    [GlobalSetup]
    public void Setup()
    {
        EquipDetailsManage.CurrentEquip = 8;
        GameDataManager.CurrentJobTypeIndex = 0;
        GameDataManager.CurrentJobIndex = 100;
        page = new EquipDetailsManage
        {
            CurrentStar = 25,
            CurrentSelectEquipment = new EquipmentDetails
            {
                Level = 200,
                STR = 150,
                DEX = 150,
                PAtk = 283,
                BossDamage = 30,
                Ignore = 10,
                TotalScroll = 8,
                Golden = 1,
                Platnium = 1,
                CurrentScroll = 10,
                ScrollList = [7, 7, 22, 22, 8, 9, 19, 20, 21, 29],
                FlameSTR = 40,
                FlamePAtk = 60,
                FlameBossDamage = 12,
                FlameTotalDamage = 6,
                FlameAllstate = 5,
                FloatSTR = 2,
                FloatPAtk = -3,
            },
        };
    }

    [Benchmark]
    public int Recompute()
    {
        page.CalCurrentEquip();
        return page.EquipDetailsContent.ChildCount;
    }
}
