/*
 * Draws the policy, privacy, usage and update log pages with one layout, paired through ViewFor.
 */
using Avalonia.Controls;
using Questbook.Frame;

namespace Questbook.Desktop.Views.Frame;

[ViewFor(typeof(PolicyManage), typeof(PrivacyManage), typeof(UsageManage), typeof(UpdateLogManage))]
public partial class TextPageView : UserControl
{
    public TextPageView() => InitializeComponent();
}
