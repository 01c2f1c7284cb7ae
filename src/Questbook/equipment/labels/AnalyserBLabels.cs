namespace Questbook.Equipment;

/// <summary>
/// Analyser B's edition: analyser A's lists, label for label, without the job-type shields and
/// the katara, plus the heart list. Analyser B offers no scroll dropdown.
/// </summary>
public sealed class AnalyserBLabels : ItemLabelEdition
{
    private static readonly Lazy<AnalyserBLabels> shared = new(() => new AnalyserBLabels());

    private AnalyserBLabels()
        : base(BaseLists().Where(l => !IsShieldList(l.Name)))
    {
    }

    public static AnalyserBLabels Shared => shared.Value;

    public IReadOnlyList<string> BeltList => Labels(nameof(BeltList));
    public IReadOnlyList<string> HeartList => Labels(nameof(HeartList));
    public IReadOnlyList<string> BreathShooterList => Labels(nameof(BreathShooterList));
    public IReadOnlyList<string> MoXuanSubWeaponList => Labels(nameof(MoXuanSubWeaponList));
}
