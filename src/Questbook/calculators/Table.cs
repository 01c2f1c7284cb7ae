namespace Questbook.Calculators;

/// <summary>
/// One candidate hyper-stat combination: the points it costs, the product of its levels'
/// damage ratios (1.0 is no gain) and one stat code (stat number × 100 + level) per stat.
/// </summary>
public sealed class Table
{
    public int SP;
    public double Effect;
    public List<int> LV;

    public Table()
    {
        LV = new List<int>();
    }

    public Table(int P, double E, int lv)
    {
        SP = P;
        Effect = E;
        LV = new List<int> { lv };
    }

    public override string ToString() => $"{SP} {Effect} [{string.Join(",", LV)}]";
}
