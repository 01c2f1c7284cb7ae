/*
 * Drives the equipment pages inside the whole personal layer, where the job comes from a signed-in
 * character instead of being set by the test. OpenDetail stores an account with one character,
 * signs in and clicks through to the detail page; both tests start from there and follow the
 * visible pages by name. The pages pass slot, job and item on through static members, so the class
 * joins the StaticState collection and resets the editor pages' statics after each test.
 */
using Questbook.Account;
using Questbook.Editor;
using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Tests.Account;
using Questbook.Ui;

namespace Questbook.Tests.Editor;

/// <summary>The equipment pages in the program's own personal layer, reached from a character's detail page.</summary>
[Collection(StaticState.Name)]
public sealed class EditorWayInTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own application
    /// and store.
    /// </summary>
    private readonly AccountSceneFixture app = new();

    public EditorWayInTests() => app.Start();

    public void Dispose()
    {
        // Statics outlive the scene; without these resets the slot, set or item left by one test
        // would be the starting state of the next.
        EquipDetailsManage.ResetStaticsForTests();
        EquipTypeManage.ResetStaticsForTests();
        EquipSetManage.ResetStaticsForTests();
        AddEquipmentManage.ResetStaticsForTests();
        app.Dispose();
    }

    private PersonalLayer Personal => app.Personal;

    private EditorPages Pages => Personal.EquipmentPages;

    private string[] Shown() => Personal.PersonalCanvas.Children.Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();

    /// <summary>Signs in with one Dual Blade and opens its detail page at the equipment section.</summary>
    private async Task OpenDetail()
    {
        var sheet = new CharTemplate();
        sheet.JobDetails.Add(new JobDetails { NickName = "乙", JobIndex = 111, JobTypeIndex = 3, JobNameString = "影武者", Level = { 200 }, EXP = { 1 }, PlayHour = { 10 } });
        // Both documents are in place before the sign-in. The sheet is stored under "2", the same
        // number as the user's Server, and under the same address as the user record.
        await app.Documents.Inner.SetAsync("UserData", "sets@example.com", new UserTemplate { UserName = "玩家", Server = 2 });
        await app.Documents.Inner.SetAsync("2", "sets@example.com", sheet);
        await app.SignUp("sets@example.com");
        app.Scene.Menu.SwitchScreen(3);
        app.Tick();
        Personal.Basic.CharacterList.GetChild<Button>(0).Click();
        app.Tick();
        Personal.ModifyCharacter.EquipBtn.Click();
        // Fails here if the way in breaks, so the tests can take the detail page as given.
        Assert.Equal(["ModfiyCharacterPanel"], Shown());
    }

    [Fact]
    public async Task From_the_detail_page_to_the_editor_for_the_characters_job_and_back()
    {
        await OpenDetail();
        // The detail page must publish the job before the editor opens, because the editor reads
        // it from these statics.
        Assert.Equal((111, 3), (GameDataManager.CurrentJobIndex, GameDataManager.CurrentJobTypeIndex));

        Assert.True(Personal.ModifyCharacter.EditSetBtn.Click());
        Assert.Equal(["EquipSetPanel"], Shown());
        Pages.EquipSet.SlotButtons[8].Click();
        Pages.EquipType.EditEquipBtn.Click();
        Assert.Equal(["EquipDetailsPanel"], Shown());

        // The character's job decides the lists: a Dual Blade's daggers and thief weapon scrolls.
        var editor = Pages.EquipDetails;
        // Entry 0 is the prompt, so the daggers begin at entry 1.
        Assert.Equal(["請選擇裝備", .. SlotEditorLabels.Shared.DaggerList], editor.EquipDropdown.Options);
        editor.EquipDropdown.Choose(4);
        editor.StarDropdown.Choose(10);
        // Only the start of the luck row is compared, so the test does not depend on the exact
        // amount the stars add.
        Assert.Contains(editor.EquipDetailsContent.Children, r => ((Text)r.GetChild(0)).Value.StartsWith("<color=#00ffffff>幸運 : +", StringComparison.Ordinal));
        editor.EndEditBtn.Click();
        // The slot page receives the very object the editor worked on, not a copy.
        Assert.Same(editor.CurrentSelectEquipment, EquipTypeManage.TypeTempEquip);

        // Back, one page per press of the back key (Escape), to the detail page.
        app.Tick(back: true);
        Assert.Equal(["EquipSetPanel"], Shown());
        app.Tick(back: true);
        Assert.Equal(["ModfiyCharacterPanel"], Shown());
        // A frame without the key must change nothing, which shows that the earlier release is not
        // handled twice.
        app.Tick();
        Assert.Equal(["ModfiyCharacterPanel"], Shown());
    }

    /// <summary>
    /// Covers the other entrance: choosing a slot on the new set page leads to the set page and
    /// leaves the slot in CurrentEquip, ready for the editor.
    /// </summary>
    [Fact]
    public async Task The_add_set_button_opens_the_new_set_page_and_there_is_no_set_to_delete()
    {
        await OpenDetail();
        Assert.False(Personal.ModifyCharacter.DeleteSetBtn.Interactable);
        Assert.True(Personal.ModifyCharacter.AddSetBtn.Click());
        Assert.Equal(["AddEquipmentPanel"], Shown());
        Pages.AddEquipment.SlotButtons[10].Click();
        Assert.Equal(["EquipSetPanel"], Shown());
        Assert.Equal(10, EquipDetailsManage.CurrentEquip);
        Pages.EquipSet.EquipSetReturnBtn.Click();
        Assert.Equal(["ModfiyCharacterPanel"], Shown());
        Pages.AddEquipment.AddToModify();

        // Leaving the personal area and entering it again shows the personal page alone.
        app.Scene.Menu.SwitchScreen(3);
        app.Tick();
        Assert.Equal(["PersonalBasicPanel"], Shown());
    }
}
