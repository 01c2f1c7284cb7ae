/*
 * Checks the job table and the page that adds a character to a player's sheet, the latter through
 * the main scene running over embedded services. JobTableTests needs no scene, while
 * AddCharacterTests starts one in its constructor, signs up a user in world 3 and opens the page
 * through SignUpAndOpen. Most saving cases then type valid entries with Fill, start the save with
 * app.Press, and run frames until the basic page returns or a message comes. Results are compared
 * in the page's own flags, in the sheet held by GameDataManager and in the stored document.
 */
using System.Globalization;
using System.Text.Json;
using Questbook.Account;
using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Account;

public sealed class JobTableTests
{
    [Fact]
    public void Forty_seven_jobs_numbered_by_group_and_position_and_named_as_the_game_names_them()
    {
        var all = JobTable.All.ToArray();
        Assert.Equal(47, all.Length);
        Assert.All(all, j => Assert.True(Enum.IsDefined(typeof(JobName), j.Name), j.Name + " is no job name"));
        Assert.Equal(all.Length, all.Select(j => j.JobCode).Distinct().Count());
        // Group 5 has three jobs, coded 500 to 502, and group 8 ends at 804, so these two are the
        // first codes past the end of their groups.
        Assert.DoesNotContain(all, j => j.JobCode is 503 or 805);
        // A code is the group times 100 plus the position counted from 0, with no gaps, so the
        // fifth job of group 8 is 804.
        Assert.All(Enumerable.Range(1, 8), g => Assert.Equal(
            Enumerable.Range(0, JobTable.JobsOf(g).Count).Select(p => g * 100 + p), JobTable.JobsOf(g).Select(j => j.JobCode)));
        // Group 9 has a name but no jobs, and asking for them gives an empty list instead of an
        // exception.
        Assert.Empty(JobTable.JobsOf(9));
        // The type index is a value of its own and cannot be worked out from the code: 500, 501
        // and 502 have types 0, 4 and 3.
        Assert.Equal([0, 4, 3], JobTable.JobsOf(5).Select(j => j.JobTypeIndex));
        Assert.Equal(["冒險家", "皇家騎士團", "英雄團", "末日反抗軍", "超新星", "雷普族", "曉之陣", "阿尼瑪", "其他"],
            Enumerable.Range(1, 9).Select(JobTable.GroupName));
    }
}

/// <summary>
/// xUnit runs the tests of one collection one after another. That is needed here because every
/// scene resets and refills the static GameDataManager, which parallel tests would overwrite for
/// each other.
/// </summary>
[Collection(StaticState.Name)]
public sealed class AddCharacterTests : IDisposable
{
    private readonly AccountSceneFixture app = new();

    public AddCharacterTests() => app.Start();

    public void Dispose() => app.Dispose();

    private AddCharacterManage Add => app.Personal.AddCharacter;

    private PersonalBasicManage Basic => app.Personal.Basic;

    /// <summary>
    /// The store beneath the fault layer, so seeding and checking still work while app.Documents is
    /// told to fail.
    /// </summary>
    private IDocumentStore Store => app.Documents.Inner;

    /// <summary>
    /// The user record must be written before the sign-up, because loading the records is what
    /// picks the world, and with it the collection "3" that holds the sheet under the e-mail
    /// address. A sheet passed in is stored before the sign-up too, so it is loaded and not created
    /// empty.
    /// </summary>
    private async Task SignUpAndOpen(CharTemplate? stored = null)
    {
        await Store.SetAsync("UserData", "add@example.com", new UserTemplate { UserName = "玩家", Server = 3 });
        if (stored is not null) await Store.SetAsync("3", "add@example.com", stored);
        await app.SignUp("add@example.com");
        app.Scene.Menu.SwitchScreen(3);
        app.Tick();
        Basic.AddCharacterBtn.Click();
        app.Tick();
        Assert.True(Add.Page.ActiveSelf);
    }

    /// <summary>
    /// The group must be chosen before the job, since choosing a group rebuilds the job list and
    /// drops the job. Option 0 of both lists is the prompt, so group 1 with job 1 means code 100.
    /// </summary>
    private void Fill(string name = "楓之子", int group = 1, int job = 1, string level = "200", string exp = "45.67", string hours = "120")
    {
        Add.NickNameInput.Enter(name);
        Add.JobGroupDropdown.Choose(group);
        Add.JobDropdown.Choose(job);
        Add.LevelInput.Enter(level);
        Add.ExpInput.Enter(exp);
        Add.PlayHourInput.Enter(hours);
    }

    private async Task<CharTemplate> Stored() => (await Store.GetAsync("3", "add@example.com")).ConvertTo<CharTemplate>()!;

    /// <summary>
    /// The rows sit on both sides of each limit: level is a whole number from 1 to 300, experience
    /// lies strictly between 0 and 100, hours run from 1 to 9999, and a name must not be empty.
    /// </summary>
    [Theory]
    [InlineData(2, "300", true)]
    [InlineData(2, "1", true)]
    [InlineData(2, "301", false)]
    [InlineData(2, "0", false)]
    [InlineData(2, "1.5", false)]
    [InlineData(2, "", false)]
    [InlineData(3, "99.99", true)]
    [InlineData(3, "0.01", true)]
    [InlineData(3, "0", false)]
    [InlineData(3, "100", false)]
    [InlineData(3, "abc", false)]
    [InlineData(3, "NaN", false)]
    [InlineData(4, "9999", true)]
    [InlineData(4, "1", true)]
    [InlineData(4, "0", false)]
    [InlineData(4, "10000", false)]
    [InlineData(1, "a", true)]
    [InlineData(1, "", false)]
    public async Task Each_entry_is_checked_when_its_edit_ends(int index, string text, bool valid)
    {
        await SignUpAndOpen();
        var previous = CultureInfo.CurrentCulture;
        // A machine whose decimal point is a comma reads the entry the same.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // German uses the point to group digits, so a culture-dependent parse could read "99.99"
        // as 9999 and refuse it. The culture is put back even if an entry throws, so it cannot
        // leak into later checks.
        try
        {
            var input = index switch { 1 => Add.NickNameInput, 2 => Add.LevelInput, 3 => Add.ExpInput, _ => Add.PlayHourInput };
            input.Enter(text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
        var flag = index switch { 1 => Add.NickNameValid, 2 => Add.LevelValid, 3 => Add.ExpValid, _ => Add.PlayHourValid };
        Assert.Equal(valid, flag);
        // Only the name shows its verdict by colour; a refused level leaves its field white.
        if (index == 1) Assert.Equal(valid ? UiColor.White : AddCharacterManage.LightRed, Add.NickNameInput.Color);
        else Assert.Equal(UiColor.White, Add.LevelInput.Color);
    }

    /// <summary>
    /// The job argument is a dropdown position counted after the prompt, so group 4 with job 7
    /// gives 400 + 6 = 406.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100, 0, "英雄")]
    [InlineData(8, 5, 804, 4, "墨玄")]
    [InlineData(4, 7, 406, 4, "機甲戰神")]
    public async Task A_character_is_added_with_single_entries_and_the_page_returns(int group, int job, int code, int type, string name)
    {
        await SignUpAndOpen();
        Fill(group: group, job: job);
        app.Press(Add.AddBtn);
        Assert.True(app.RunUntil(() => Basic.Page.ActiveSelf));
        Assert.False(Add.Page.ActiveSelf);

        var added = Assert.Single(GameDataManager.CurrentCharData.JobDetails);
        Assert.Equal(("楓之子", code, type, name), (added.NickName, added.JobIndex, added.JobTypeIndex, added.JobNameString));
        Assert.Equal([200], added.Level);
        Assert.Equal([45.67], added.EXP);
        Assert.Equal([120], added.PlayHour);
        Assert.Equal([0], added.Spend);
        // Each region starts with one entry of level 1 and experience 1, although the page asks
        // for none of them.
        Assert.All(new[] { added.VanishArc, added.ChuChuArc, added.LacheleinArc, added.AracanaArc, added.MorassArc, added.EsferaArc },
            r => Assert.Equal((1, 1, 1), (r.Count, r[0].Arc, r[0].ArcExp)));
        var stored = await Stored();
        Assert.Equal((200, 120, 0), (stored.TotalLevel, stored.TotalPlayHour, stored.TotalSpend));
        // Comparing the JSON covers every serialized field, so memory cannot differ from the store
        // in a value the asserts above leave out.
        Assert.Equal(JsonSerializer.Serialize(stored, DocumentJson.Options), JsonSerializer.Serialize(GameDataManager.CurrentCharData, DocumentJson.Options));
    }

    [Fact]
    public async Task The_job_list_follows_the_group_and_another_group_drops_the_chosen_job()
    {
        await SignUpAndOpen();
        Assert.Equal(10, Add.JobGroupDropdown.Options.Count);
        Assert.Empty(Add.JobDropdown.Options);
        Fill(group: 2, job: 3);
        Assert.Equal(["請選職業", "米哈逸", "聖魂劍士", "烈焰巫師", "破風使者", "暗夜行者", "閃雷悍將"], Add.JobDropdown.Options);
        // Option 3 is the third job after the prompt, at position 2, hence 2 * 100 + 2 = 202.
        Assert.Equal((202, 1), (Add.CurrentJobIndex, Add.CurrentJobTypeIndex));

        Add.JobGroupDropdown.Choose(3);
        Assert.Equal((true, false, 0), (Add.JobGroupSelected, Add.JobSelected, Add.JobDropdown.Value));
        Add.AddBtn.Click();
        // The frames give a wrongly started save time to reach the store before its absence is
        // checked.
        for (var i = 0; i < 10; i++) app.Tick();
        Assert.True(Add.Page.ActiveSelf);
        Assert.Empty((await Stored()).JobDetails);

        // 其他 offers no job; the prompt neither.
        Add.JobGroupDropdown.Choose(9);
        Assert.Equal(["請選職業"], Add.JobDropdown.Options);
        // Called directly because the list holds only the prompt; an index past the jobs of the
        // group must not count as a choice.
        Add.OnJobChange(1);
        Assert.False(Add.JobSelected);
        Add.JobGroupDropdown.Choose(0);
        Assert.False(Add.JobGroupSelected);
        Assert.Equal(-1, GameDataManager.CurrentJobIndex);
    }

    [Fact]
    public async Task A_new_showing_starts_blank_and_keeps_the_name_colour()
    {
        await SignUpAndOpen();
        Fill();
        // The refused empty name turns the field light red. The text is then set without ending an
        // edit, which leaves something for the next showing to clear while the colour stays.
        Add.NickNameInput.Enter("");
        Add.NickNameInput.Text = "x";
        app.Tick(back: true);
        Assert.True(Basic.Page.ActiveSelf);
        Basic.AddCharacterBtn.Click();
        Assert.Equal((false, false, false, false, false, false), (Add.NickNameValid, Add.JobGroupSelected, Add.JobSelected, Add.LevelValid, Add.ExpValid, Add.PlayHourValid));
        Assert.Equal((0, 0), (Add.JobGroupDropdown.Value, Add.JobDropdown.Options.Count));
        Assert.All(new[] { Add.NickNameInput, Add.LevelInput, Add.ExpInput, Add.PlayHourInput }, i => Assert.Equal("", i.Text));
        Assert.Equal(AddCharacterManage.LightRed, Add.NickNameInput.Color);
        Add.AddBtn.Click();
        for (var i = 0; i < 10; i++) app.Tick();
        Assert.True(Add.Page.ActiveSelf);
        Add.ReturnBtn2.Click();
        Assert.True(Basic.Page.ActiveSelf);
    }

    [Fact]
    public async Task A_double_press_adds_one_character()
    {
        await SignUpAndOpen();
        Fill();
        app.Press(Add.AddBtn);
        Assert.False(Add.AddBtn.Interactable);
        Assert.Equal(AddCharacterManage.SavingCaption, Add.AddBtn.Caption!.Value);
        Assert.False(Add.AddBtn.Click());
        // Calls the handler past the disabled button, so the page itself must also ignore a second
        // request while the first is still saving. The task is dropped because the frames below
        // drive the first save to its end.
        _ = Add.AddCharacterClick();
        Assert.True(app.RunUntil(() => Basic.Page.ActiveSelf));
        Assert.Single(GameDataManager.CurrentCharData.JobDetails);
        Assert.Single((await Stored()).JobDetails);
        Assert.Equal((true, AddCharacterManage.AddCaption), (Add.AddBtn.Interactable, Add.AddBtn.Caption!.Value));
    }

    [Fact]
    public async Task A_sheet_changed_elsewhere_is_not_overwritten_and_memory_then_holds_the_store()
    {
        var first = new CharTemplate { JobDetails = { new JobDetails { NickName = "舊角色", Level = { 100 }, EXP = { 1 }, PlayHour = { 1 } } } };
        await SignUpAndOpen(first);
        // Another device adds a character after this one loaded the sheet.
        var elsewhere = new CharTemplate { JobDetails = { first.JobDetails[0], new JobDetails { NickName = "別處", Level = { 50 }, EXP = { 1 }, PlayHour = { 1 } } } };
        // This write raises the stored revision above the one loaded at sign-up, so the guarded
        // update that expects the old revision is refused.
        await Store.SetAsync("3", "add@example.com", elsewhere);

        Fill();
        app.Press(Add.AddBtn);
        app.WaitForMessage();
        Assert.Equal(new[] { ErrorText.CharacterSaveFailed }, app.TakePopups());
        Assert.True(Add.Page.ActiveSelf);
        Assert.Equal(["舊角色", "別處"], (await Stored()).JobDetails.Select(j => j.NickName));
        Assert.Equal(["舊角色", "別處"], GameDataManager.CurrentCharData.JobDetails.Select(j => j.NickName));

        // Pressed again, on the sheet as stored now, it goes through.
        app.Press(Add.AddBtn);
        Assert.True(app.RunUntil(() => Basic.Page.ActiveSelf));
        Assert.Equal(["舊角色", "別處", "楓之子"], (await Stored()).JobDetails.Select(j => j.NickName));
    }

    [Fact]
    public async Task A_failed_write_keeps_the_page_with_the_message_and_the_stored_sheet()
    {
        var first = new CharTemplate { JobDetails = { new JobDetails { NickName = "舊角色", Level = { 100 }, EXP = { 1 }, PlayHour = { 1 } } } };
        await SignUpAndOpen(first);
        // Only the write fails at first; the read-back still works and brings memory back to the
        // stored sheet.
        app.Documents.Failing.Add("UpdateFields");
        Fill();
        app.Press(Add.AddBtn);
        app.WaitForMessage();
        // Taking the pop-ups also closes them; otherwise the next WaitForMessage would be
        // satisfied by this old one.
        Assert.Equal(new[] { "角色資料儲存失敗，請稍後再試" }, app.TakePopups());
        Assert.Equal(["舊角色"], GameDataManager.CurrentCharData.JobDetails.Select(j => j.NickName));

        // The read-back failing too: the sheet stays as it was before the press.
        app.Documents.Failing.Add("Get");
        // Taken after the first failure, so that the reference check below covers just the press
        // whose read-back fails as well.
        var before = GameDataManager.CurrentCharData;
        app.Press(Add.AddBtn);
        app.WaitForMessage();
        app.TakePopups();
        Assert.Same(before, GameDataManager.CurrentCharData);
        Assert.Single(before.JobDetails);
        Assert.True(Add.Page.ActiveSelf);

        app.Documents.Failing.Clear();
        app.Press(Add.AddBtn);
        Assert.True(app.RunUntil(() => Basic.Page.ActiveSelf));
        Assert.Equal(["舊角色", "楓之子"], GameDataManager.CurrentCharData.JobDetails.Select(j => j.NickName));
    }

    [Fact]
    public async Task Dropdowns_are_sized_by_the_screen_and_the_banner_lifts_the_page_once()
    {
        await SignUpAndOpen();
        Assert.Equal((655f, 163f), (Add.JobGroupDropdown.ListHeight, Add.JobGroupDropdown.ItemHeight));
        Assert.Equal((655f, 163f), (Add.JobDropdown.ListHeight, Add.JobDropdown.ItemHeight));
        // The house banner answered before the page showed: its first frame lifted it by that height.
        Assert.True(AdManage.AdHeight > 0 && Add.RefreshByAdSize);
        Assert.Equal(new UiVector(0, AdManage.AdHeight / 2340f), Add.Page.AnchorMin);
        // With the height set to 0, a page that recomputed its anchor in each frame would drop
        // back to 0, so an unchanged anchor shows that the lift is applied once.
        var lifted = Add.Page.AnchorMin;
        AdManage.AdHeight = 0;
        app.Tick();
        Assert.Equal(lifted, Add.Page.AnchorMin);
    }
}
