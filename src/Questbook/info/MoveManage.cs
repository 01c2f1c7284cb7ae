using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The guide to moving around: its two pictures are loaded when the page is first created.</summary>
public sealed class MoveManage() : GuideArticleManage(InfoGuideTable.MovePanel, "Move")
{
    public Picture Move_Pic_1 = null!;
    public Picture Move_Pic_3 = null!;

    private static readonly (string, string)[] PictureTable =
    [
        ("Move_Pic_1", "Advance/Move/Move_1"),
        ("Move_Pic_3", "Advance/Move/Move_3"),
    ];

    public override IReadOnlyList<(string Widget, string Path)> Pictures => PictureTable;
}
