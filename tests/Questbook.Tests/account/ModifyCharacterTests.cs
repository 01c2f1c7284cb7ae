/*
 * Drives the character detail page through its widgets and checks both what it shows and what it
 * saves. A test builds characters with Character, and Open stores them, signs in and clicks the
 * card of one of them. Entries are then typed and Update presses the save button and waits, after
 * which Stored reads the sheet back from the document store. Saving appends to the histories of
 * level, exp, hours and symbols, so the last entry of each list is the current value. A refused
 * save leaves the detail page open, while a successful one returns to the basic page.
 */
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Account;

/// <summary>
/// The page works on static state such as GameDataManager, ModifyCharacterManage and AdManage. A
/// shared xUnit collection keeps its tests from running in parallel and overwriting each other's
/// values.
/// </summary>
[Collection(StaticState.Name)]
public sealed class ModifyCharacterTests : IDisposable
{
    private readonly AccountSceneFixture app = new();

    public ModifyCharacterTests() => app.Start();

    public void Dispose() => app.Dispose();

    private ModifyCharacterManage Page => app.Personal.ModifyCharacter;

    private PersonalBasicManage Basic => app.Personal.Basic;

    private IDocumentStore Store => app.Documents.Inner;

    /// <summary>
    /// The braces after Level, EXP and the symbol lists add to the lists JobDetails already has,
    /// they do not replace them. The default total of 999 deliberately differs from the sum of the
    /// symbols (six at level 1 give 6 * 30 = 180), so a test can tell a stored total from a
    /// recomputed one.
    /// </summary>
    private static JobDetails Character(int level, int hours = 120, double exp = 45.67, int arc = 1, int arcExp = 1, int totalArc = 999) => new()
    {
        NickName = "甲",
        JobIndex = 803,
        JobTypeIndex = 3,
        JobNameString = "虎影",
        Level = { 10, level },
        EXP = { 3, exp },
        PlayHour = { 5, hours },
        TotalArc = totalArc,
        VanishArc = { new ARC(arc, arcExp) },
        ChuChuArc = { new ARC(arc, arcExp) },
        LacheleinArc = { new ARC(arc, arcExp) },
        AracanaArc = { new ARC(arc, arcExp) },
        MorassArc = { new ARC(arc, arcExp) },
        EsferaArc = { new ARC(arc, arcExp) },
    };

    /// <summary>Signs in with a sheet of these characters and opens the detail page of the one at <paramref name="index"/>.</summary>
    private async Task Open(int index, params JobDetails[] characters)
    {
        var sheet = new CharTemplate();
        sheet.JobDetails.AddRange(characters);
        // Both documents must exist before the sign-up, which loads them. Server 4 here is why the
        // sheet goes into collection "4".
        await Store.SetAsync("UserData", "detail@example.com", new UserTemplate { UserName = "玩家", Server = 4 });
        await Store.SetAsync("4", "detail@example.com", sheet);
        await app.SignUp("detail@example.com");
        app.Scene.Menu.SwitchScreen(3);
        app.Tick();
        // The card's position in the list is the index of the character in the sheet.
        Basic.CharacterList.GetChild<Button>(index).Click();
        app.Tick();
        Assert.True(Page.Page.ActiveSelf);
    }

    /// <summary>
    /// Reads the store and not GameDataManager, so an assertion on it proves that the change was
    /// persisted.
    /// </summary>
    private async Task<JobDetails> Stored(int index = 0) =>
        (await Store.GetAsync("4", "detail@example.com")).ConvertTo<CharTemplate>()!.JobDetails[index];

    /// <summary>
    /// Returns once the caption no longer starts with the saving text. That also holds straight
    /// after a refused press, so callers must check the page or the stored sheet to learn whether
    /// anything was saved.
    /// </summary>
    private void Update()
    {
        app.Press(Page.EndEditBtn);
        Assert.True(app.RunUntil(() => !Page.EndEditBtn.Caption!.Value.StartsWith(ModifyCharacterManage.SavingCaption, StringComparison.Ordinal)));
    }

    /// <summary>
    /// One word per region, in the order of Page.Regions; "none" means neither the group nor the
    /// hint is active.
    /// </summary>
    private string[] Shown() => Page.Regions.Select(r => r.Group.ActiveSelf ? "group" : r.Hint.ActiveSelf ? "hint" : "none").ToArray();

    [Fact]
    public async Task A_showing_at_199_hides_every_region_and_shows_no_arcane_power()
    {
        // 199 is one below the first unlock level, so the stored 999 must be shown as 0.
        await Open(0, Character(199));
        Assert.Equal(["hint", "hint", "hint", "hint", "hint", "hint"], Shown());
        Assert.Equal("祕法符文: 0", Page.CurrentArcText.Value);
        Assert.Equal("第一區：角色達到 200 等後開放", Page.Vanish.Hint.Value);
        Assert.Equal((true, false, false, false), (Page.ExpPanel.ActiveSelf, Page.ArcPanel.ActiveSelf, Page.SpendPanel.ActiveSelf, Page.EquipPanel.ActiveSelf));
        // The job is published for the equipment editor.
        Assert.Equal((803, 3), (GameDataManager.CurrentJobIndex, GameDataManager.CurrentJobTypeIndex));
    }

    [Fact]
    public async Task A_showing_at_225_opens_the_first_four_regions()
    {
        // 225 is exactly the fourth unlock level, which shows that the bound is inclusive; 230 and
        // 235 stay closed.
        await Open(0, Character(225));
        Assert.Equal(["group", "group", "group", "group", "hint", "hint"], Shown());
        Assert.Equal("祕法符文: 999", Page.CurrentArcText.Value);
        Assert.All(Page.Regions, r => Assert.False(r.ArcExpInput.ActiveSelf));
        // "LV" takes option 0, so an option's index equals its symbol level and Choose(7) picks
        // level 7.
        Assert.All(Page.Regions, r => Assert.Equal(["LV", .. Enumerable.Range(1, 20).Select(l => l.ToString())], r.Dropdown.Options));
    }

    /// <summary>
    /// The maximum is level squared plus 11: level 5 gives 25 + 11 = 36 and level 1 gives 12. At
    /// level 20 the symbol exp, here 7, is ignored and the finished texts appear.
    /// </summary>
    [Theory]
    [InlineData(20, 7, "LV Max\nARC +220", "LV Max\nARC +220", "畢業啦!")]
    [InlineData(5, 20, "LV 5 EXP 20/36\nARC +70", "LV 5EXP 20/36\nARC +70", "/36")]
    [InlineData(1, 1, "LV 1 EXP 1/12\nARC +30", "LV 1EXP 1/12\nARC +30", "/12")]
    public async Task The_current_values_read_as_given(int arc, int arcExp, string first, string third, string max)
    {
        await Open(0, Character(240, arc: arc, arcExp: arcExp));
        Assert.Equal(["角色名稱: 甲", "等級: 240", "職業: 虎影", "花費: 0", "遊玩時長: 120", "祕法符文: 999"],
            new[] { Page.CurrentNameText, Page.CurrentLevelText, Page.CurrentJobText, Page.CurrentSpendText, Page.CurrentHourText, Page.CurrentArcText }.Select(t => t.Value));
        Assert.Equal(("45.67%", "240"), (Page.OldExpShowText.Value, Page.OldLevelShowText.Value));
        // The first two regions put a space before EXP and the other four do not, hence two
        // expected strings for the same values.
        Assert.Equal((first, first, third, third, third, third), (Page.Vanish.OldShowText.Value, Page.ChuChu.OldShowText.Value,
            Page.Lachelein.OldShowText.Value, Page.Aracana.OldShowText.Value, Page.Morass.OldShowText.Value, Page.Esfera.OldShowText.Value));
        Assert.All(Page.Regions, r => Assert.Equal(max, r.MaxText.Value));
    }

    [Fact]
    public void The_arcane_tables_are_the_games()
    {
        // Entry 0 is outside the formula, which would give 11.
        Assert.Equal(12, ArcRegion.ARCExp[0]);
        Assert.All(Enumerable.Range(1, 20), l => Assert.Equal(l * l + 11, ArcRegion.ARCExp[l]));
        Assert.Equal((30, 220), (ArcRegion.Power(1), ArcRegion.Power(20)));
        Assert.Equal([200, 210, 220, 225, 230, 235], ArcRegion.All.Select(r => r.UnlockLevel));
        Assert.Equal([" EXP ", " EXP ", "EXP ", "EXP ", "EXP ", "EXP "], ArcRegion.All.Select(r => r.Separator));
    }

    /// <summary>
    /// The current level itself is accepted, so "240" appends a second 240 to the history. Typing
    /// an empty text is refused, although a field left untouched does not block an update.
    /// </summary>
    [Theory]
    [InlineData("240", true)]
    [InlineData("276", true)]
    [InlineData("300", true)]
    [InlineData("301", false)]
    [InlineData("239", false)]
    [InlineData("", false)]
    [InlineData("250.5", false)]
    public async Task The_new_level_runs_from_the_current_one_to_300(string text, bool valid)
    {
        await Open(0, Character(240));
        Page.NewLevelInput.Enter(text);
        Assert.Equal(valid, Page.LevelValid);
        Assert.Equal(valid ? UiColor.White : AddCharacterManage.LightRed, Page.NewLevelInput.Color);
        Update();
        // The basic page is active again after a save; a refused level leaves the detail page in
        // place.
        Assert.Equal(valid, Basic.Page.ActiveSelf);
        Assert.Equal(valid ? [10, 240, int.Parse(text, System.Globalization.CultureInfo.InvariantCulture)] : [10, 240], (await Stored()).Level);
    }

    [Fact]
    public async Task A_refused_level_stays_red_empty_on_the_next_showing()
    {
        await Open(0, Character(240));
        Page.NewLevelInput.Enter("301");
        Page.ModifyReturnBtn.Click();
        Basic.CharacterList.GetChild<Button>(0).Click();
        // Reopening clears the text and the refusal but not the colour: LevelValid is true again
        // while the field is still light red.
        Assert.Equal(("", AddCharacterManage.LightRed, true), (Page.NewLevelInput.Text, Page.NewLevelInput.Color, Page.LevelValid));
    }

    /// <summary>
    /// The new value is the whole part plus the second field divided by 100. The second field is
    /// not capped at 99: 45 and 150 give 45 + 1.5 = 46.5. With one half missing the update still
    /// succeeds, but no exp is appended.
    /// </summary>
    [Theory]
    [InlineData("45", "67", 45.67)]
    [InlineData("45", "99", 45.99)]
    [InlineData("45", "150", 46.5)]
    [InlineData("0", "0", 0.0)]
    [InlineData("45", null, null)]
    [InlineData(null, "67", null)]
    public async Task The_new_exp_is_whole_part_and_hundredths_and_needs_both(string? whole, string? hundredths, double? appended)
    {
        await Open(0, Character(240));
        if (whole is not null) Page.NewExpIntInput.Enter(whole);
        if (hundredths is not null) Page.NewExpFloatInput.Enter(hundredths);
        Update();
        Assert.True(Basic.Page.ActiveSelf);
        Assert.Equal(appended is null ? [3, 45.67] : [3, 45.67, appended.Value], (await Stored()).EXP);
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("4.5")]
    [InlineData("x")]
    public async Task A_negative_or_broken_exp_or_hours_entry_blocks_the_update_silently(string text)
    {
        await Open(0, Character(240));
        foreach (var input in new[] { Page.NewExpIntInput, Page.NewExpFloatInput, Page.NewPlayHourInput })
        {
            input.Enter(text);
            Update();
            Assert.True(Page.Page.ActiveSelf);
            // Unlike a refused level, these fields give no sign of the refusal: the colour stays
            // white and no popup appears.
            Assert.Equal(UiColor.White, input.Color);
            // A valid entry replaces the bad one, so in the next round the field under test is the
            // sole cause of the refusal.
            input.Enter("1");
        }
        Assert.Empty(app.TakePopups());
    }

    /// <summary>
    /// The entry is hours played since the last save. 10 on top of 120 appends 130, and 0 still
    /// appends an entry, a repeated 120.
    /// </summary>
    [Theory]
    [InlineData("0", 120)]
    [InlineData("10", 130)]
    public async Task Hours_are_added_to_the_last_total(string hours, int appended)
    {
        await Open(0, Character(240));
        Page.NewPlayHourInput.Enter(hours);
        Update();
        Assert.Equal([5, 120, appended], (await Stored()).PlayHour);
    }

    [Fact]
    public async Task Hours_that_would_pass_the_32_bit_range_are_refused()
    {
        // The two characters together have int.MaxValue - 50 hours, so 50 more is the largest
        // entry that fits and 51 is one too many.
        await Open(0, Character(240, hours: int.MaxValue - 100), Character(150, hours: 50));
        // The sheet's total would pass the range first: the other character has 50 hours.
        Page.NewPlayHourInput.Enter("51");
        Assert.False(Page.PlayHourValid);
        // This text is itself a valid int, so the refusal has to come from the sum, which must not
        // wrap round to a negative number.
        Page.NewPlayHourInput.Enter("2147483647");
        Assert.False(Page.PlayHourValid);
        Page.NewPlayHourInput.Enter("50");
        Assert.True(Page.PlayHourValid);
        Update();
        var stored = (await Store.GetAsync("4", "detail@example.com")).ConvertTo<CharTemplate>()!;
        // The sheet's total adds the last entry of each character: (int.MaxValue - 50) + 50.
        Assert.Equal(int.MaxValue, stored.TotalPlayHour);
    }

    [Fact]
    public async Task A_symbol_level_asks_for_its_symbol_exp_up_to_the_table()
    {
        await Open(0, Character(240));
        Page.ArcBtn.Click();
        var vanish = Page.Vanish;
        // Level 7 needs 7 * 7 + 11 = 60 symbol exp. Choosing it makes the exp field mandatory, so
        // the update below is blocked while it is empty.
        vanish.Dropdown.Choose(7);
        Assert.Equal(("/60", true, true), (vanish.MaxText.Value, vanish.ArcExpInput.ActiveSelf, vanish.MaxText.ActiveSelf));
        Update();
        Assert.True(Page.Page.ActiveSelf);

        // The accepted range is 1 to 60, both ends included. The refused texts come first, so the
        // later ones also show the colour going back to white.
        foreach (var (text, valid) in new[] { ("61", false), ("0", false), ("", false), ("60", true), ("1", true) })
        {
            vanish.ArcExpInput.Enter(text);
            Assert.Equal((valid, valid ? UiColor.White : AddCharacterManage.LightRed), (vanish.ArcExpValid, vanish.ArcExpInput.Color));
        }
        vanish.ArcExpInput.Enter("33");
        Update();
        var stored = await Stored();
        Assert.Equal((7, 33), (stored.VanishArc[^1].Arc, stored.VanishArc[^1].ArcExp));
        // Two is the length with nothing appended; the test with blocked updates finds the same
        // count. A region whose dropdown was not touched gets no new entry.
        Assert.Equal(2, stored.ChuChuArc.Count);
        // The total is rebuilt from the last entry of each of the six open regions, which replaces
        // the stored 999.
        Assert.Equal(ArcRegion.Power(7) + 5 * ArcRegion.Power(1), stored.TotalArc);
    }

    [Fact]
    public async Task Level_20_after_7_stays_blocked_and_lv_blocks_too()
    {
        await Open(0, Character(240));
        Page.ArcBtn.Click();
        Page.Vanish.Dropdown.Choose(7);
        // Going from 7 to 20 hides the exp field but keeps the demand for an entry that 7 raised,
        // so the update is still blocked.
        Page.Vanish.Dropdown.Choose(20);
        Assert.Equal(("畢業啦!", false, true), (Page.Vanish.MaxText.Value, Page.Vanish.ArcExpInput.ActiveSelf, Page.Vanish.MaxText.ActiveSelf));
        Update();
        Assert.True(Page.Page.ActiveSelf);

        // Level 3 allows up to 20, so 5 is valid and Vanish no longer blocks. A refusal after this
        // comes from ChuChu.
        Page.Vanish.Dropdown.Choose(3);
        Page.Vanish.ArcExpInput.Enter("5");
        Page.ChuChu.Dropdown.Choose(0);
        Page.ChuChu.Dropdown.Choose(5);
        // Back on "LV" the maximum is hidden, yet the demand raised by choosing 5 remains.
        Page.ChuChu.Dropdown.Choose(0);
        Assert.False(Page.ChuChu.MaxText.ActiveSelf);
        Update();
        Assert.True(Page.Page.ActiveSelf);
        Assert.Empty(app.TakePopups());
        Assert.Equal(2, (await Stored()).VanishArc.Count);
    }

    [Fact]
    public async Task Level_20_appends_its_entry_without_a_symbol_exp()
    {
        await Open(0, Character(240));
        Page.ArcBtn.Click();
        // Chosen directly, without another level before it, 20 raises no demand for symbol exp and
        // the update goes through.
        Page.Esfera.Dropdown.Choose(20);
        Update();
        var stored = await Stored();
        Assert.Equal((20, 1), (stored.EsferaArc[^1].Arc, stored.EsferaArc[^1].ArcExp));
        Assert.Equal(2, stored.MorassArc.Count);
        // 220 + 5 * 30 = 370.
        Assert.Equal(ArcRegion.Power(20) + 5 * ArcRegion.Power(1), stored.TotalArc);
    }

    [Fact]
    public async Task A_level_passing_210_counts_the_second_region_with_the_entry_it_has()
    {
        // At 205 one region counts, giving 30. Level 212 passes 210 but not 220, so the second
        // region's level 1 entry adds another 30 and no symbol has to be chosen.
        await Open(0, Character(205, totalArc: 30));
        Page.NewLevelInput.Enter("212");
        Update();
        var stored = await Stored();
        Assert.Equal(60, stored.TotalArc);
        Assert.Equal(212, stored.Level[^1]);
        // The sheet in memory must match the stored one after a save.
        Assert.Equal(60, GameDataManager.CurrentCharData.JobDetails[0].TotalArc);
    }

    [Fact]
    public async Task Below_200_the_arcane_power_is_left_alone()
    {
        // Both levels are below 200, so the total is not recomputed and the odd 77 survives,
        // although the character has symbol entries.
        await Open(0, Character(150, totalArc: 77));
        Page.NewLevelInput.Enter("160");
        Update();
        Assert.Equal(77, (await Stored()).TotalArc);
    }

    [Fact]
    public async Task A_second_character_is_shown_and_updated_by_its_index()
    {
        var second = Character(250);
        second.NickName = "乙";
        second.JobIndex = 114;
        second.JobTypeIndex = 4;
        await Open(1, Character(240), second);
        Assert.Equal(("角色名稱: 乙", 114, 4), (Page.CurrentNameText.Value, GameDataManager.CurrentJobIndex, GameDataManager.CurrentJobTypeIndex));
        Page.NewLevelInput.Enter("260");
        Update();
        Assert.Equal((240, 260), ((await Stored(0)).Level[^1], (await Stored(1)).Level[^1]));
        // The total level is the sum of the characters' last levels, so it must follow a change to
        // the second one.
        Assert.Equal(240 + 260, (await Store.GetAsync("4", "detail@example.com")).ConvertTo<CharTemplate>()!.TotalLevel);
    }

    [Fact]
    public async Task Without_a_character_the_page_says_so_and_the_update_does_nothing()
    {
        await Open(0, Character(240));
        // The sheet has one character, so index 5 is out of range. Switching the page off and on
        // makes it read the index again.
        ModifyCharacterManage.SetCharacterIndex(5);
        Page.Page.SetActive(false);
        Page.Page.SetActive(true);
        Assert.True(Page.MissingText.ActiveSelf);
        // With no character to show, -1 and 0 replace the job published by the earlier showing.
        Assert.Equal((-1, 0), (GameDataManager.CurrentJobIndex, GameDataManager.CurrentJobTypeIndex));
        Assert.Equal(["hint", "hint", "hint", "hint", "hint", "hint"], Shown());
        Update();
        Assert.True(Page.Page.ActiveSelf);
        Assert.Empty(app.TakePopups());

        // An empty sheet as well.
        GameDataManager.CurrentCharData = new CharTemplate();
        // Index 0 is out of range too when the list is empty.
        ModifyCharacterManage.SetCharacterIndex(0);
        Page.Page.SetActive(false);
        Page.Page.SetActive(true);
        Assert.True(Page.MissingText.ActiveSelf);
    }

    [Fact]
    public async Task Each_successful_save_appends_once_under_double_presses_and_after_a_failed_one()
    {
        await Open(0, Character(240));
        Page.NewLevelInput.Enter("250");
        app.Documents.Failing.Add("UpdateFields");
        Update();
        Assert.Equal(new[] { ErrorText.CharacterSaveFailed }, app.TakePopups());
        Assert.True(Page.Page.ActiveSelf);
        // The new level reaches the sheet in memory after the store has accepted it. Otherwise the
        // retry below would append 250 a second time.
        Assert.Equal([10, 240], GameDataManager.CurrentCharData.JobDetails[0].Level);

        app.Documents.Failing.Clear();
        app.Press(Page.EndEditBtn);
        // While a save is running the button refuses clicks. The direct call on the next line
        // bypasses the button, so the handler has to refuse a second run itself.
        Assert.False(Page.EndEditBtn.Click());
        _ = Page.ClickUpdateCharacter();
        Assert.True(app.RunUntil(() => Basic.Page.ActiveSelf));
        Assert.Equal([10, 240, 250], (await Stored()).Level);
        Assert.Equal([10, 240, 250], GameDataManager.CurrentCharData.JobDetails[0].Level);
    }

    [Fact]
    public async Task Sections_switch_and_the_back_key_leaves_without_saving()
    {
        await Open(0, Character(240));
        // ExpBtn comes last so that the loop ends on the exp panel, which the call with an unknown
        // screen number must leave showing.
        foreach (var (button, panel) in new[] { (Page.ArcBtn, Page.ArcPanel), (Page.SpendBtn, Page.SpendPanel), (Page.EquipBtn, Page.EquipPanel), (Page.ExpBtn, Page.ExpPanel) })
        {
            button.Click();
            Assert.Equal([panel.Name], new[] { Page.ExpPanel, Page.ArcPanel, Page.SpendPanel, Page.EquipPanel }.Where(p => p.ActiveSelf).Select(p => p.Name));
            if (panel == Page.EquipPanel)
            {
                // The add-set button leads to the new-set page, which returns here.
                Assert.True(Page.AddSetBtn.Click());
                Assert.False(Page.Page.ActiveSelf);
                Assert.True(app.Personal.EquipmentPages.AddEquipment.AddReturnBtn.Click());
                Assert.True(Page.Page.ActiveSelf);
            }
        }
        Page.SwitchScreen(9);
        Assert.True(Page.ExpPanel.ActiveSelf);
        Assert.Equal("花費: 0", Page.SpendShowText.Value);

        Page.NewLevelInput.Enter("260");
        app.Tick(back: true);
        Assert.True(Basic.Page.ActiveSelf);
        // The typed 260 is dropped: the back key returns to the basic page without appending it.
        Assert.Equal([10, 240], (await Stored()).Level);
    }

    [Fact]
    public async Task The_banner_lifts_the_page_once_and_a_failed_banner_drops_it()
    {
        // The page's lower anchor is raised by the banner height divided by 2340.
        await Open(0, Character(240));
        Assert.True(AdManage.AdHeight > 0 && Page.RefreshByAdSize);
        Assert.Equal(new UiVector(0, AdManage.AdHeight / 2340f), Page.Page.AnchorMin);
        AdManage.AdHeight = 0;
        app.Tick();
        Assert.Equal(UiVector.Zero, Page.Page.AnchorMin);
        // After the drop to 0 the page stays down, even when a height is reported again.
        AdManage.AdHeight = 300;
        app.Tick();
        Assert.Equal(UiVector.Zero, Page.Page.AnchorMin);
    }
}
