/*
 * Hands the guide article base a panel name and, through Pictures, six pairs of widget name and
 * picture path, built once and shared by every instance.
 */
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The game-settings guide: its six pictures are loaded when the page is first created.</summary>
public sealed class GameSettingManage() : GuideArticleManage(InfoGuideTable.GameSettingPanel, "GameSetting")
{
    public Picture GameSetting_Pic_1 = null!;
    public Picture GameSetting_Pic_2 = null!;
    public Picture GameSetting_Pic_3 = null!;
    public Picture GameSetting_Pic_4 = null!;
    public Picture GameSetting_Pic_5 = null!;
    public Picture GameSetting_Pic_6 = null!;

    /// <summary>
    /// Range takes a start and a count, so n runs 1 to 6; n = 3 pairs "GameSetting_Pic_3", spelled
    /// like the field above, with "Advance/GameSetting/GameSetting_3".
    /// </summary>
    private static readonly (string, string)[] PictureTable = Enumerable.Range(1, 6)
        .Select(n => ($"GameSetting_Pic_{n}", $"Advance/GameSetting/GameSetting_{n}"))
        .ToArray();

    public override IReadOnlyList<(string Widget, string Path)> Pictures => PictureTable;
}
