/*
 * Supplies ScrollGuideManage with the page's panel entry, six section names, picture list and
 * entry point, and adds two buttons that open outside articles. The entry point is static state,
 * written through SetEnterPoint and read back through the EntryPoint override. WireLinks ties each
 * article button to a method that turns a link key into a target and opens it.
 */
using Questbook.Frame;
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>
/// The equipment-system guide: six folding sections, seven pictures and two outside articles
/// (star force, flames). The centre writes <see cref="EnterPoint"/> before showing it.
/// </summary>
public sealed class EquipSystemManage : ScrollGuideManage
{
    /// <summary>
    /// This is a key, not an address: LinkTarget turns it into what OpenURL receives.
    /// </summary>
    public const string StarForceLink = "StarForceArticle";
    public const string FlameLink = "FlameArticle";

    /// <summary>
    /// Static, so it can be set before a page exists; nothing in this class resets it, so a value
    /// holds until the next write.
    /// </summary>
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public Button EquipTypeHiddenBtn = null!, EquipTypeShowBtn = null!;
    public Button PotentialHiddenBtn = null!, PotentialShowBtn = null!;
    public Button ScrollHiddenBtn = null!, ScrollShowBtn = null!;
    public Button StarForceHiddenBtn = null!, StarForceShowBtn = null!;
    public Button FlameHiddenBtn = null!, FlameShowBtn = null!;
    public Button TodHiddenBtn = null!, TodShowBtn = null!;
    public Node EquipTypeHiddenGroup = null!, EquipTypeShowGroup = null!;
    public Node PotentialHiddenGroup = null!, PotentialShowGroup = null!;
    public Node ScrollHiddenGroup = null!, ScrollShowGroup = null!;
    public Node StarForceHiddenGroup = null!, StarForceShowGroup = null!;
    public Node FlameHiddenGroup = null!, FlameShowGroup = null!;
    public Node TodHiddenGroup = null!, TodShowGroup = null!;
    public Button StarForceArticleBtn = null!, FlameArticleBtn = null!;
    public Picture Equip_1 = null!, Equip_2 = null!, Equip_3 = null!, Equip_4 = null!, Equip_5 = null!, Equip_6 = null!, Equip_7 = null!;

    /// <summary>
    /// Range takes a start and a count, so n runs from 1 to 7; n = 3 gives ("Equip_3",
    /// "System/Equip/Equip_3"), whose first part is also the name of a Picture field.
    /// </summary>
    private static readonly (string, string)[] PictureTable = Enumerable.Range(1, 7)
        .Select(n => ($"Equip_{n}", $"System/Equip/Equip_{n}"))
        .ToArray();

    public EquipSystemManage() : base(InfoGuideTable.EquipPanel, "EquipSystem", ["EquipType", "Potential", "Scroll", "StarForce", "Flame", "Tod"])
    {
    }

    protected override int EntryPoint => EnterPoint;

    public override IReadOnlyList<(string Widget, string Path)> Pictures => PictureTable;

    protected override void WireLinks()
    {
        // Both article buttons must be assigned before this runs, as they are dereferenced here.
        StarForceArticleBtn.OnClick.AddListener(OpenStarArcticle);
        FlameArticleBtn.OnClick.AddListener(OpenFlameArcticle);
    }

    /// <summary>Opens the star-force article; the page stays as it is.</summary>
    public void OpenStarArcticle() => GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(StarForceLink));

    /// <summary>Opens the flames article; the page stays as it is.</summary>
    public void OpenFlameArcticle() => GameTaskCenter.OpenURL(GameTaskCenter.LinkTarget(FlameLink));
}
