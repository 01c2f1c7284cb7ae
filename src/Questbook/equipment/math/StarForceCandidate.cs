namespace Questbook.Equipment;

/// <summary>
/// The trial copy of the scroll analysis's star-force passes: the item with a given scroll attack,
/// per-stat scroll gain and float, run through the star-force gains and summed.
/// </summary>
internal sealed class StarForceCandidate
{
    private readonly EquipmentDetails typed;
    private readonly EquipmentDetails candidate;
    private readonly int jobType;
    private readonly bool magicLane;
    private readonly bool scrollStats;

    public StarForceCandidate(EquipmentDetails typed, int jobType, bool magicLane, bool scrollStats)
    {
        this.typed = typed;
        candidate = new EquipmentDetails(typed);
        this.jobType = jobType;
        this.magicLane = magicLane;
        this.scrollStats = scrollStats;
    }

    public int FinalAttack => magicLane ? candidate.FinalMAtk : candidate.FinalPAtk;

    public int StarAttack => magicLane ? candidate.StarMAtk : candidate.StarPAtk;

    /// <summary>At least one main-stat total equals the typed one.</summary>
    public bool StatsMatchTyped =>
        candidate.FinalSTR == typed.FinalSTR
        || candidate.FinalDEX == typed.FinalDEX
        || candidate.FinalINT == typed.FinalINT
        || candidate.FinalLUK == typed.FinalLUK;

    /// <summary>
    /// Prepares the candidate. The star gains run before the totals are refreshed, so they see
    /// the attack total left by the previous candidate; only whether it is 0 is ever read, which
    /// <paramref name="staleAttackNonZero"/> gives.
    /// </summary>
    public void Prepare(int scrollAttack, int statsPerStat, int floatAttack, bool staleAttackNonZero)
    {
        CalEquip.InitEquip(candidate);
        if (magicLane)
        {
            candidate.ScrollMAtk = scrollAttack;
            candidate.FloatMAtk = floatAttack;
            candidate.FinalMAtk = staleAttackNonZero ? 1 : 0;
        }
        else
        {
            candidate.ScrollPAtk = scrollAttack;
            candidate.FloatPAtk = floatAttack;
            candidate.FinalPAtk = staleAttackNonZero ? 1 : 0;
        }
        if (scrollStats)
        {
            candidate.ScrollSTR = statsPerStat;
            candidate.ScrollDEX = statsPerStat;
            candidate.ScrollINT = statsPerStat;
            candidate.ScrollLUK = statsPerStat;
        }
        CalEquip.CalStarEnhance(candidate, jobType);
        CalEquip.AddToFinalState(candidate);
    }
}
