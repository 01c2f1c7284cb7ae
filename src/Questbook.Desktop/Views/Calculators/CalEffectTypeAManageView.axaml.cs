/*
 * Loads the markup for CalEffectTypeAManage; the name match is ordinal, so case matters.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Calculators;

public partial class CalEffectTypeAManageView : UserControl
{
    public CalEffectTypeAManageView() => InitializeComponent();
}
