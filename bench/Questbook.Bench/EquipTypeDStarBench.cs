using BenchmarkDotNet.Attributes;
using Questbook.Calculators;

namespace Questbook.Bench;

/// <summary>
/// Calculator D's recomputation after a scroll change at its costliest: a level-200 英雄 weapon
/// at 25 stars with eight scrolls and a custom one applied, its star gains and result rows redrawn.
/// </summary>
[MemoryDiagnoser]
public class EquipTypeDStarBench
{
    private EquipTypeDManage page = null!;

    [GlobalSetup]
    public void Setup()
    {
        page = new EquipTypeDManage { EquipTypeIndex = 4, JobIndex = 101, JobTypeIndex = 1, EquipName = "神秘之影單手劍", Drop_StarIndex = 25 };
        int[] info = [4, 1, 0, 200, 0, 0, 1, 1, 8];
        info.CopyTo(page.EquipInfo, 0);
        int[] basic = [100, 100, 0, 0, 0, 300, 0];
        basic.CopyTo(page.EquipBasic, 0);
        page.CustomScroll.Add("5.5.0.0.10.0");
        int[] ids = [101, 107, 113, 119, 119, 119, 113, 107, 200];
        ids.CopyTo(page.EquipScrollIndex, 0);
        page.EquipFinal[17] = 9;
        page.EquipFinal[18] = ids.Length;
        page.EquipFinal[19] = 1;
        page.EquipFlame[0] = 30;
        page.EquipFloat[5] = -2;
        page.RefreshScrollDetail();
    }

    [Benchmark]
    public int StarsAndRows()
    {
        page.CalEquipStar(25);
        page.RefreshEquipDetails();
        return page.EquipDetailsContent.ChildCount;
    }
}
