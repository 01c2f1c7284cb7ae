/*
 * Describes a page of five folding sections: the inherited constructor builds it from the guide
 * text "SpecialP1" and fills the widget fields, while EnterPoint carries the caller's chosen entry
 * to the base class through EntryPoint.
 */
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The first special-systems guide. The centre writes <see cref="EnterPoint"/> before showing it.</summary>
public sealed class SpecialP1Manage : ScrollGuideManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    /// <summary>
    /// The null! initialisers run before the base constructor, so they do not wipe the widgets it
    /// binds to these fields.
    /// </summary>
    public Button HDHiddenBtn = null!, HDShowBtn = null!;
    public Button MileHiddenBtn = null!, MileShowBtn = null!;
    public Button GuildHiddenBtn = null!, GuildShowBtn = null!;
    public Button MonsterCollectionHiddenBtn = null!, MonsterCollectionShowBtn = null!;
    public Button AuctionHiddenBtn = null!, AuctionShowBtn = null!;
    public Node HDHiddenGroup = null!, HDShowGroup = null!;
    public Node MileHiddenGroup = null!, MileShowGroup = null!;
    public Node GuildHiddenGroup = null!, GuildShowGroup = null!;
    public Node MonsterCollectionHiddenGroup = null!, MonsterCollectionShowGroup = null!;
    public Node AuctionHiddenGroup = null!, AuctionShowGroup = null!;
    public Picture HD_1 = null!, HD_2 = null!, Mile_1 = null!, Mile_2 = null!, Mile_3 = null!, Mile_4 = null!, Mile_5 = null!, Mile_6 = null!, MonsterCollection_1 = null!, MonsterCollection_2 = null!, MonsterCollection_3 = null!, Auction_1 = null!, Auction_2 = null!;

    /// <summary>
    /// Pairs each widget name with its packaged path, in loading order; the names match the Picture
    /// fields above. Guild has no picture.
    /// </summary>
    private static readonly (string, string)[] PictureTable =
    [
        ("HD_1", "System/HD/HD_1"),
        ("HD_2", "System/HD/HD_2"),
        ("Mile_1", "System/Mile/Mile_1"),
        ("Mile_2", "System/Mile/Mile_2"),
        ("Mile_3", "System/Mile/Mile_3"),
        ("Mile_4", "System/Mile/Mile_4"),
        ("Mile_5", "System/Mile/Mile_5"),
        ("Mile_6", "System/Mile/Mile_6"),
        ("MonsterCollection_1", "System/MonsterCollection/MonsterCollection_1"),
        ("MonsterCollection_2", "System/MonsterCollection/MonsterCollection_2"),
        ("MonsterCollection_3", "System/MonsterCollection/MonsterCollection_3"),
        ("Auction_1", "System/Auction/Auction_1"),
        ("Auction_2", "System/Auction/Auction_2"),
    ];

    /// <summary>
    /// Order sets the codes: section k folds with 2 + 2(k − 1) and opens with the next, so Auction,
    /// the fifth, uses 10 and 11. A sixth would take 12 and 13, where SpecialP2Manage begins.
    /// </summary>
    public SpecialP1Manage() : base(InfoGuideTable.SpecialP1Panel, "SpecialP1", ["HD", "Mile", "Guild", "MonsterCollection", "Auction"])
    {
    }

    protected override int EntryPoint => EnterPoint;

    public override IReadOnlyList<(string Widget, string Path)> Pictures => PictureTable;
}
