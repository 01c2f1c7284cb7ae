namespace Questbook.Calculators;

/// <summary>
/// The stat-attack arithmetic of the two attack calculators, in double precision and in the
/// order the game rounds: calculator A forms the attack-% factor first and then multiplies,
/// calculator B multiplies first and divides last; both round halves to even.
/// </summary>
public static class AttackMath
{
    public const int LowestAttack = 1;
    public const int HighestAttack = 29999;

    /// <summary>Calculator A: the stat attack of one attack value.</summary>
    public static double StatAttackA(int primary, int secondary, double factor, int attack, int attackPercent, int damage, int finalDamage)
    {
        var a = ((attackPercent + 100) / 100.0) * attack;
        return Finish(primary, secondary, factor, Math.Round(a, MidpointRounding.ToEven), damage, finalDamage);
    }

    /// <summary>Calculator B: the stat attack of one attack value.</summary>
    public static double StatAttackB(int primary, int secondary, double factor, int attack, int attackPercent, int damage, int finalDamage)
    {
        var a = ((attackPercent + 100) * (double)attack) / 100;
        return Finish(primary, secondary, factor, Math.Round(a, MidpointRounding.ToEven), damage, finalDamage);
    }

    private static double Finish(int primary, int secondary, double factor, double roundedAttack, int damage, int finalDamage)
    {
        var t = ((factor * (4 * primary + secondary)) * roundedAttack) * 0.01;
        var c = Math.Round(t, MidpointRounding.ToEven);
        return Math.Floor((c * ((damage + 100) / 100.0)) * ((finalDamage + 100) / 100.0));
    }

    /// <summary>
    /// Calculator B's search: the smallest attack whose stat attack equals <paramref name="target"/>;
    /// otherwise the smallest attack reaching the highest stat attack below it; or none when the
    /// target lies below attack 1's stat attack or above attack 29999's.
    /// </summary>
    public static AttackSearchResult Search(double target, int primary, int secondary, double factor, int attackPercent, int damage, int finalDamage)
    {
        int? best = null;
        var shortfall = double.PositiveInfinity;
        for (var b = LowestAttack; b <= HighestAttack; b++)
        {
            var g = StatAttackB(primary, secondary, factor, b, attackPercent, damage, finalDamage);
            if (g == target) return new AttackSearchResult(b, true);
            if (target > g && target - g < shortfall)
            {
                best = b;
                shortfall = target - g;
            }
            else if (g > target + 1000000)
            {
                break;
            }
            // The stat attack never falls as the attack grows: above the last one is out of reach.
            if (b == HighestAttack && target > g) return new AttackSearchResult(null, false);
        }
        return new AttackSearchResult(best, false);
    }
}

/// <summary>The attack calculator B found: exact, closest from below, or none in reach (<see cref="Attack"/> null).</summary>
public readonly record struct AttackSearchResult(int? Attack, bool Exact);
