/*
 * Loads the markup for CalEquipTypeCManage; its Calculators namespace settles ties between
 * same-named views.
 */
using Avalonia.Controls;

namespace Questbook.Desktop.Views.Calculators;

public partial class CalEquipTypeCManageView : UserControl
{
    public CalEquipTypeCManageView() => InitializeComponent();
}
