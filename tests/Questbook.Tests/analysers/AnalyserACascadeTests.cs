/*
 * Tests the equipment analyser page whose dropdowns form a cascade: job group, job, equipment
 * part, weapon kind where there are several, then item. Each choice fills the next list and
 * empties those below it; choosing an item loads its record into CurrentEquip, offers stars and
 * scrolls, and fills the detail rows. Position 0 of a list is its prompt, so option n is the nth
 * entry, and ItemCall shows which catalogue call an option stands for. Tabs, resetting on a new
 * showing and platform differences are tested on the same page. The job table behind the cascade
 * is checked separately at the end.
 */
using Questbook.Analysers;
using Questbook.Equipment;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Analysers;

[Collection(StaticState.Name)]
public sealed class AnalyserACascadeTests : IDisposable
{
    /// <summary>
    /// Expected captions come from the same label store the page uses, so these tests check which
    /// list is offered rather than its wording.
    /// </summary>
    private static readonly AnalyserALabels Labels = AnalyserALabels.Shared;

    /// <summary>
    /// The prompt sits at index 0, so the index of a name equals its group number, 1 to 8.
    /// </summary>
    private static readonly string[] Groups =
        ["選擇職業群", "冒險家", "皇家騎士團", "英雄團", "末日反抗軍", "超新星", "雷普族", "曉之陣", "其他職業"];

    private readonly AnalyserPage host;
    private readonly EquipTypeAManage a;

    /// <summary>
    /// NewA returns the page and hands out the host around it. The host is what reshows the page
    /// and what Dispose releases.
    /// </summary>
    public AnalyserACascadeTests() => a = AnalyserPage.NewA(out host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Arguments are option positions from the top of the cascade down, so Pick(1, 1) means the
    /// first job of the first group.
    /// </summary>
    private void Pick(int group, int job, int part = 0, int kind = 0, int item = 0) => a.Pick(group, job, part, kind, item);

    private static string[] Prompted(string prompt, IEnumerable<string> labels) => [prompt, .. labels];

    [Fact]
    public void A_fresh_page_offers_the_eight_groups_and_nothing_else()
    {
        Assert.Equal(Groups, a.JobGroupDropdown.Options);
        Assert.Equal(0, a.JobGroupDropdown.Value);
        Assert.All(new[] { a.JobDropdown, a.EquipTypeDropdown, a.WeaponTypeDropdown, a.EquipDropdown, a.StarDropdown, a.ScrollDropdown },
            d => Assert.Empty(d.Options));
        Assert.False(a.WeaponTypeDropdown.ActiveSelf);
        Assert.True(a.BasicPanel.ActiveSelf);
        Assert.False(a.ScrollPanel.ActiveSelf || a.FlamePanel.ActiveSelf || a.FloatPanel.ActiveSelf || a.HonorPanel.ActiveSelf);
        // 2340 * 28 / 100 is 655 in whole numbers, and the cast drops the fraction of the height,
        // so the two compare as integers.
        Assert.Equal(2340 * 28 / 100, (int)a.JobGroupDropdown.ListHeight);
        Assert.Equal(163, (int)a.ScrollDropdown.ItemHeight);
    }

    [Fact]
    public void Label_lists_hold_one_empty_label_until_the_first_activation()
    {
        // This page was never activated, unlike the one from the fixture, so its lists are still
        // in their starting state.
        var fresh = new EquipTypeAManage();
        Assert.All(fresh.LabelLists.Values, list => Assert.Equal([""], list));
        // The equipment lists and the scroll lists share one dictionary, so its count is the sum
        // of both sets of names.
        Assert.Equal(Labels.ListNames.Count + Labels.Scrolls.ListNames.Count, fresh.LabelLists.Count);

        Assert.Equal(Labels.RingList, a.LabelLists["RingList"]);
        Assert.Equal(Labels.KannaSubWeaponList, a.LabelLists["KannaSubWeaponList"]);
        Assert.Equal(Labels.ThiefWeaponScrollList, a.LabelLists["ThiefWeaponScrollList"]);
    }

    /// <summary>
    /// The job code is the group times 100 plus the option position less one: group 1, option 12
    /// gives 100 + 11 = 111. The job type follows no such rule and is listed for each row.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100, 0, "英雄")]
    [InlineData(1, 12, 111, 3, "影武者")]
    [InlineData(1, 15, 114, 4, "重砲指揮官")]
    [InlineData(4, 4, 403, 1, "煉獄巫師")]
    [InlineData(8, 6, 805, 1, "菈拉")]
    public void A_job_option_gives_its_job_code_and_job_type(int group, int job, int jobCode, int jobType, string caption)
    {
        Pick(group, job);
        Assert.Equal((group, jobCode, jobType), (a.CurrentJobGroupIndex, a.CurrentJobIndex, a.CurrentJobTypeIndex));
        Assert.Equal(caption, a.JobDropdown.Options[job]);
        Assert.Equal(Prompted("選擇部位", a.EquipTypeList), a.EquipTypeDropdown.Options);
        Assert.Equal(16, a.EquipTypeList.Count);
    }

    [Fact]
    public void Group_one_lists_fifteen_jobs_and_a_group_change_clears_the_job()
    {
        a.JobGroupDropdown.Choose(1);
        // Fifteen jobs and the prompt.
        Assert.Equal(16, a.JobDropdown.Options.Count);
        Assert.Equal(("選擇職業", "英雄", "重砲指揮官"), (a.JobDropdown.CaptionText, a.JobDropdown.Options[1], a.JobDropdown.Options[15]));
        a.JobDropdown.Choose(3);
        a.JobGroupDropdown.Choose(8);
        // Job 3 was chosen before the group changed; its code must not survive under the new
        // group.
        Assert.Equal(0, a.CurrentJobIndex);
        Assert.Equal(["選擇職業", "神之子", "幻獸師", "凱內西斯", "虎影", "墨玄", "菈拉"], a.JobDropdown.Options);
    }

    [Fact]
    public void The_hero_weapon_asks_for_a_kind_then_lists_the_kinds_weapons()
    {
        // Part 3 is the weapon. This job has four kinds, so the item list stays empty until one of
        // them is chosen.
        Pick(1, 1, part: 3);
        Assert.True(a.WeaponTypeDropdown.ActiveSelf);
        Assert.Equal(["選擇武器", "單手劍", "雙手劍", "單手斧", "雙手斧"], a.WeaponTypeDropdown.Options);
        Assert.Empty(a.EquipDropdown.Options);

        a.WeaponTypeDropdown.Choose(3);
        Assert.Equal(Prompted("選擇裝備", Labels.SingleAxeList), a.EquipDropdown.Options);
        // The first number is the weapon kind and the second the item position, here the second
        // one-handed axe.
        Assert.Equal("GetHeroWeapon(3, 2)", a.ItemCall(2).ToString());

        a.EquipDropdown.Choose(2);
        Assert.Equal(EquipmentDetails.GetHeroWeapon(3, 2).Name, a.CurrentEquip.Name);
        Assert.Equal(3, a.CurrentEquipTypeIndex);
    }

    [Fact]
    public void The_battle_mages_weapon_lists_staves_from_its_own_family()
    {
        // Option 4 of group 4 is job 403. It has a single kind of weapon, so the kind step is
        // skipped, and the catalogue call takes only the item position.
        Pick(4, 4, part: 3);
        Assert.False(a.WeaponTypeDropdown.ActiveSelf);
        Assert.Empty(a.WeaponTypeDropdown.Options);
        Assert.Equal(Prompted("選擇裝備", Labels.StaffList), a.EquipDropdown.Options);
        Assert.Equal("GetBattleMageWeapon(1)", a.ItemCall(1).ToString());
    }

    [Fact]
    public void The_dual_blades_secondary_is_the_katara()
    {
        Pick(1, 12, part: 16);
        Assert.Equal(Prompted("選擇裝備", Labels.DualBladeSubWeaponList), a.EquipDropdown.Options);
        a.EquipDropdown.Choose(3);
        // The part chosen was 16, but picking a katara moves the stored index to 17. Code that
        // reads the index has to handle both values for a secondary.
        Assert.Equal(17, a.CurrentEquipTypeIndex);
        Assert.Equal(EquipmentDetails.GetDualBladeSubWeapon2(3).Name, a.CurrentEquip.Name);
        // Another katara from the same list is still the secondary's.
        Assert.Equal("GetDualBladeSubWeapon2(1)", a.ItemCall(1).ToString());
    }

    [Fact]
    public void A_secondary_for_a_job_without_one_offers_only_the_prompt()
    {
        // Job 102 has no secondary family. The part can still be chosen and its tabs stay visible,
        // but there is no item to load, so ItemCall gives null.
        Pick(1, 3, part: 16);
        Assert.Equal(["選擇裝備"], a.EquipDropdown.Options);
        Assert.True(a.ScrollBtn.ActiveSelf);
        Assert.True(a.FlameBtn.ActiveSelf);
        Assert.Null(a.ItemCall(1));
    }

    /// <summary>
    /// Part 1 is the ring and 13 the shoulder. The neighbouring parts 2 and 14 show that the rule
    /// covers just those numbers and not a range.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(13, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(14, true)]
    public void Rings_and_shoulders_have_no_flame_tab(int part, bool flame)
    {
        Pick(1, 1, part: part);
        Assert.True(a.ScrollBtn.ActiveSelf);
        Assert.Equal(flame, a.FlameBtn.ActiveSelf);
    }

    /// <summary>
    /// Job 11 of group 1 has the thief type. Rings, belts and earrings come from lists without a
    /// job type in their name, while hats, bottoms, capes and secondaries come from the thief's
    /// own.
    /// </summary>
    [Theory]
    [InlineData(1, "RingList")]
    [InlineData(4, "BeltList")]
    [InlineData(5, "ThiefHatList")]
    [InlineData(10, "ThiefBottomList")]
    [InlineData(12, "EarList")]
    [InlineData(15, "ThiefCapeList")]
    [InlineData(16, "ThiefSubWeaponList")]
    public void A_part_lists_its_labels_for_the_jobs_type(int part, string list)
    {
        Pick(1, 11, part: part);
        Assert.Equal(Prompted("選擇裝備", Labels.Labels(list)), a.EquipDropdown.Options);
    }

    // The family each job's weapon and secondary load from, as the job table names it.
    public static TheoryData<int, string, string?> JobFamilies => new()
    {
        { 100, "GetHeroWeapon", "GetWarriorSubWeapon2" }, { 101, "GetPaladinWeapon", "GetWarriorSubWeapon2" },
        { 102, "GetDarkKnightWeapon", null }, { 103, "GetMagicainWeapon", "GetMagicianSubWeapon2" },
        { 104, "GetMagicainWeapon", "GetMagicianSubWeapon2" }, { 105, "GetMagicainWeapon", "GetMagicianSubWeapon2" },
        { 106, "GetBowMasterWeapon", null }, { 107, "GetMarksManWeapon", null }, { 108, "GetPathfinderWeapon", null },
        { 109, "GetNightLordWeapon", null }, { 110, "GetShadowerWeapon", "GetThiefSubWeapon2" },
        { 111, "GetShadowerWeapon", "GetDualBladeSubWeapon2" }, { 112, "GetBuccaneerWeapon", null },
        { 113, "GetCorsairWeapon", null }, { 114, "GetCannonShooterWeapon", null },
        { 200, "GetMihileWeapon", null }, { 201, "GetDawnWarriorWeapon", "GetWarriorSubWeapon2" },
        { 202, "GetMagicainWeapon", "GetMagicianSubWeapon2" }, { 203, "GetBowMasterWeapon", null },
        { 204, "GetNightLordWeapon", null }, { 205, "GetBuccaneerWeapon", null },
        { 300, "GetAranWeapon", null }, { 301, "GetMagicainWeapon", "GetMagicianSubWeapon2" },
        { 302, "GetLuminousWeapon", null }, { 303, "GetMercedesWeapon", null }, { 304, "GetPhantomWeapon", null },
        { 305, "GetBuccaneerWeapon", null },
        { 400, "GetDemonSlayerWeapon", null }, { 401, "GetDemonAvengerWeapon", null }, { 402, "GetBlasterWeapon", null },
        { 403, "GetBattleMageWeapon", "GetMagicianSubWeapon2" }, { 404, "GetMarksManWeapon", null },
        { 405, "GetXenonWeapon", null }, { 406, "GetCorsairWeapon", null },
        { 500, "GetKaiserWeapon", null }, { 501, "GetAngelicBusterWeapon", null }, { 502, "GetCadenaWeapon", null },
        { 503, "GetKainWeapon", null },
        { 600, "GetAdeleWeapon", null }, { 601, "GetIlliumWeapon", null }, { 602, "GetBuccaneerWeapon", null },
        { 700, "GetHayatoWeapon", null }, { 701, "GetKannaWeapon", null },
        { 800, "GetZeroWeapon", null }, { 801, "GetBeastTamerWeapon", "GetMagicianSubWeapon2" },
        { 802, "GetKinesisWeapon", null }, { 803, "GetHoyoungWeapon", null }, { 804, "GetMoXuanWeapon", null },
        { 805, "GetLaraWeapon", null },
    };

    [Theory]
    [MemberData(nameof(JobFamilies))]
    public void Each_job_loads_its_weapon_and_secondary_from_its_own_family(int jobCode, string weapon, string? secondary)
    {
        // Reverses the job code into option positions: 403 gives group 4 and option 3 + 1 = 4. The
        // next assertion confirms that the page arrives at the same code.
        Pick(jobCode / 100, jobCode % 100 + 1, part: 3);
        Assert.Equal(jobCode, a.CurrentJobIndex);
        // Jobs with several weapon kinds list no items until a kind is chosen; the first kind will
        // do here.
        if (a.WeaponTypeDropdown.ActiveSelf) a.WeaponTypeDropdown.Choose(1);
        // The prompt counts as one option, so a list with at least one weapon has more than one.
        Assert.True(a.EquipDropdown.Options.Count > 1, "no weapons offered");
        Assert.Equal(weapon, a.ItemCall(1)!.Value.Family.Name);
        a.EquipDropdown.Choose(1);
        // The empty record has level 0, so a level above it shows that the label leads to a real
        // catalogue entry.
        Assert.True(a.CurrentEquip.Level > 0, "the first weapon has a record");

        a.EquipTypeDropdown.Choose(16);
        // For a job without a secondary the expected name is null, which matches the null that
        // ItemCall then returns.
        Assert.Equal(secondary, a.ItemCall(1)?.Family.Name);
    }

    [Fact]
    public void Options_load_the_record_their_label_names()
    {
        // The magician's third cape option names the catalogue's fourth cape.
        Pick(1, 4, part: 15, item: 3);
        Assert.Equal("GetMagicianCape(4)", a.ItemCall(3).ToString());
        // Three numberings meet here: the option is 3 because of the prompt, the label is at index
        // 2 counting from zero, and the catalogue position is 4.
        Assert.Equal(Labels.MagicianCapeList[2], a.CurrentEquip.Name);
    }

    [Fact]
    public void An_item_choice_offers_stars_to_its_limit_and_shows_its_base_rows()
    {
        Pick(1, 1, part: 3, kind: 4, item: 4);
        Assert.Equal(200, a.CurrentEquip.Level);
        // Level 200 allows 25 stars, so the prompt is followed by 26 entries, 0 to 25.
        Assert.Equal(["星數", .. Enumerable.Range(0, 26).Select(i => i.ToString())], a.StarDropdown.Options);
        Assert.Equal("星數", a.StarDropdown.CaptionText);
        Assert.Equal("選擇卷軸", a.ScrollDropdown.CaptionText);
        Assert.Equal(Labels.WarriorWeaponScrollList.Count + 1, a.ScrollDropdown.Options.Count);
        // The first row holds the item's name, as the Text that is the row's first child.
        Assert.Equal("神秘冥界幽靈雙手斧", ((Text)a.EquipDetailsContent.GetChild(0).GetChild(0)).Value);
        Assert.Equal(6, a.EquipDetailsContent.ChildCount);

        Pick(1, 1, part: 1, item: 1);
        Assert.Equal(100, a.CurrentEquip.Level);
        // Level 100 allows 8 stars: nine entries, 0 to 8, and the prompt make ten.
        Assert.Equal(10, a.StarDropdown.Options.Count);
    }

    /// <summary>
    /// The rows stand on both sides of each step, such as 107 and 108, so a limit moved by one
    /// level fails. Level 0 gets the lowest limit, not an empty list.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(107, 8)]
    [InlineData(108, 10)]
    [InlineData(117, 10)]
    [InlineData(118, 15)]
    [InlineData(127, 15)]
    [InlineData(128, 20)]
    [InlineData(137, 20)]
    [InlineData(138, 25)]
    [InlineData(200, 25)]
    public void Star_offers_follow_the_level(int level, int highest)
    {
        // StarOptions returns the numbers without a prompt, hence one entry more than the highest
        // star.
        Assert.Equal(Enumerable.Range(0, highest + 1).Select(i => i.ToString()), AnalyserCatalogue.StarOptions(level));
    }

    [Fact]
    public void A_star_choice_stores_its_star_and_recomputes()
    {
        Pick(1, 1, part: 3, kind: 4, item: 4);
        // Option 1 is star 0 and option 11 is star 10, because the prompt takes position 0.
        a.StarDropdown.Choose(1);
        Assert.Equal(0, a.CurrentEquip.Star);
        Assert.Contains("<color=#ffffffff>攻擊力 : +295</color>", RowTexts());

        a.StarDropdown.Choose(11);
        Assert.Equal(10, a.CurrentEquip.Star);
        // The expected figures are computed from the catalogue record with its star set here,
        // apart from the page's own CurrentEquip.
        var expected = CalEquip.CalEquipFullState(EquipmentDetails.GetHeroWeapon(4, 4).WithStar(10), 0);
        // Guards the checks below: with a bonus of 0 they would also pass if the stars had no
        // effect.
        Assert.True(expected.StarPAtk > 0);
        Assert.Equal(295 + expected.StarPAtk, a.CurrentEquip.FinalPAtk);
        // With a bonus the row shows the total first, then the base of 295 and the stars' share in
        // brackets. Without one it shows the plain total, as at star 0.
        Assert.Contains($"<color=#00ffffff>攻擊力 : +{295 + expected.StarPAtk}</color>  <color=#ffffffff>(295</color>  <color=#00ffffff>+{expected.StarPAtk}</color><color=#ffffffff>)</color>", RowTexts());
    }

    /// <summary>
    /// Reads the detail rows as the user sees them, colour tags included. The cast relies on the
    /// first child of each row being a Text.
    /// </summary>
    private List<string> RowTexts() => a.EquipDetailsContent.Children.Select(r => ((Text)r.GetChild(0)).Value).ToList();

    [Fact]
    public void An_item_position_without_a_record_gives_the_empty_record()
    {
        // An option past the records of its list (the warrior's tops hold one) loads the empty record.
        var fresh = new EquipTypeAManage();
        // This page is not the fixture's, so it gets its own host, released when the test ends.
        using var h = new AnalyserPage(fresh);
        fresh.JobGroupDropdown.Choose(1);
        fresh.JobDropdown.Choose(1);
        fresh.EquipTypeDropdown.Choose(9);
        // Replaced without notifying, so the page keeps its state and only the choice on the next
        // line makes it load. Position 2 is past the single record of this list.
        fresh.EquipDropdown.SetOptionsWithoutNotify(["選擇裝備", "鷹眼戰士盔甲", "不在目錄的上衣"]);
        fresh.EquipDropdown.Choose(2);
        Assert.Equal((0, null), (fresh.CurrentEquip.Level, fresh.CurrentEquip.Index));
        // Level 0 still offers 0 to 8 stars below the prompt.
        Assert.Equal(10, fresh.StarDropdown.Options.Count);
        Assert.Equal(0, fresh.EquipDetailsContent.ChildCount);

        fresh.StarDropdown.Choose(3);
        // The star is stored on the empty record, but no rows appear, and the tabs below refuse to
        // open.
        Assert.Equal(2, fresh.CurrentEquip.Star);
        Assert.Equal(0, fresh.EquipDetailsContent.ChildCount);
        foreach (var tab in new[] { fresh.ScrollBtn, fresh.FlameBtn, fresh.FloatBtn }) tab.Click();
        Assert.True(fresh.BasicPanel.ActiveSelf);
        Assert.False(fresh.ScrollPanel.ActiveSelf || fresh.FlamePanel.ActiveSelf || fresh.FloatPanel.ActiveSelf);
    }

    [Fact]
    public void An_upper_choice_keeps_the_item_for_the_tabs()
    {
        Pick(1, 1, part: 3, kind: 4, item: 4);
        // Changing the group empties the item list and the rows but leaves CurrentEquip alone, so
        // the tabs still work on the last item.
        a.JobGroupDropdown.Choose(2);
        Assert.Empty(a.EquipDropdown.Options);
        Assert.Equal(0, a.EquipDetailsContent.ChildCount);
        Assert.Equal(200, a.CurrentEquip.Level);

        a.ScrollBtn.Click();
        Assert.True(a.ScrollPanel.ActiveSelf);
        a.BasicBtn.Click();
        // The rows were gone after the group change; returning to the basic tab builds them again
        // from the kept item.
        Assert.Equal(6, a.EquipDetailsContent.ChildCount);
    }

    [Fact]
    public void The_basic_tab_without_an_item_only_switches_panels()
    {
        // With no item loaded there is nothing to compute, so the click must neither fill rows nor
        // fail.
        a.BasicBtn.Click();
        Assert.True(a.BasicPanel.ActiveSelf);
        Assert.Equal(0, a.EquipDetailsContent.ChildCount);
        Assert.Null(a.CurrentEquip.Index);
    }

    [Fact]
    public void Showing_again_after_a_katara_starts_afresh()
    {
        // Leaves behind what a new showing must undo: the shifted index 17, a loaded item, another
        // open panel and a raised float value.
        Pick(1, 12, part: 16, item: 2);
        a.FloatBtn.Click();
        a.FloatSTRPlus();
        Assert.Equal(17, a.CurrentEquipTypeIndex);

        host.Reshow();

        Assert.Equal(0, a.CurrentEquipTypeIndex);
        Assert.Equal((0, null, 0), (a.CurrentEquip.Level, a.CurrentEquip.Index, a.CurrentEquip.FloatSTR));
        Assert.Equal(Groups, a.JobGroupDropdown.Options);
        Assert.Empty(a.EquipDropdown.Options);
        Assert.Empty(a.ScrollDropdown.Options);
        Assert.Equal(0, a.EquipDetailsContent.ChildCount);
        Assert.True(a.BasicPanel.ActiveSelf);
        Assert.False(a.FloatPanel.ActiveSelf);
        // The label is checked besides the value, since resetting the record alone would leave the
        // old number on the screen.
        Assert.Equal("力量: 0", a.FloatSTRText.Value);
    }

    [Fact]
    public void Showing_again_wires_nothing_twice()
    {
        // If listeners were added on each activation, two further showings would bring the count
        // to three. One button, one dropdown and one input are checked.
        host.Reshow();
        host.Reshow();
        Assert.Equal(1, a.BasicBtn.OnClick.ListenerCount);
        Assert.Equal(1, a.JobGroupDropdown.OnValueChanged.ListenerCount);
        Assert.Equal(1, a.FlameBossDamageInput.OnEndEdit.ListenerCount);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, false)]
    [InlineData(RuntimePlatform.WindowsEditor, false)]
    [InlineData(RuntimePlatform.WindowsPlayer, true)]
    public void Only_the_desktop_player_keeps_basic_beside_the_other_tabs(RuntimePlatform platform, bool basicStays)
    {
        // The platform changes after the page was first shown and still takes effect, so the tabs
        // look at it when they are clicked.
        Application.Platform = platform;
        Pick(1, 1, part: 3, kind: 4, item: 4);
        a.FlameBtn.Click();
        // On the desktop player the basic panel stays beside the opened tab. Elsewhere, the editor
        // included, the tab takes its place.
        Assert.Equal((basicStays, true), (a.BasicPanel.ActiveSelf, a.FlamePanel.ActiveSelf));
        a.FloatBtn.Click();
        Assert.Equal((basicStays, false, true), (a.BasicPanel.ActiveSelf, a.FlamePanel.ActiveSelf, a.FloatPanel.ActiveSelf));
        // The player's Basic tab only recomputes; elsewhere it switches back.
        a.BasicBtn.Click();
        Assert.Equal((true, basicStays), (a.BasicPanel.ActiveSelf, a.FloatPanel.ActiveSelf));
    }

    [Fact]
    public void Help_opens_and_closes_and_return_goes_to_the_hub()
    {
        a.AdvanceBtn!.Click();
        Assert.True(a.AdvancePanel!.ActiveSelf);
        a.AdvanceReturnBtn!.Click();
        Assert.False(a.AdvancePanel.ActiveSelf);

        // Leaving through SwitchScreen(1) both shows the hub and hides this page.
        a.SwitchScreen(1);
        Assert.True(host.Hub.ActiveSelf);
        Assert.False(a.CalEquipTypeAPanel.ActiveSelf);
    }
}

internal static class EquipmentTestExtensions
{
    /// <summary>
    /// Sets the star on the record it is given and returns that same object, so it can stand inside
    /// an expression; it makes no copy.
    /// </summary>
    public static EquipmentDetails WithStar(this EquipmentDetails e, int star)
    {
        e.Star = star;
        return e;
    }
}

/// <summary>
/// Checks the job table without a page, since the cascade derives its job options and codes from
/// the order and numbering kept here.
/// </summary>
public sealed class AnalyserJobTableTests
{
    [Fact]
    public void Jobs_are_captioned_by_their_job_names()
    {
        // The total agrees with the group sizes below: 15 + 6 + 6 + 7 + 4 + 3 + 2 + 6 = 49.
        Assert.Equal(49, AnalyserJobs.All.Length);
        // Groups 1-7 follow the job names' numbering, one ahead of the job codes.
        Assert.All(AnalyserJobs.All.Where(j => j.Group <= 7), j => Assert.Equal(j.JobCode + 1, (int)j.Job));
        // Group 8 is left out of the numbering rule above, so its captions are pinned by name and
        // order.
        Assert.Equal(["神之子", "幻獸師", "凱內西斯", "虎影", "墨玄", "菈拉"], AnalyserJobs.InGroup(8).Select(j => j.Caption));
        Assert.Equal(Enumerable.Range(1, 8).Select(g => AnalyserJobs.InGroup(g).Count()), [15, 6, 6, 7, 4, 3, 2, 6]);
        // A job's code is its group times 100 plus its zero-based place in the group, so the sixth
        // entry of group 8 is 805. Inserting a job in the middle of a group would shift the places
        // after it and break this.
        Assert.All(AnalyserJobs.All, j => Assert.Equal(j.Group * 100 + AnalyserJobs.InGroup(j.Group).ToList().IndexOf(j), j.JobCode));
    }
}
