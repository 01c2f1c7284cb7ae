using Questbook.Calculators;

namespace Questbook.Tests.StarForce;

/// <summary>
/// The game's draw: each outcome's share of many seeded tries must match the stated odds
/// closely enough that a table or a comparison off by one number in 100 or 1000 would show.
/// </summary>
public sealed class StarForceDrawTests
{
    // star: range, success numbers, destruction numbers (the rest fail).
    private static readonly (int Range, int Success, int Destroy)[] Stated =
    [
        (100, 95, 0), (100, 90, 0), (100, 85, 0), (100, 85, 0), (100, 80, 0), (100, 75, 0), (100, 70, 0), (100, 65, 0),
        (100, 60, 0), (100, 55, 0), (100, 50, 0), (100, 45, 0),
        (1000, 400, 6), (1000, 350, 13), (1000, 300, 14), (1000, 300, 21), (1000, 300, 21), (1000, 300, 21),
        (1000, 300, 28), (1000, 300, 28), (1000, 300, 70), (1000, 300, 70), (1000, 30, 194), (1000, 20, 294), (1000, 10, 396),
    ];

    // The off-by-one tables must be this far out, on average, for the seeded tries to reject
    // each of them; the test sizes its tries to that, and checks the rejections itself.
    private const double Separation = 100;

    // Critical values of the chi-square at a significance of 1e-5, by degrees of freedom.
    private static readonly double[] Critical = [0, 19.51, 23.03];

    [Fact]
    public void Each_row_draws_its_stated_odds()
    {
        // 25 stars with and without protection; the rows run side by side, each on its own seeds.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, 50, job =>
        {
            var message = CheckRow(job / 2, job % 2 == 1);
            if (message is not null) failures.Add(message);
        });
        Assert.Empty(failures.Order(StringComparer.Ordinal));
    }

    private static string? CheckRow(int star, bool protect)
    {
        var (range, success, destroy) = Stated[star];
        // With protection the destruction numbers count as failures.
        int[] stated = protect || destroy == 0 ? [success, range - success] : [success, destroy, range - success - destroy];

        var tries = TriesToSeparate(stated, range);
        var seeds = new StarForceDraw.SplitMix(star * 2 + (protect ? 1 : 0) + 7919);
        var draw = new StarForceDraw(() => (int)seeds.Next());
        var counts = new long[3];
        for (long i = 0; i < tries; i++) counts[(int)draw.Draw(star, protect)]++;

        if (protect && star >= 12 && counts[(int)StarForceOutcome.Destruction] > 0) return $"star {star}: destroyed under protection";
        long[] observed = stated.Length == 2
            ? [counts[0], counts[1] + counts[2]]
            : [counts[0], counts[2], counts[1]];
        var df = stated.Length - 1;

        var fit = ChiSquare(observed, stated, range);
        if (fit >= Critical[df]) return $"star {star}, protect {protect}: chi-square {fit:F1} over {tries} tries";

        // Every table one number away (one moved from one outcome to another) is rejected.
        for (var from = 0; from < stated.Length; from++)
        for (var to = 0; to < stated.Length; to++)
        {
            if (from == to || stated[from] == 0) continue;
            var shifted = (int[])stated.Clone();
            shifted[from]--;
            shifted[to]++;
            var off = ChiSquare(observed, shifted, range);
            if (off <= Critical[df]) return $"star {star}, protect {protect}: a table off by one fits (chi-square {off:F1})";
        }
        return null;
    }

    [Fact]
    public void Every_roll_of_a_row_maps_to_its_outcome_counts()
    {
        for (var star = 0; star < 25; star++)
        {
            var row = StarForceOdds.Row(star);
            var (range, success, destroy) = Stated[star];
            Assert.Equal(range, row.Range);
            foreach (var protect in new[] { false, true })
            {
                var counts = new int[3];
                for (var roll = 1; roll <= row.Range; roll++) counts[(int)row.Outcome(roll, protect)]++;
                var destroyed = protect ? 0 : destroy;
                Assert.Equal((success, destroyed, range - success - destroyed), (counts[0], counts[2], counts[1]));
            }
        }
    }

    [Fact]
    public void The_generator_rolls_every_number_of_the_range_and_nothing_else()
    {
        var seen = new int[1001];
        for (var seed = 0; seed < 200_000; seed++)
        {
            var roll = new StarForceDraw.SplitMix(seed).NextInclusive(1, 1000);
            Assert.InRange(roll, 1, 1000);
            seen[roll]++;
        }
        Assert.DoesNotContain(0, seen.Skip(1));
    }

    [Fact]
    public void Identifiers_are_fresh_across_refills()
    {
        var ids = Enumerable.Range(0, 1000).Select(_ => StarForceDraw.RandomIdentifiers.Next()).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.DoesNotContain(Guid.Empty, ids);
    }

    [Fact]
    public void The_default_draw_seeds_each_try_afresh()
    {
        var successes = 0;
        for (var i = 0; i < 10_000; i++)
            if (StarForceDraw.Shared.Draw(0, false) == StarForceOutcome.Success) successes++;
        // 95% of 10000, give or take nine standard deviations.
        Assert.InRange(successes, 9300, 9700);
    }

    // Enough tries that the closest off-by-one table sits Separation above the fit on average.
    private static long TriesToSeparate(int[] stated, int range)
    {
        var weakest = double.MaxValue;
        for (var from = 0; from < stated.Length; from++)
        for (var to = 0; to < stated.Length; to++)
        {
            if (from == to || stated[from] == 0) continue;
            // Non-centrality per try of the chi-square when the truth is one number away.
            var perTry = 1.0 / range / range * (1.0 / ((double)stated[from] / range) + 1.0 / ((double)stated[to] / range));
            weakest = Math.Min(weakest, perTry);
        }
        return (long)Math.Ceiling(Separation / weakest);
    }

    private static double ChiSquare(long[] observed, int[] stated, int range)
    {
        var total = observed.Sum();
        var chi = 0.0;
        for (var i = 0; i < observed.Length; i++)
        {
            var expected = (double)total * stated[i] / range;
            if (expected == 0)
            {
                if (observed[i] > 0) return double.PositiveInfinity;
                continue;
            }
            var d = observed[i] - expected;
            chi += d * d / expected;
        }
        return chi;
    }
}
