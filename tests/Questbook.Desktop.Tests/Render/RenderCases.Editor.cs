/*
 * Supplies render cases for the equipment editor, from the sections of a single item to the pages
 * for a whole set and for one slot. Pages are built inside the lambda handed to a case, which
 * drives them through their own controls and returns the node to draw, while the initializer holds
 * the texts and colours that belong to it. The single-item cases go through OpenEditor, and four
 * of them then apply the same BuildAxe steps. Job and slot travel in static members, so they
 * outlive a case and have to be written before the page is activated.
 */
using Questbook.Desktop.Views.Editor;
using Questbook.Editor;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Desktop.Tests.Render;

public static partial class RenderCases
{
    /// <summary>
    /// The slot editor for a Hero's level-200 axe (kind 4, item 4): stars, scrolls, hammers,
    /// flames and float applied, then the section asked for; and the set pages.
    /// </summary>
    public static IEnumerable<RenderCase> Editor()
    {
        // BuildAxe leaves the float section as the last one opened, so the case has to click
        // BasicBtn to come back to the basic section before the page is returned.
        yield return new RenderCase("Editor.Basic", typeof(EquipDetailsManageView), s =>
        {
            var page = OpenEditor(s, 8);
            BuildAxe(page);
            page.BasicBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "武器",
            Accents = [("BasicBtn", "AccentColor"), ("EndEditBtn", "AccentColor"), ("EquipmentDetailsText", "BannerColor")],
        };
        // The heading carries the arithmetic of BuildAxe: 1 scroll and then 9 more use up all 10
        // places, which leaves "0 / 10". Changing the number of clicks there changes this title.
        yield return new RenderCase("Editor.Scroll", typeof(EquipDetailsManageView), s =>
        {
            var page = OpenEditor(s, 8);
            BuildAxe(page);
            page.ScrollBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "可使用卷軸次數: 0 / 10",
            Accents = [("AddScrollBtn", "AccentColor"), ("DelScrollBtn", "DangerColor")],
        };
        yield return new RenderCase("Editor.Flame", typeof(EquipDetailsManageView), s =>
        {
            var page = OpenEditor(s, 8);
            BuildAxe(page);
            page.FlameBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "Boss傷害%",
        };
        // Two clicks on the minus button in BuildAxe give the -2 in the title. FloatBtn was
        // already clicked there; clicking it again keeps this case independent of which section
        // BuildAxe ends on.
        yield return new RenderCase("Editor.Float", typeof(EquipDetailsManageView), s =>
        {
            var page = OpenEditor(s, 8);
            BuildAxe(page);
            page.FloatBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = "物理攻擊力: -2",
        };
        // Uses slot 10 and picks the item directly, with no weapon type and no BuildAxe, since the
        // case is about the note in the potential section. The title reads the page's own
        // constant, so rewording the note needs no change here.
        yield return new RenderCase("Editor.Potential", typeof(EquipDetailsManageView), s =>
        {
            var page = OpenEditor(s, 10);
            page.EquipDropdown.Choose(4);
            page.PotentialBtn.Click();
            s.Tick();
            return page.Page;
        })
        {
            Title = EquipDetailsManage.PotentialNote,
        };
        // Nothing is chosen for slot 27: the page is drawn just as it opens, with only the slot's
        // name in the title to identify it.
        yield return new RenderCase("Editor.SlotWithoutItems", typeof(EquipDetailsManageView), s =>
        {
            var page = OpenEditor(s, 27);
            s.Tick();
            return page.Page;
        })
        {
            Title = "編輯部位: 點裝",
        };
        // The page is activated before SuitToggle is clicked, so the click acts on an open page.
        // The check then looks at the node tree, not at pixels: the Suit node has to be active
        // after the click.
        yield return new RenderCase("Editor.NewSet", typeof(AddEquipmentManageView), s =>
        {
            var pages = EditorPages.Build(new Node("Holder"), new Panel("ModfiyCharacterPanel"));
            pages.AddEquipment.Page.SetActive(true);
            s.Alone(pages.AddEquipment.Page);
            pages.AddEquipment.SuitToggle.Click();
            s.Tick();
            return pages.AddEquipment.Page;
        })
        {
            Title = "新增裝備組合",
            Check = r => Assert.True(r.Page.FindByName("Suit")!.ActiveSelf),
        };
        yield return new RenderCase("Editor.Set", typeof(EquipSetManageView), s =>
        {
            var pages = EditorPages.Build(new Node("Holder"), new Panel("ModfiyCharacterPanel"));
            pages.EquipSet.Page.SetActive(true);
            s.Alone(pages.EquipSet.Page);
            return pages.EquipSet.Page;
        })
        {
            Title = "寵物",
        };
        yield return new RenderCase("Editor.Slot", typeof(EquipTypeManageView), s =>
        {
            var pages = EditorPages.Build(new Node("Holder"), new Panel("ModfiyCharacterPanel"));
            // The slot is passed through a static member, so it has to be set before SetActive
            // opens the page; 23 is the slot whose name appears in the title.
            EquipTypeManage.EquipType = 23;
            pages.EquipType.Page.SetActive(true);
            s.Alone(pages.EquipType.Page);
            return pages.EquipType.Page;
        })
        {
            Title = "正在編輯: 副武",
            Accents = [("EditEquipBtn", "AccentColor")],
        };
    }

    /// <summary>The editor alone for a Hero, opened for a slot as the slot page opens it.</summary>
    private static EquipDetailsManage OpenEditor(RenderStage s, int slot)
    {
        var pages = EditorPages.Build(new Node("Holder"), new Panel("ModfiyCharacterPanel"));
        // Job 100 with type 0 selects the Hero. Job and slot are both written on every call, so a
        // value left by an earlier case can't leak in, and they are written before SetActive so
        // that the page opens on them.
        GameDataManager.CurrentJobIndex = 100;
        GameDataManager.CurrentJobTypeIndex = 0;
        EquipDetailsManage.CurrentEquip = slot;
        pages.EquipDetails.Page.SetActive(true);
        s.Alone(pages.EquipDetails.Page);
        return pages.EquipDetails;
    }

    // 22 stars, a golden and a platinum hammer, ten scrolls, three flames and two float steps.
    private static void BuildAxe(EquipDetailsManage page)
    {
        // The steps follow the order a user would take: kind first, then the item, then what is
        // applied to it. Choose takes an index, so 4 is a position in the list and reordering the
        // options would build another weapon.
        page.WeaponTypeDropdown.Choose(4);
        page.EquipDropdown.Choose(4);
        page.StarDropdown.Choose(22);
        // The scroll section is opened before its buttons are used, and both hammers go in before
        // the first scroll.
        page.ScrollBtn.Click();
        page.GoldenPlusBtn.Click();
        page.PlatPlusBtn.Click();
        page.SelectScrollDropdown.Choose(4);
        page.AddScrollBtn.Click();
        page.SelectScrollDropdown.Choose(10);
        // Nine clicks of this scroll plus the single one of the earlier choice make the ten that
        // the scroll case expects to see used up.
        for (var i = 0; i < 9; i++) page.AddScrollBtn.Click();
        page.FlameBtn.Click();
        page.FlameStrInput.Enter("40");
        page.FlamePAtkInput.Enter("63");
        page.FlameBossDamageInput.Enter("12");
        // Ends with the float section open, so a caller that wants another section has to click
        // its button afterwards.
        page.FloatBtn.Click();
        page.FloatPAtkMinusBtn.Click();
        page.FloatPAtkMinusBtn.Click();
    }
}
