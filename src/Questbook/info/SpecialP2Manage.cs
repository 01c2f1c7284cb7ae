using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The second special-systems guide: its codes go on from the first page's (12-19) and its entry values are 6-9. The centre writes <see cref="EnterPoint"/> before showing it.</summary>
public sealed class SpecialP2Manage : ScrollGuideManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public Button GuideHiddenBtn = null!, GuideShowBtn = null!;
    public Button RuneHiddenBtn = null!, RuneShowBtn = null!;
    public Button PetHiddenBtn = null!, PetShowBtn = null!;
    public Button FamiliarHiddenBtn = null!, FamiliarShowBtn = null!;
    public Node GuideHiddenGroup = null!, GuideShowGroup = null!;
    public Node RuneHiddenGroup = null!, RuneShowGroup = null!;
    public Node PetHiddenGroup = null!, PetShowGroup = null!;
    public Node FamiliarHiddenGroup = null!, FamiliarShowGroup = null!;
    public Picture Guide_1 = null!, Rune_1 = null!, Rune_2 = null!, Rune_3 = null!, Pet_1 = null!, Pet_2 = null!, Pet_3 = null!, Familiar_1 = null!, Familiar_2 = null!, Familiar_3 = null!, Familiar_4 = null!, Familiar_5 = null!;

    /// <summary>Keeps the picture its layout gives it: it is not loaded with the others.</summary>
    public Picture Guide_2 = null!;

    private static readonly (string, string)[] PictureTable =
    [
        ("Guide_1", "Advance/Move/Move_1"),
        ("Rune_1", "System/Rune/Rune_1"),
        ("Rune_2", "System/Rune/Rune_2"),
        ("Rune_3", "System/Rune/Rune_3"),
        ("Pet_1", "System/Pet/Pet_1"),
        ("Pet_2", "System/Pet/Pet_2"),
        ("Pet_3", "System/Pet/Pet_3"),
        ("Familiar_1", "System/Familiar/Familiar_1"),
        ("Familiar_2", "System/Familiar/Familiar_2"),
        ("Familiar_3", "System/Familiar/Familiar_3"),
        ("Familiar_4", "System/Familiar/Familiar_4"),
        ("Familiar_5", "System/Familiar/Familiar_5"),
    ];

    public SpecialP2Manage() : base(InfoGuideTable.SpecialP2Panel, "SpecialP2", ["Guide", "Rune", "Pet", "Familiar"], firstCode: 12, firstEntry: 6)
    {
        Guide_2.Path = GuidePicturePath;
    }

    /// <summary>The picture the layout gives <see cref="Guide_2"/>.</summary>
    public const string GuidePicturePath = "System/Guide/Guide_2";

    protected override int EntryPoint => EnterPoint;

    public override IReadOnlyList<(string Widget, string Path)> Pictures => PictureTable;
}
