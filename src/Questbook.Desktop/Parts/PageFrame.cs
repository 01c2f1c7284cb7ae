using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Metadata;
using Questbook.Desktop.Widgets;
using Questbook.Frame;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;
using UiText = Questbook.Ui.Text;

namespace Questbook.Desktop.Parts;

/// <summary>
/// The frame of a page: a title bar that never scrolls away, with the page's return button
/// (its controller's <c>ReturnBtn</c>) at the left and its help button (<c>AdvanceBtn</c>) at
/// the right; the body, scrolling when longer than the page; an optional fixed footer; and
/// overlays (modal panels, pop-ups) over all of it. The title is the page's "TitleText" node
/// unless the view gives one.
/// </summary>
public class PageFrame : PartControl
{
    public static readonly StyledProperty<IBrush?> BackgroundProperty =
        Border.BackgroundProperty.AddOwner<PageFrame>();

    public static readonly StyledProperty<object?> TitleProperty =
        AvaloniaProperty.Register<PageFrame, object?>(nameof(Title));

    public static readonly StyledProperty<Control?> BodyProperty =
        AvaloniaProperty.Register<PageFrame, Control?>(nameof(Body));

    public static readonly StyledProperty<Control?> FooterProperty =
        AvaloniaProperty.Register<PageFrame, Control?>(nameof(Footer));

    public static readonly StyledProperty<bool> ScrollsProperty =
        AvaloniaProperty.Register<PageFrame, bool>(nameof(Scrolls), true);

    public static readonly StyledProperty<UiButton?> ReturnButtonProperty =
        AvaloniaProperty.Register<PageFrame, UiButton?>(nameof(ReturnButton));

    public static readonly StyledProperty<UiButton?> HelpButtonProperty =
        AvaloniaProperty.Register<PageFrame, UiButton?>(nameof(HelpButton));

    /// <summary>The node name of the title when the view gives none.</summary>
    public const string TitleName = "TitleText";

    /// <summary>The member or node name of the return button of a controller outside the page base.</summary>
    public const string ReturnName = "ReturnBtn";

    private readonly Border frame;
    private readonly Decorator titleSlot = new();
    private readonly ButtonWidget back = new();
    private readonly ButtonWidget help = new();
    private readonly ScrollViewer scroller;
    private readonly Decorator bodySlot = new();
    private readonly Border footerSlot;
    private readonly Avalonia.Controls.Panel overlays = new();
    private readonly Grid layout = new() { RowDefinitions = new RowDefinitions("Auto,*,Auto") };

    public PageFrame()
    {
        var bar = new Grid { ColumnDefinitions = new ColumnDefinitions("Auto,*,Auto") };
        back.Classes.Add("back");
        help.Classes.Add("help");
        titleSlot.VerticalAlignment = VerticalAlignment.Center;
        bar.Children.Add(back);
        Grid.SetColumn(titleSlot, 1);
        bar.Children.Add(titleSlot);
        Grid.SetColumn(help, 2);
        bar.Children.Add(help);
        var titleBar = With(new Border { Child = bar }, "title-bar");

        bodySlot.Classes.Add("page-body");
        scroller = With(new ScrollViewer { HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled }, "page-body");
        footerSlot = With(new Border { IsVisible = false }, "page-footer");

        Grid.SetRow(titleBar, 0);
        Grid.SetRow(footerSlot, 2);
        Grid.SetRowSpan(overlays, 3);
        layout.Children.Add(titleBar);
        layout.Children.Add(footerSlot);
        layout.Children.Add(overlays);
        PlaceBody();
        frame = With(new Border { Child = layout }, "page-frame");
        frame.Bind(Border.BackgroundProperty, this.GetObservable(BackgroundProperty), Avalonia.Data.BindingPriority.LocalValue);
        Root = frame;
    }

    /// <summary>A text node, a string or a control; null takes the page's "TitleText".</summary>
    public object? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }

    [Content]
    public Control? Body
    {
        get => GetValue(BodyProperty);
        set => SetValue(BodyProperty, value);
    }

    /// <summary>Stays at the bottom while the body scrolls (a calculate button, a page's actions).</summary>
    public Control? Footer
    {
        get => GetValue(FooterProperty);
        set => SetValue(FooterProperty, value);
    }

    /// <summary>Off for a body that scrolls itself (a long list in a scroll widget of its own).</summary>
    public bool Scrolls
    {
        get => GetValue(ScrollsProperty);
        set => SetValue(ScrollsProperty, value);
    }

    /// <summary>The return button; null takes the controller's <c>ReturnBtn</c>.</summary>
    public UiButton? ReturnButton
    {
        get => GetValue(ReturnButtonProperty);
        set => SetValue(ReturnButtonProperty, value);
    }

    /// <summary>The help button; null takes the controller's <c>AdvanceBtn</c>.</summary>
    public UiButton? HelpButton
    {
        get => GetValue(HelpButtonProperty);
        set => SetValue(HelpButtonProperty, value);
    }

    public IBrush? Background
    {
        get => GetValue(BackgroundProperty);
        set => SetValue(BackgroundProperty, value);
    }

    /// <summary>Modal panels and pop-ups of the page, drawn over the title bar, body and footer.</summary>
    public Avalonia.Controls.Controls Overlays => overlays.Children;

    /// <summary>The scroller of the body (null while the body does not scroll).</summary>
    public ScrollViewer? BodyScroller => Scrolls ? scroller : null;

    public ButtonWidget ReturnWidget => back;

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == BodyProperty) bodySlot.Child = Body;
        else if (change.Property == FooterProperty)
        {
            footerSlot.Child = Footer;
            footerSlot.IsVisible = Footer is not null;
        }
        else if (change.Property == ScrollsProperty) PlaceBody();
        else if (change.Property == TitleProperty || change.Property == DataContextProperty
            || change.Property == ReturnButtonProperty || change.Property == HelpButtonProperty)
            TakeParts();
    }

    private void PlaceBody()
    {
        layout.Children.Remove(scroller);
        layout.Children.Remove(bodySlot);
        scroller.Content = null;
        Control body = bodySlot;
        // A scrolling body starts at the top and is as long as its content; a fixed one fills the room.
        bodySlot.VerticalAlignment = Scrolls ? VerticalAlignment.Top : VerticalAlignment.Stretch;
        if (Scrolls)
        {
            scroller.Content = bodySlot;
            body = scroller;
        }
        Grid.SetRow(body, 1);
        layout.Children.Insert(0, body);
    }

    private UiButton? ButtonNamed(string name) =>
        DataContext is Behaviour ? Questbook.Desktop.Widgets.Bind.Find(DataContext, name) as UiButton : null;

    private void TakeParts()
    {
        var controller = DataContext as PanelManageBase;
        // A controller outside the page base (the start scene's pages) names its return button the same way.
        back.DataContext = ReturnButton ?? (controller is not null ? controller.ReturnBtn : ButtonNamed(ReturnName));
        help.DataContext = HelpButton ?? controller?.AdvanceBtn;
        var title = Title ?? (DataContext is null ? null : Questbook.Desktop.Widgets.Bind.Find(DataContext, TitleName) as UiText);
        titleSlot.Child = PartContent.For(title, "page-title");
    }
}
