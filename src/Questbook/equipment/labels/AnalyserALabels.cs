/*
 * Gives analyser A its dropdown labels through one lazily built object, reached by Shared because
 * the constructor is private. The constructor filters the base lists and hands the rest to
 * ItemLabelEdition; the properties that call Labels then look their list up by their own name. The
 * scroll properties take another path and read from ScrollLabelLists.Shared.
 */
namespace Questbook.Equipment;

/// <summary>
/// Analyser A's edition, the base edition: every list but the heart list, with the job-type
/// shields and the katara; and the scroll label lists.
/// </summary>
public sealed class AnalyserALabels : ItemLabelEdition
{
    /// <summary>
    /// Lazy's default mode is thread-safe: racing first reads run the constructor once and get the
    /// same object. An exception from it is cached and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AnalyserALabels> shared = new(() => new AnalyserALabels());

    /// <summary>
    /// The match is case-sensitive on the exact name, so renaming that list in its data alone would
    /// let it into this edition.
    /// </summary>
    private AnalyserALabels()
        : base(BaseLists().Where(l => l.Name != "HeartList"))
    {
    }

    public static AnalyserALabels Shared => shared.Value;

    public IReadOnlyList<string> BeltList => Labels(nameof(BeltList));
    public IReadOnlyList<string> BreathShooterList => Labels(nameof(BreathShooterList));
    public IReadOnlyList<string> MoXuanSubWeaponList => Labels(nameof(MoXuanSubWeaponList));

    /// <summary>
    /// AnalyserBLabels declares none of these four, as its constructor drops the lists that
    /// IsShieldList matches.
    /// </summary>
    public IReadOnlyList<string> WarriorSubWeaponList => Labels(nameof(WarriorSubWeaponList));
    public IReadOnlyList<string> MagicianSubWeaponList => Labels(nameof(MagicianSubWeaponList));
    public IReadOnlyList<string> ThiefSubWeaponList => Labels(nameof(ThiefSubWeaponList));
    public IReadOnlyList<string> DualBladeSubWeaponList => Labels(nameof(DualBladeSubWeaponList));

    /// <summary>The scroll label lists with the <c>ScrollIndex</c> of each option.</summary>
    public ScrollLabelLists Scrolls => ScrollLabelLists.Shared;

    /// <summary>
    /// Bypasses Labels, so the constructor's filter has no effect on the scroll lists.
    /// </summary>
    public IReadOnlyList<string> WarriorScrollList => Scrolls.WarriorScrollList;
    public IReadOnlyList<string> MagicianScrollList => Scrolls.MagicianScrollList;
    public IReadOnlyList<string> BowManScrollList => Scrolls.BowManScrollList;
    public IReadOnlyList<string> ThiefScrollList => Scrolls.ThiefScrollList;
    public IReadOnlyList<string> PirateScrollList => Scrolls.PirateScrollList;
    public IReadOnlyList<string> GlovesScrollList => Scrolls.GlovesScrollList;
    public IReadOnlyList<string> WarriorWeaponScrollList => Scrolls.WarriorWeaponScrollList;
    public IReadOnlyList<string> MagicianWeaponScrollList => Scrolls.MagicianWeaponScrollList;
    public IReadOnlyList<string> BowManWeaponScrollList => Scrolls.BowManWeaponScrollList;
    public IReadOnlyList<string> ThiefWeaponScrollList => Scrolls.ThiefWeaponScrollList;
    public IReadOnlyList<string> PirateWeaponScrollList => Scrolls.PirateWeaponScrollList;
}
