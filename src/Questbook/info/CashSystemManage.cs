/*
 * Supplies the base guide page with the cash guide's panel, section names, pictures and entry
 * point. The entry point is static, so a caller can set it without holding the page, and the page
 * reads it through EntryPoint.
 */
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The cash-system guide. The centre writes <see cref="EnterPoint"/> before showing it.</summary>
public sealed class CashSystemManage : ScrollGuideManage
{
    /// <summary>
    /// Nothing in this class resets it, so a value stays until the next write.
    /// </summary>
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public Button CashStoreHiddenBtn = null!, CashStoreShowBtn = null!;
    public Button MVPHiddenBtn = null!, MVPShowBtn = null!;
    public Button MesoStoreHiddenBtn = null!, MesoStoreShowBtn = null!;
    public Button CurrencyHiddenBtn = null!, CurrencyShowBtn = null!;
    public Node CashStoreHiddenGroup = null!, CashStoreShowGroup = null!;
    public Node MVPHiddenGroup = null!, MVPShowGroup = null!;
    public Node MesoStoreHiddenGroup = null!, MesoStoreShowGroup = null!;
    public Node CurrencyHiddenGroup = null!, CurrencyShowGroup = null!;
    public Picture Cash_1 = null!, Cash_2 = null!;

    /// <summary>
    /// Pairs a widget name with a picture path; the names match the Picture fields above.
    /// </summary>
    private static readonly (string, string)[] PictureTable =
    [
        ("Cash_1", "System/Cash/Cash_1"),
        ("Cash_2", "System/Cash/Cash_2"),
    ];

    public CashSystemManage() : base(InfoGuideTable.CashPanel, "CashSystem", ["CashStore", "MVP", "MesoStore", "Currency"])
    {
    }

    /// <summary>
    /// Reads the static field on each call, so a later SetEnterPoint shows here.
    /// </summary>
    protected override int EntryPoint => EnterPoint;

    public override IReadOnlyList<(string Widget, string Path)> Pictures => PictureTable;
}
