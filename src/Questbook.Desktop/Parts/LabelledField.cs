using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Layout;
using Avalonia.Metadata;
using Questbook.Desktop.Widgets;
using UiText = Questbook.Ui.Text;

namespace Questbook.Desktop.Parts;

/// <summary>
/// One row of a form: a label, the field (an input, a dropdown, a toggle, a result) and a slot
/// under the field for its validation message, which takes no room while its text is empty.
/// Beside each other by default, the label above the field with <c>Orientation="Vertical"</c>.
/// The field's text takes the label's size, so inputs follow the text step as labels do.
/// </summary>
public class LabelledField : PartControl
{
    public static readonly StyledProperty<object?> LabelProperty =
        AvaloniaProperty.Register<LabelledField, object?>(nameof(Label));

    public static readonly StyledProperty<Control?> FieldProperty =
        AvaloniaProperty.Register<LabelledField, Control?>(nameof(Field));

    public static readonly StyledProperty<UiText?> MessageProperty =
        AvaloniaProperty.Register<LabelledField, UiText?>(nameof(Message));

    public static readonly StyledProperty<Orientation> OrientationProperty =
        AvaloniaProperty.Register<LabelledField, Orientation>(nameof(Orientation), Orientation.Horizontal);

    public static readonly StyledProperty<double> LabelWidthProperty =
        AvaloniaProperty.Register<LabelledField, double>(nameof(LabelWidth), 300);

    private readonly Grid grid = new();
    private readonly Decorator labelSlot = new() { VerticalAlignment = VerticalAlignment.Center };
    private readonly Decorator fieldSlot = new() { VerticalAlignment = VerticalAlignment.Center };
    private readonly TextWidget message = new() { HidesWhenEmpty = true };
    private TextWidget? sizedBy;

    public LabelledField()
    {
        message.Classes.Add("field-message");
        message.DataContext = null;
        grid.Children.Add(labelSlot);
        grid.Children.Add(fieldSlot);
        grid.Children.Add(message);
        Arrange();
        Root = With(grid, "field-row");
    }

    /// <summary>A text node, a string or a control.</summary>
    public object? Label
    {
        get => GetValue(LabelProperty);
        set => SetValue(LabelProperty, value);
    }

    [Content]
    public Control? Field
    {
        get => GetValue(FieldProperty);
        set => SetValue(FieldProperty, value);
    }

    /// <summary>The text node that tells what is wrong with the entry; hidden while empty.</summary>
    public UiText? Message
    {
        get => GetValue(MessageProperty);
        set => SetValue(MessageProperty, value);
    }

    public Orientation Orientation
    {
        get => GetValue(OrientationProperty);
        set => SetValue(OrientationProperty, value);
    }

    /// <summary>Width of the label column beside the field, in layout units.</summary>
    public double LabelWidth
    {
        get => GetValue(LabelWidthProperty);
        set => SetValue(LabelWidthProperty, value);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == LabelProperty) TakeLabel();
        else if (change.Property == FieldProperty) fieldSlot.Child = Field;
        else if (change.Property == MessageProperty) message.DataContext = Message;
        else if (change.Property == OrientationProperty || change.Property == LabelWidthProperty) Arrange();
    }

    private void TakeLabel()
    {
        if (sizedBy is not null) sizedBy.PropertyChanged -= OnLabelChanged;
        var label = PartContent.For(Label, "field-label");
        labelSlot.Child = label;
        sizedBy = label as TextWidget;
        if (sizedBy is not null) sizedBy.PropertyChanged += OnLabelChanged;
        FollowLabelSize();
    }

    private void OnLabelChanged(object? sender, AvaloniaPropertyChangedEventArgs e)
    {
        if (e.Property == TextBlock.FontSizeProperty) FollowLabelSize();
    }

    private void FollowLabelSize()
    {
        if (sizedBy is { Node: not null }) fieldSlot.SetValue(TextElement.FontSizeProperty, sizedBy.FontSize);
        else fieldSlot.ClearValue(TextElement.FontSizeProperty);
    }

    private void Arrange()
    {
        if (Orientation == Orientation.Vertical)
        {
            grid.ColumnDefinitions = new ColumnDefinitions("*");
            grid.RowDefinitions = new RowDefinitions("Auto,Auto,Auto");
            Place(labelSlot, 0, 0);
            Place(fieldSlot, 1, 0);
            Place(message, 2, 0);
        }
        else
        {
            grid.ColumnDefinitions = new ColumnDefinitions { new(LabelWidth, GridUnitType.Pixel), new(1, GridUnitType.Star) };
            grid.RowDefinitions = new RowDefinitions("Auto,Auto");
            Place(labelSlot, 0, 0);
            Place(fieldSlot, 0, 1);
            Place(message, 1, 1);
        }
    }

    private static void Place(Control c, int row, int column)
    {
        Grid.SetRow(c, row);
        Grid.SetColumn(c, column);
    }
}
