using Avalonia;
using Avalonia.Controls;
using Avalonia.Metadata;
using Questbook.Desktop.Widgets;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;

namespace Questbook.Desktop.Parts;

/// <summary>
/// A section that folds: a header button and a body shown while the section's open group is
/// shown. The page does the folding (its buttons show and hide the groups); the section follows.
/// <para><c>Section="Download"</c> takes the guide pages' four names: <c>DownloadShowBtn</c> opens,
/// <c>DownloadHiddenBtn</c> folds, <c>DownloadHiddenGroup</c> is the folded form and
/// <c>DownloadShowGroup</c> the open one. Otherwise give the nodes: <see cref="OpenButton"/>
/// and <see cref="OpenGroup"/> at least (one button that toggles), <see cref="FoldButton"/> and
/// <see cref="FoldedGroup"/> where the page has them. The header shows the button that acts:
/// the open button while folded, the fold button while open.</para>
/// With both groups given, the section hides while neither is shown.
/// </summary>
public class FoldingSection : PartControl
{
    public static readonly StyledProperty<string?> SectionProperty =
        AvaloniaProperty.Register<FoldingSection, string?>(nameof(Section));

    public static readonly StyledProperty<UiButton?> OpenButtonProperty =
        AvaloniaProperty.Register<FoldingSection, UiButton?>(nameof(OpenButton));

    public static readonly StyledProperty<UiButton?> FoldButtonProperty =
        AvaloniaProperty.Register<FoldingSection, UiButton?>(nameof(FoldButton));

    public static readonly StyledProperty<Node?> OpenGroupProperty =
        AvaloniaProperty.Register<FoldingSection, Node?>(nameof(OpenGroup));

    public static readonly StyledProperty<Node?> FoldedGroupProperty =
        AvaloniaProperty.Register<FoldingSection, Node?>(nameof(FoldedGroup));

    public static readonly StyledProperty<object?> HeaderProperty =
        AvaloniaProperty.Register<FoldingSection, object?>(nameof(Header));

    public static readonly StyledProperty<Control?> BodyProperty =
        AvaloniaProperty.Register<FoldingSection, Control?>(nameof(Body));

    private readonly ButtonWidget header = new();
    private readonly Decorator bodySlot = new();
    private readonly NodeWatch watch;
    private UiButton? openButton, foldButton;
    private Node? openGroup, foldedGroup;

    public FoldingSection()
    {
        header.Classes.Add("section-header");
        bodySlot.Classes.Add("section-body");
        header.DataContext = null;
        Root = With(new StackPanel { Children = { header, bodySlot } }, "folding-section");
        watch = new NodeWatch(this, Follow);
    }

    /// <summary>The word the guide pages' four names start with.</summary>
    public string? Section
    {
        get => GetValue(SectionProperty);
        set => SetValue(SectionProperty, value);
    }

    public UiButton? OpenButton
    {
        get => GetValue(OpenButtonProperty);
        set => SetValue(OpenButtonProperty, value);
    }

    public UiButton? FoldButton
    {
        get => GetValue(FoldButtonProperty);
        set => SetValue(FoldButtonProperty, value);
    }

    public Node? OpenGroup
    {
        get => GetValue(OpenGroupProperty);
        set => SetValue(OpenGroupProperty, value);
    }

    public Node? FoldedGroup
    {
        get => GetValue(FoldedGroupProperty);
        set => SetValue(FoldedGroupProperty, value);
    }

    /// <summary>The header's caption when it is not the buttons' own (a text node, a string or a control).</summary>
    public object? Header
    {
        get => GetValue(HeaderProperty);
        set => SetValue(HeaderProperty, value);
    }

    [Content]
    public Control? Body
    {
        get => GetValue(BodyProperty);
        set => SetValue(BodyProperty, value);
    }

    /// <summary>Whether the section is open.</summary>
    public bool IsOpen { get; private set; }

    public ButtonWidget HeaderWidget => header;

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == BodyProperty) bodySlot.Child = Body;
        else if (change.Property == HeaderProperty) header.Content = PartContent.For(Header, "section-title");
        else if (change.Property == DataContextProperty || change.Property == SectionProperty
            || change.Property == OpenButtonProperty || change.Property == FoldButtonProperty
            || change.Property == OpenGroupProperty || change.Property == FoldedGroupProperty)
            TakeNodes();
    }

    private void TakeNodes()
    {
        var word = Section;
        var source = DataContext;
        string? Name(string suffix) => string.IsNullOrEmpty(word) ? null : word + suffix;
        openButton = OpenButton ?? PartNames.Resolve<UiButton>(source, Name("ShowBtn"), "FoldingSection");
        foldButton = FoldButton ?? PartNames.Resolve<UiButton>(source, Name("HiddenBtn"), "FoldingSection");
        openGroup = OpenGroup ?? PartNames.Resolve<Node>(source, Name("ShowGroup"), "FoldingSection");
        foldedGroup = FoldedGroup ?? PartNames.Resolve<Node>(source, Name("HiddenGroup"), "FoldingSection");
        watch.Watch(openGroup, foldedGroup);
    }

    private void Follow()
    {
        IsOpen = openGroup?.ActiveSelf == true;
        PseudoClasses.Set(":open", IsOpen);
        header.DataContext = IsOpen ? foldButton ?? openButton : openButton ?? foldButton;
        bodySlot.IsVisible = IsOpen;
        Root.IsVisible = openGroup is null || foldedGroup is null || openGroup.ActiveSelf || foldedGroup.ActiveSelf;
    }
}
