namespace Questbook.Equipment;

internal enum ScrollAnalysisOutcomeKind
{
    /// <summary>No stars; the combination explains the attack exactly.</summary>
    Exact,
    /// <summary>No stars; the combination explains the attack with a float of the base.</summary>
    Float,
    StarForce,
    StarForceFloat,
    /// <summary>The attack is too low for any combination.</summary>
    Below,
    /// <summary>One scroll-attack value explains the attack.</summary>
    SingleValue,
    /// <summary>One scroll-attack value comes close.</summary>
    Near,
    Failure,
}

/// <summary>How a scroll analysis ended, with every value its report shows.</summary>
internal sealed record ScrollAnalysisOutcome(
    ScrollAnalysisOutcomeKind Kind,
    AnalysisGroup Group,
    bool StatRule,
    bool Warned,
    int[] Counts,
    long ScrollAttack,
    int Float,
    int StarAttack,
    int EstimatedAttack,
    int FinalAttack,
    int BaseAttack,
    int ScrollCount,
    int Star)
{
    public static ScrollAnalysisOutcome Failure { get; } = new(
        ScrollAnalysisOutcomeKind.Failure, AnalysisGroup.None, false, false, [], 0, 0, 0, 0, 0, 0, 0, 0);
}
