using Questbook.Editor;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Editor;

/// <summary>
/// The pages' statics are shared by the whole process. Being in one collection keeps these tests
/// from running in parallel with others that use them.
/// </summary>
[Collection(StaticState.Name)]
public sealed class EquipmentSetPagesTests : IDisposable
{
    private readonly EditorSceneFixture s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Read through the fixture on each use, because the scene's builder assigns Pages when the
    /// scene is loaded.
    /// </summary>
    private EditorPages P => s.Pages;

    [Fact]
    public void The_way_from_the_character_page_to_the_editor_and_back()
    {
        s.Job(100, 0);
        s.OpenFromDetail(P.EquipSet.Page);
        Assert.Equal(["EquipSetPanel"], s.Shown());
        // Kept so that the end of the test can tell whether the set page made a new set.
        var set = EquipSetManage.NewEquipSet;

        P.EquipSet.SlotButtons[8].Click();
        Assert.Equal(["EquipTypePanel"], s.Shown());
        Assert.Equal("正在編輯: 武器", P.EquipType.CurrentTypeText.Value);
        // The set page and the slot page each hold the slot in a static of their own, and a slot
        // button must fill both. The editor's CurrentEquip follows only on the edit button,
        // checked below.
        Assert.Equal((8, 8), (EquipSetManage.EquipType, EquipTypeManage.EquipType));

        P.EquipType.EditEquipBtn.Click();
        Assert.Equal(["EquipDetailsPanel"], s.Shown());
        Assert.Equal(8, EquipDetailsManage.CurrentEquip);
        Assert.Equal("武器", P.EquipDetails.EquipTypeText.Value);
        P.EquipDetails.WeaponTypeDropdown.Choose(3);
        P.EquipDetails.EquipDropdown.Choose(2);
        P.EquipDetails.EndEditBtn.Click();
        Assert.Equal(["EquipTypePanel"], s.Shown());
        Assert.Equal("夫尼爾雙刃斧", EquipTypeManage.TypeTempEquip.Name);

        // Opens the editor a second time to leave it by its return button, which must lead to the
        // same page as finishing the edit.
        P.EquipType.EditEquipBtn.Click();
        P.EquipDetails.EquipDetailsReturnBtn.Click();
        Assert.Equal(["EquipTypePanel"], s.Shown());

        // Back to the set page: a new set, no slot chosen; then the character page.
        P.EquipType.EquipTypeReturnBtn.Click();
        Assert.Equal(["EquipSetPanel"], s.Shown());
        Assert.NotSame(set, EquipSetManage.NewEquipSet);
        Assert.Equal(-1, EquipSetManage.EquipType);
        P.EquipSet.EquipSetReturnBtn.Click();
        Assert.Equal(["ModfiyCharacterPanel"], s.Shown());
    }

    /// <summary>
    /// Slot 23 has two texts on purpose of this check: merging the titles of the two pages into one
    /// table would break it.
    /// </summary>
    [Fact]
    public void The_sub_weapon_slot_is_titled_one_way_on_the_slot_page_and_another_in_the_editor()
    {
        s.OpenFromDetail(P.EquipSet.Page);
        P.EquipSet.SlotButtons[23].Click();
        Assert.Equal("正在編輯: 副武", P.EquipType.CurrentTypeText.Value);
        P.EquipType.EditEquipBtn.Click();
        Assert.Equal("副武器", P.EquipDetails.EquipTypeText.Value);
    }

    [Fact]
    public void The_slot_page_before_any_slot_keeps_its_layouts_title_and_later_its_last_one()
    {
        // Read before any page is opened, so it is the text the layout gave.
        var title = P.EquipType.CurrentTypeText.Value;
        s.OpenFromDetail(P.EquipSet.Page);
        P.EquipSet.AddClick();
        Assert.Equal(["EquipTypePanel"], s.Shown());
        Assert.Equal(title, P.EquipType.CurrentTypeText.Value);

        // Returns to the set page, picks slot 19 to get a title written, and returns again. Slot 0
        // then leaves the title alone, so the gloves title of slot 19 is still there when the slot
        // page opens.
        P.EquipType.EquipTypeToEquipSet();
        P.EquipSet.SlotButtons[19].Click();
        P.EquipType.EquipTypeToEquipSet();
        EquipTypeManage.EquipType = 0;
        P.EquipSet.AddClick();
        Assert.Equal("正在編輯: 手套", P.EquipType.CurrentTypeText.Value);
    }

    [Fact]
    public void Every_slot_button_of_the_set_page_opens_the_slot_page_for_its_slot()
    {
        s.OpenFromDetail(P.EquipSet.Page);
        Assert.Equal(24, P.EquipSet.SlotButtons.Count);
        foreach (var (code, button) in P.EquipSet.SlotButtons)
        {
            // Click must report true, so a button that is present but does not respond fails as
            // well. The return at the end of the pass brings the set page back for the next
            // button.
            Assert.True(button.Click());
            Assert.Equal(EquipSlots.Title(code), P.EquipType.CurrentTypeText.Value);
            P.EquipType.EquipTypeReturnBtn.Click();
        }
        // Pins codes that are easy to swap: 6 belongs to the second pendant and 7 to the first.
        Assert.Equal(["PendantTwoBtn", "PendantOneBtn", "DownBtn", "SubWeaponBtn"],
            new[] { 6, 7, 15, 23 }.Select(c => P.EquipSet.SlotButtons[c].Name));
    }

    [Fact]
    public void The_overall_toggle_swaps_the_overall_for_top_and_bottom_until_the_page_is_shown_again()
    {
        var page = P.AddEquipment;
        s.OpenFromDetail(P.AddEquipment.Page);
        Assert.Equal((false, true, true), (page.Suit.ActiveSelf, page.Top.ActiveSelf, page.Bottom.ActiveSelf));

        page.SuitToggle.Click();
        Assert.Equal((true, false, false), (page.Suit.ActiveSelf, page.Top.ActiveSelf, page.Bottom.ActiveSelf));
        // The toggle changes only what is shown; the static SuitSelected stays false.
        Assert.False(AddEquipmentManage.SuitSelected);

        // Leaving with the toggle on and coming back shows that opening the page resets both the
        // toggle and the three slots.
        page.AddReturnBtn.Click();
        s.OpenFromDetail(P.AddEquipment.Page);
        Assert.Equal((false, true, true, false), (page.Suit.ActiveSelf, page.Top.ActiveSelf, page.Bottom.ActiveSelf, page.SuitToggle.IsOn));
    }

    /// <summary>
    /// The set lives in a static and must survive leaving the page: the same object, with its name,
    /// is found on the second visit.
    /// </summary>
    [Fact]
    public void The_new_set_page_keeps_one_named_set_and_its_slot_buttons_record_the_slot()
    {
        s.OpenFromDetail(P.AddEquipment.Page);
        var set = AddEquipmentManage.NewEquipSet;
        Assert.NotNull(set);
        Assert.True(AddEquipmentManage.SetEditing);
        P.AddEquipment.SetNameInput.Enter("主力裝備");
        Assert.Equal("主力裝備", set!.Describe);
        // The set has 30 entries from the start, more than the 24 slot buttons of the set page,
        // and all begin at level 0.
        Assert.Equal(30, set.EqpimentDetailList.Length);
        Assert.All(set.EqpimentDetailList, e => Assert.Equal(0, e.Level));

        P.AddEquipment.SlotButtons[17].Click();
        // One click writes the slot to two places, and both must agree.
        Assert.Equal((17, 17), (EquipDetailsManage.CurrentEquip, GameDataManager.CurrentEditEquipIndex));
        Assert.Equal(["EquipSetPanel"], s.Shown());

        P.EquipSet.EquipSetToModify();
        s.OpenFromDetail(P.AddEquipment.Page);
        Assert.Same(set, AddEquipmentManage.NewEquipSet);
        Assert.Equal("主力裝備", AddEquipmentManage.NewEquipSet!.Describe);
    }

    [Fact]
    public void Buttons_without_behaviour_are_shown_but_not_interactable()
    {
        Button[] inert =
        [
            P.EquipSet.HeartBtn, P.EquipSet.TatooBtn, P.EquipSet.CashEquipBtn, P.EquipSet.PetEquipBtn, P.EquipSet.SwitchSuitBtn,
            P.EquipType.AddEquipBtn, P.EquipType.DeleteEquipBtn,
        ];
        Assert.All(inert, b => Assert.False(b.Interactable));
        Assert.All(inert, b => Assert.True(b.ActiveSelf));
        // The edit button shares the slot page with two of the inert ones, so this shows that the
        // page as a whole is not disabled.
        Assert.True(P.EquipType.EditEquipBtn.Interactable);
    }

    /// <summary>
    /// Sends the same key release on three platforms. Only Android may leave the page; on the
    /// others the page must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.IPhonePlayer, false)]
    [InlineData(RuntimePlatform.OSXPlayer, false)]
    public void Each_page_returns_on_the_android_back_key(RuntimePlatform platform, bool returns)
    {
        Application.Platform = platform;
        s.OpenFromDetail(P.AddEquipment.Page);
        s.Tick(back: true);
        Assert.Equal([returns ? "ModfiyCharacterPanel" : "AddEquipmentPanel"], s.Shown());

        // Off Android the new set page is still showing at this point, so all pages are hidden to
        // give the second half the same start on each platform.
        foreach (var p in s.Personal.Children) p.SetActive(false);
        s.OpenFromDetail(P.EquipSet.Page);
        P.EquipSet.SlotButtons[1].Click();
        // The slot page closes and the set page appears on this release. If the set page answered
        // the same release too, the character page would show instead of EquipSetPanel.
        s.Tick(back: true);
        Assert.Equal([returns ? "EquipSetPanel" : "EquipTypePanel"], s.Shown());
        // One page back per release.
        if (returns)
        {
            s.Tick(back: true);
            Assert.Equal(["ModfiyCharacterPanel"], s.Shown());
        }
    }
}
