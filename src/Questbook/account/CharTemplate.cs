/*
 * Holds the plain data that CharacterSheet reads from a stored document, fills in where a list is
 * null, copies and installs as the current sheet. CharacterSheet.Clone copies member by member, so
 * a property added here must be added there too or copies lose it.
 */
namespace Questbook.Account;

/// <summary>An account's character sheet: its characters and three totals.</summary>
public sealed class CharTemplate
{
    public List<JobDetails> JobDetails { get; set; } = new();

    public int TotalPlayHour { get; set; }

    public int TotalLevel { get; set; }

    public int TotalSpend { get; set; }
}

/// <summary>One character with its append-only histories; the last entry is the current value.</summary>
public sealed class JobDetails
{
    public string? NickName { get; set; }

    public int Gender { get; set; }

    public int JobIndex { get; set; }

    public int JobTypeIndex { get; set; }

    public string? JobNameString { get; set; }

    public List<int> Level { get; set; } = new();

    public List<double> EXP { get; set; } = new();

    public List<int> PlayHour { get; set; } = new();

    /// <summary>
    /// Starts with one 0 entry, while Level, EXP and PlayHour start empty; CharacterSheet.Totals
    /// counts an empty history as 0, so both add nothing.
    /// </summary>
    public List<int> Spend { get; set; } = new() { 0 };

    public int TotalArc { get; set; }

    public List<ARC> VanishArc { get; set; } = new() { new ARC() };

    public List<ARC> ChuChuArc { get; set; } = new() { new ARC() };

    public List<ARC> LacheleinArc { get; set; } = new() { new ARC() };

    public List<ARC> AracanaArc { get; set; } = new() { new ARC() };

    public List<ARC> MorassArc { get; set; } = new() { new ARC() };

    public List<ARC> EsferaArc { get; set; } = new() { new ARC() };
}

/// <summary>The arcane-symbol state of one region.</summary>
public sealed class ARC
{
    /// <summary>
    /// The state each region's history begins with: symbol level 1 and 1 EXP.
    /// </summary>
    public ARC() : this(1, 1)
    {
    }

    public ARC(int arc, int exp)
    {
        Arc = arc;
        ArcExp = exp;
    }

    public int Arc { get; set; }

    public int ArcExp { get; set; }
}
