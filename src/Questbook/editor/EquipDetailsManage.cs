using Questbook.Equipment;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Editor;

/// <summary>
/// The slot editor: one item for one slot of a character's equipment set, with its stars,
/// scrolls, hammers, flames and float, and its final stats. A plain component rather than a page
/// on the page base: it does not fit itself to the safe area, does not lift itself above the
/// banner and handles the back key itself.
/// </summary>
public sealed partial class EquipDetailsManage : Behaviour
{
    public const string PanelName = "EquipDetailsPanel";

    /// <summary>The slot being edited (an equipment-window slot number 1-28); 0 until a set page writes it.</summary>
    public static int CurrentEquip;

    /// <summary>The item being edited: a blank record after each showing, replaced by each item choice.</summary>
    public EquipmentDetails CurrentSelectEquipment = new();

    /// <summary>Working record of the star-force math: its base fields hold the running star gains.</summary>
    public EquipmentDetails StarForceEnhance = new();

    /// <summary>Star count chosen; 0 = none.</summary>
    public int CurrentStar;

    public EquipDetailsManage()
    {
        Page = new Panel(PanelName);
        EquipDetailsPanel = Page;

        BasicPanel = Page.Add(new Panel("BasicPanel"));
        EquipDetailsScroll = BasicPanel.Add(new ScrollView("EquipDetailsScroll", "EquipDetailsContent"));
        EquipDetailsContent = EquipDetailsScroll.Content;

        ScrollPanel = Page.Add(new Panel("ScrollPanel"));
        TotalScrollText = ScrollPanel.Add(new Text("TotalScrollText", "", 32, "Font32"));
        CurrentGoldenText = ScrollPanel.Add(new Text("CurrentGoldenText", "", 32, "Font32"));
        CurrentPlatniumText = ScrollPanel.Add(new Text("CurrentPlatniumText", "", 32, "Font32"));
        ScrollDetailScroll = ScrollPanel.Add(new ScrollView("ScrollDetailScroll", "ScrollDetailContentTransform"));
        ScrollDetailContentTransform = ScrollDetailScroll.Content;

        // Row templates, outside the page: the final-stat row's text is its first child; the
        // applied-scroll row holds the name, the effect and the delete button in that order.
        EquipmentDetailsElement = new Node("EquipmentDetailsElement");
        EquipmentDetailsElement.Add(new Text("EquipmentDetailsText", "", 32, "Font32"));
        ScrollDetailElement = new Node("ScrollDetailElement");
        ScrollDetailElement.Add(new Text("ScrollNameText", TemplateScrollName, 32, "Font32"));
        ScrollDetailElement.Add(new Text("ScrollEffectText", TemplateScrollEffect, 28, "Font28"));
        ScrollDetailElement.Add(new Button("DelScrollBtn")).Add(new Text("DelScrollText", "刪除", 28, "Font28"));

        ScrollPanel.SetActive(false);
        Page.AddBehaviour(this);
    }

    public Panel Page { get; }

    /// <summary>This page.</summary>
    public Node EquipDetailsPanel { get; }

    public Panel BasicPanel { get; }
    public Panel ScrollPanel { get; }

    public ScrollView EquipDetailsScroll { get; }

    /// <summary>The final-stat rows' container.</summary>
    public Node EquipDetailsContent { get; }

    /// <summary>The final-stat row template; its text is its first child.</summary>
    public Node EquipmentDetailsElement { get; }

    public ScrollView ScrollDetailScroll { get; }

    /// <summary>The applied-scroll rows' container.</summary>
    public Node ScrollDetailContentTransform { get; }

    /// <summary>The applied-scroll row template: name text, effect text, delete button.</summary>
    public Node ScrollDetailElement { get; }

    public Text TotalScrollText { get; }
    public Text CurrentGoldenText { get; }
    public Text CurrentPlatniumText { get; }

    /// <summary>The template row's texts, kept by rows of scrolls that do nothing for this item.</summary>
    public const string TemplateScrollName = "其他卷軸";
    public const string TemplateScrollEffect = "對此裝備沒有效果";

    /// <summary>
    /// The recompute: clear the star and scroll gains, add the scrolls, sum the pre-star finals,
    /// add the stars, then redraw the final-stat rows.
    /// </summary>
    public void CalCurrentEquip()
    {
        var e = CurrentSelectEquipment;
        e.StarSTR = e.StarDEX = e.StarINT = e.StarLUK = 0;
        e.StarMaxHP = e.StarMaxMP = e.StarPAtk = e.StarMAtk = e.StarDef = 0;
        e.ScrollSTR = e.ScrollDEX = e.ScrollINT = e.ScrollLUK = 0;
        e.ScrollMaxHP = e.ScrollPAtk = e.ScrollMAtk = e.ScrollDef = 0;

        CalScrollEnhance();

        // No flame enters here: the rows add them.
        e.FinalSTR = e.STR + e.ScrollSTR + e.FloatSTR;
        e.FinalDEX = e.DEX + e.ScrollDEX + e.FloatDEX;
        e.FinalINT = e.INT + e.ScrollINT + e.FloatINT;
        e.FinalLUK = e.LUK + e.ScrollLUK + e.FloatLUK;
        e.FinalMaxHP = e.MaxHP + e.ScrollMaxHP;
        e.FinalMaxMP = e.MaxMP;
        e.FinalPAtk = e.PAtk + e.ScrollPAtk + e.FloatPAtk;
        e.FinalMAtk = e.MAtk + e.ScrollMAtk + e.FloatMAtk;
        e.FinalDef = e.Def + e.ScrollDef;

        CalStarEnhance(CurrentStar);
        RefreshDetails();
    }

    /// <summary>
    /// The delete button of applied-scroll row <paramref name="Index"/>: one slot back, the entry
    /// removed (the later ones move up), the rows rebuilt. A position the list does not hold
    /// (a row left from an older list) changes nothing.
    /// </summary>
    public void DelScrollClick(int Index)
    {
        var list = CurrentSelectEquipment.ScrollList;
        if (list is null || Index < 0 || Index >= list.Count) return;
        CurrentSelectEquipment.CurrentScroll -= 1;
        list.RemoveAt(Index);
        RefreshScrollDetail();
    }

    /// <summary>Puts the editor's statics back to their start values, for tests.</summary>
    internal static void ResetStaticsForTests() => CurrentEquip = 0;
}
