namespace Questbook.Calculators;

/// <summary>
/// One row of the star-force odds: a try at this star rolls 1..<see cref="Range"/>; the first
/// <see cref="Success"/> numbers succeed, the next <see cref="Destroy"/> destroy the item unless
/// it is protected, the rest fail. A failure at a drop star loses one star.
/// </summary>
public readonly record struct StarForceOddsRow(int Range, int Success, int Destroy, bool Drops)
{
    public int Failure => Range - Success - Destroy;

    /// <summary>The outcome of a roll in 1..Range.</summary>
    public StarForceOutcome Outcome(int roll, bool protect) =>
        roll <= Success ? StarForceOutcome.Success
        : !protect && roll <= Success + Destroy ? StarForceOutcome.Destruction
        : StarForceOutcome.Failure;
}

/// <summary>The odds of stars 0-24; star 25 is the top and has no row.</summary>
public static class StarForceOdds
{
    public const int TopStar = 25;

    /// <summary>From this star on, protection raises the price and turns destruction into failure.</summary>
    public const int ProtectFrom = 12;

    // Stars 0-10 are given by their failure numbers out of 100, star 11 by its 45 success
    // numbers, stars 12-24 by success and destruction numbers out of 1000.
    private static readonly StarForceOddsRow[] Rows =
    [
        Keep(5), Keep(10), Keep(15), Keep(15), Keep(20), Keep(25), Keep(30), Keep(35), Keep(40), Keep(45), Keep(50),
        new(100, 45, 0, true),
        new(1000, 400, 6, true),
        new(1000, 350, 13, true),
        new(1000, 300, 14, true),
        new(1000, 300, 21, false),
        new(1000, 300, 21, true),
        new(1000, 300, 21, true),
        new(1000, 300, 28, true),
        new(1000, 300, 28, true),
        new(1000, 300, 70, false),
        new(1000, 300, 70, true),
        new(1000, 30, 194, true),
        new(1000, 20, 294, true),
        new(1000, 10, 396, true),
    ];

    private static StarForceOddsRow Keep(int failures) => new(100, 100 - failures, 0, false);

    /// <summary>The row of a star 0-24.</summary>
    public static StarForceOddsRow Row(int star) => Rows[star];

    public static IReadOnlyList<StarForceOddsRow> All => Rows;
}
