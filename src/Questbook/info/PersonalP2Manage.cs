/*
 * Describes a page of four folding sections, which the inherited constructor builds from the guide
 * text "PersonalP2". Callers store the wanted entry in the static EnterPoint, and the base class
 * reads it back through EntryPoint. The value is shared and is not reset here, so it has to be
 * written before each showing.
 */
using Questbook.Info.Guides;
using Questbook.Ui;

namespace Questbook.Info;

/// <summary>The second personal-growth guide (the centre's entry without a button writes 5, which opens nothing). The centre writes <see cref="EnterPoint"/> before showing it.</summary>
public sealed class PersonalP2Manage : ScrollGuideManage
{
    public static int EnterPoint;

    public static void SetEnterPoint(int Index) => EnterPoint = Index;

    public Button HyperStatesHiddenBtn = null!, HyperStatesShowBtn = null!;
    public Button LegionHiddenBtn = null!, LegionShowBtn = null!;
    public Button VMatrixHiddenBtn = null!, VMatrixShowBtn = null!;
    public Button ArcHiddenBtn = null!, ArcShowBtn = null!;
    public Node HyperStatesHiddenGroup = null!, HyperStatesShowGroup = null!;
    public Node LegionHiddenGroup = null!, LegionShowGroup = null!;
    public Node VMatrixHiddenGroup = null!, VMatrixShowGroup = null!;
    public Node ArcHiddenGroup = null!, ArcShowGroup = null!;
    public Picture HyperState_1 = null!, HyperState_2 = null!, Legion_1 = null!, VMatrix_1 = null!, Arc_1 = null!;

    private static readonly (string, string)[] PictureTable =
    [
        ("HyperState_1", "System/HyperState/HyperState_1"),
        ("HyperState_2", "System/HyperState/HyperState_2"),
        ("Legion_1", "System/Legion/Legion_1"),
        ("VMatrix_1", "System/VMatrix/VMatrix_1"),
        ("Arc_1", "System/Arc/Arc_1"),
    ];

    /// <summary>
    /// The words must equal the guide text's section keys in this order, or construction throws;
    /// they also begin the names of the button and group fields above.
    /// </summary>
    public PersonalP2Manage() : base(InfoGuideTable.PersonalP2Panel, "PersonalP2", ["HyperStates", "Legion", "VMatrix", "Arc"])
    {
    }

    protected override int EntryPoint => EnterPoint;

    public override IReadOnlyList<(string Widget, string Path)> Pictures => PictureTable;
}
