/*
 * Supplies a scrolling guide base class with this page's panel name, text name, four section words
 * and pictures. The centre stores a section number through SetEnterPoint, and the base class gets
 * it through EntryPoint.
 */
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The first personal-growth guide. The centre writes <see cref="EnterPoint"/> before showing it.</summary>
public sealed class PersonalP1Manage : ScrollGuideManage
{
    /// <summary>
    /// Static, so it can be written without a reference to the page, and it keeps the last number
    /// until the next write.
    /// </summary>
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public Button TraitsHiddenBtn = null!, TraitsShowBtn = null!;
    public Button ProfessionHiddenBtn = null!, ProfessionShowBtn = null!;
    public Button AbilityHiddenBtn = null!, AbilityShowBtn = null!;
    public Button LinkHiddenBtn = null!, LinkShowBtn = null!;
    public Node TraitsHiddenGroup = null!, TraitsShowGroup = null!;
    public Node ProfessionHiddenGroup = null!, ProfessionShowGroup = null!;
    public Node AbilityHiddenGroup = null!, AbilityShowGroup = null!;
    public Node LinkHiddenGroup = null!, LinkShowGroup = null!;
    public Picture Traits_1 = null!, Profession_1 = null!, Ability_1 = null!, Link_1 = null!;

    private static readonly (string, string)[] PictureTable =
    [
        ("Traits_1", "System/Traits/Traits_1"),
        ("Profession_1", "System/Profession/Profession_1"),
        ("Ability_1", "System/Ability/Ability_1"),
        ("Link_1", "System/Link/Link_1"),
    ];

    /// <summary>
    /// The words follow the button order of codes 30301 to 30304 in InfoGuideTable: 30303 writes 3,
    /// and the third word is "Ability".
    /// </summary>
    public PersonalP1Manage() : base(InfoGuideTable.PersonalP1Panel, "PersonalP1", ["Traits", "Profession", "Ability", "Link"])
    {
    }

    protected override int EntryPoint => EnterPoint;

    public override IReadOnlyList<(string Widget, string Path)> Pictures => PictureTable;
}
