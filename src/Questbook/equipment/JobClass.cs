namespace Questbook.Equipment;

/// <summary>The nine job groups by their display names; a job's value divided by 100 is its group.</summary>
public enum JobClass
{
    冒險家 = 1,
    皇家騎士團 = 2,
    英雄團 = 3,
    末日反抗軍 = 4,
    超新星 = 5,
    雷普族 = 6,
    曉之陣 = 7,
    阿尼瑪 = 8,
    其他 = 9,
    Max = 10,
}
