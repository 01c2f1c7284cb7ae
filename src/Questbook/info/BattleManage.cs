using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The battle-system guide; the centre always opens it at its first section. The centre writes <see cref="EnterPoint"/> before showing it.</summary>
public sealed class BattleManage : ScrollGuideManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public Button FormulaHiddenBtn = null!, FormulaShowBtn = null!;
    public Button IgnoreHiddenBtn = null!, IgnoreShowBtn = null!;
    public Button MapHiddenBtn = null!, MapShowBtn = null!;
    public Button A2HiddenBtn = null!, A2ShowBtn = null!;
    public Node FormulaHiddenGroup = null!, FormulaShowGroup = null!;
    public Node IgnoreHiddenGroup = null!, IgnoreShowGroup = null!;
    public Node MapHiddenGroup = null!, MapShowGroup = null!;
    public Node A2HiddenGroup = null!, A2ShowGroup = null!;

    public BattleManage() : base(InfoGuideTable.BattlePanel, "Battle", ["Formula", "Ignore", "Map", "A2"])
    {
    }

    protected override int EntryPoint => EnterPoint;
}
