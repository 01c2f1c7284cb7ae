using Questbook.Analysers;
using Questbook.Ui;

namespace Questbook.Tests.Analysers;

/// <summary>
/// Choosing down the analysers' cascades as a player does, and the sample the tests and render
/// cases share: the hero's level-200 two-handed axe, 8 slots, 295 attack and 100 strength and dexterity.
/// </summary>
internal static class AnalyserFixture
{
    /// <summary>Chooses each given position down the cascade, skipping a 0.</summary>
    public static void Pick(this EquipTypeAManage a, int group, int job, int part = 0, int kind = 0, int item = 0) =>
        Pick([a.JobGroupDropdown, a.JobDropdown, a.EquipTypeDropdown, a.WeaponTypeDropdown, a.EquipDropdown], group, job, part, kind, item);

    public static void Pick(this CalEquipTypeBManage b, int group, int job, int part = 0, int kind = 0, int item = 0) =>
        Pick([b.JobGroupDropdown, b.JobDropdown, b.EquipTypeDropdown, b.WeaponTypeDropdown, b.EquipDropdown], group, job, part, kind, item);

    public static void PickHeroAxe(this EquipTypeAManage a) => a.Pick(1, 1, part: 3, kind: 4, item: 4);

    /// <summary>The axe with its star and scroll counts on analyser B.</summary>
    public static void PickHeroAxe(this CalEquipTypeBManage b, int star = 0, int scrolls = 8)
    {
        b.Pick(1, 1, part: 3, kind: 4, item: 4);
        b.StarDropdown.Choose(star + 1);
        b.ScrollDropdown.Choose(scrolls);
    }

    /// <summary>Opens the inputs and types the given stats in their order (STR, DEX, INT, LUK, attack, magic attack).</summary>
    public static void Type(this CalEquipTypeBManage b, params string[] stats)
    {
        b.InputBtn.Click();
        for (var i = 0; i < stats.Length; i++) b.StatInputs[i].Enter(stats[i]);
    }

    /// <summary>What eight 15% strength traces make of the axe.</summary>
    public static readonly string[] EightStrengthTraces = ["132", "100", "", "", "367"];

    private static void Pick(Dropdown[] cascade, params int[] choices)
    {
        for (var i = 0; i < cascade.Length; i++)
            if (choices[i] > 0) cascade[i].Choose(choices[i]);
    }
}
