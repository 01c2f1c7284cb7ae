using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Calculators;

/// <summary>One page of the calculator layer: its page node and the controller attached to it.</summary>
public sealed record CalculatorPage(Node Page, PanelManageBase Manage)
{
    /// <summary>The controller as its own type.</summary>
    public T As<T>() where T : PanelManageBase => (T)Manage;
}
