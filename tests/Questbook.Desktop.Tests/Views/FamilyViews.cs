using Avalonia.Controls;
using Questbook.Desktop.Views;
using Questbook.Frame;

namespace Questbook.Desktop.Tests.Views;

// A family of controllers for the lookup order: base ← child ← grandchild, and one claimed by a view.
public class FamilyBaseManage : PanelManageBase
{
}

public class FamilyChildManage : FamilyBaseManage
{
}

public sealed class FamilyGrandchildManage : FamilyChildManage
{
}

public sealed class ClaimedManage : PanelManageBase
{
}

public sealed class FamilyBaseManageView : UserControl
{
}

[ViewFor(typeof(FamilyChildManage), typeof(ClaimedManage))]
public sealed class FamilyShapeView : UserControl
{
}

/// <summary>Loses to the view that claims its controller.</summary>
public sealed class ClaimedManageView : UserControl
{
}
