namespace Questbook.Calculators;

public enum StarForceOutcome : byte
{
    Success,
    Failure,
    Destruction,
}

/// <summary>Decides one try at a star 0-24; pages take another one so tests can script outcomes.</summary>
public interface IStarForceDraw
{
    StarForceOutcome Draw(int star, bool protect);
}

/// <summary>
/// The draw of the game's odds: every try makes a new generator seeded from the hash of a
/// fresh random identifier and rolls once, uniformly over the row's range, comparing the roll
/// with the row's counts. One roll gives each outcome exactly its k/N chance, as drawing k
/// distinct decisive numbers and then a free roll would.
/// </summary>
public sealed class StarForceDraw : IStarForceDraw
{
    public static readonly StarForceDraw Shared = new();

    private readonly Func<int> seeds;

    public StarForceDraw() : this(static () => RandomIdentifiers.Next().GetHashCode())
    {
    }

    /// <summary>A draw whose generators are seeded from <paramref name="seeds"/> (tests).</summary>
    public StarForceDraw(Func<int> seeds) => this.seeds = seeds;

    public StarForceOutcome Draw(int star, bool protect)
    {
        var row = StarForceOdds.Row(star);
        var generator = new SplitMix(seeds());
        return row.Outcome(generator.NextInclusive(1, row.Range), protect);
    }

    /// <summary>
    /// Fresh random 128-bit identifiers, as a new GUID is, with the system's secure generator asked
    /// for many at a time: one request per try would cost more than the try itself.
    /// </summary>
    internal static class RandomIdentifiers
    {
        private const int PerFill = 256;

        [ThreadStatic]
        private static byte[]? buffer;

        [ThreadStatic]
        private static int used;

        public static Guid Next()
        {
            var bytes = buffer ??= new byte[PerFill * 16];
            if (used == 0 || used == PerFill)
            {
                System.Security.Cryptography.RandomNumberGenerator.Fill(bytes);
                used = 0;
            }
            var id = new Guid(bytes.AsSpan(used * 16, 16));
            // Each identifier is handed out once.
            bytes.AsSpan(used * 16, 16).Clear();
            used++;
            return id;
        }
    }

    /// <summary>A small generator (SplitMix64); each try uses a new one.</summary>
    internal struct SplitMix(int seed)
    {
        private ulong state = unchecked((ulong)(uint)seed);

        public ulong Next()
        {
            var z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        /// <summary>Uniform in low..high, without modulo bias.</summary>
        public int NextInclusive(int low, int high)
        {
            var range = (uint)(high - low + 1);
            var product = (ulong)(uint)Next() * range;
            var fraction = (uint)product;
            if (fraction < range)
            {
                var threshold = unchecked(0u - range) % range;
                while (fraction < threshold)
                {
                    product = (ulong)(uint)Next() * range;
                    fraction = (uint)product;
                }
            }
            return low + (int)(product >> 32);
        }
    }
}
