using Avalonia.Controls;
using Questbook.Info;

namespace Questbook.Desktop.Views.Info;

/// <summary>The pages that list record blocks of name-and-rate rows share one look.</summary>
[ViewFor(typeof(EventAppleManage), typeof(EventPetManage), typeof(EventFashionManage), typeof(EventHistoryManage))]
public partial class EventRecordPageView : UserControl
{
    public EventRecordPageView() => InitializeComponent();
}
