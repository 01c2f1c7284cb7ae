/*
 * Checks that each kind of widget mirrors its model node and passes user input back to it. The
 * tests put nodes behind widgets as DataContext, show them in a headless window, then act from one
 * side and read the other: mouse, keys or widget properties towards the model, and node setters
 * towards the widget. Setters named WithoutNotify must still update the widget while raising no
 * event. Changes to a list's rows or their heights show only after Settle has run the layout.
 */
using System.ComponentModel;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using Questbook.Desktop.Widgets;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;
using UiSlider = Questbook.Ui.Slider;

namespace Questbook.Desktop.Tests;

public class WidgetTests
{
    /// <summary>
    /// Names are passed rather than nodes, so each case builds a fresh node in Make. A new kind
    /// needs its own arm there, since an unknown name falls through to a plain Node, as "group"
    /// does on purpose.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "button", "text", "input", "dropdown", "toggle", "slider", "picture", "scroll", "group" };

    private static Node Make(string kind) => kind switch
    {
        "button" => new UiButton("B"),
        "text" => new Text("T", "字"),
        "input" => new InputField("I"),
        "dropdown" => new Dropdown("D"),
        "toggle" => new Toggle("G"),
        "slider" => new UiSlider("S"),
        "picture" => new Picture("P"),
        "scroll" => new ScrollView("V"),
        _ => new Node("N"),
    };

    [AvaloniaTheory]
    [MemberData(nameof(Kinds))]
    public void VisibilityFollowsActiveSelf(string kind)
    {
        var node = Make(kind);
        // The control is chosen from the node's type, so this runs the same visibility rule
        // through each kind of widget.
        var control = NodeWidgets.Create(node);
        Headless.Show(control);
        Assert.True(control.IsVisible);
        node.SetActive(false);
        Assert.False(control.IsVisible);
        node.SetActive(true);
        Assert.True(control.IsVisible);
    }

    [AvaloniaFact]
    public void WidgetWithoutItsKindOfNodeIsHidden()
    {
        // A widget takes its node from DataContext only when the type fits. A Text behind a button
        // leaves Node null, and the widget hides rather than showing an empty button.
        var widget = new ButtonWidget { DataContext = new Text("NotAButton") };
        Headless.Show(widget);
        Assert.False(widget.IsVisible);
        Assert.Null(widget.Node);
    }

    [AvaloniaFact]
    public void ButtonClickReachesTheModel()
    {
        var button = new UiButton("ConfirmBtn") { Tint = UiColor.Red };
        button.Add(new Text("Text", "確定"));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var widget = new ButtonWidget { DataContext = button, Width = 200, Height = 80 };
        var window = Headless.Show(new StackPanel { Children = { widget } });
        // Read after Show, because the bounds exist only once the window has been laid out.
        var centre = Headless.BoundsInWindow(widget, window).Center;

        window.MouseDown(centre, MouseButton.Left);
        window.MouseUp(centre, MouseButton.Left);
        Assert.Equal(1, clicks);
        // The caption is a child Text of the button node, drawn by a text widget inside the
        // button.
        Assert.Equal("確定", Headless.Find<TextWidget>(widget).Text);
        Assert.Equal(Colors.Red, ((ISolidColorBrush)widget.Background!).Color);

        // The same press and release is repeated on the disabled button, and the count must stay
        // at 1.
        button.Interactable = false;
        Assert.False(widget.IsEnabled);
        window.MouseDown(centre, MouseButton.Left);
        window.MouseUp(centre, MouseButton.Left);
        Assert.Equal(1, clicks);
    }

    [AvaloniaFact]
    public void FailingHandlerDoesNotTakeTheWindowDown()
    {
        var button = new UiButton("BadBtn");
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var widget = new ButtonWidget { DataContext = button, Width = 100, Height = 50 };
        var window = Headless.Show(new StackPanel { Children = { widget } });
        window.MouseDown(new Point(50, 25), MouseButton.Left);
        window.MouseUp(new Point(50, 25), MouseButton.Left);
        Assert.True(window.IsVisible);
    }

    [AvaloniaFact]
    public void InputWritesTypedTextAndEndsTheEditOnce()
    {
        var input = new InputField("NameInput", "名稱");
        var changes = new List<string>();
        var ends = new List<string>();
        input.OnValueChanged.AddListener(changes.Add);
        input.OnEndEdit.AddListener(ends.Add);
        var widget = new InputWidget { DataContext = input };
        var other = new Avalonia.Controls.Button { Content = "x" };
        var window = Headless.Show(new StackPanel { Children = { widget, other } });
        Assert.Equal("名稱", widget.PlaceholderText);

        widget.Focus();
        window.KeyTextInput("楓");
        window.KeyTextInput("谷");
        Assert.Equal("楓谷", input.Text);
        // Each keystroke reports the whole text so far and not just the added character.
        Assert.Equal(["楓", "楓谷"], changes);

        // Enter ends the edit, and the loss of focus that follows must not end it a second time,
        // because nothing was typed in between.
        window.KeyPress(Key.Enter, RawInputModifiers.None, PhysicalKey.Enter, null);
        other.Focus();
        Assert.Equal(["楓谷"], ends);

        // Leaving the box after typing ends the edit as well.
        widget.Focus();
        window.KeyTextInput("!");
        other.Focus();
        Assert.Equal(["楓谷", "楓谷!"], ends);

        // Text set by the page reaches the box without counting as typing.
        input.SetTextWithoutNotify("重設");
        Assert.Equal("重設", widget.Text);
        // The three changes are the typed ones: "楓", "楓谷" and "楓谷!". The text set by the page adds
        // none.
        Assert.Equal(3, changes.Count);
    }

    /// <summary>
    /// The integer case drops "a" and "." from "-12a.5" and keeps "-125". The decimal case keeps
    /// the first point but drops the second and the late minus, so "1.2.3-" becomes "1.23". The
    /// standard case keeps everything.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(InputContentType.IntegerNumber, "-12a.5", "-125")]
    [InlineData(InputContentType.DecimalNumber, "1.2.3-", "1.23")]
    [InlineData(InputContentType.Standard, "a-1.", "a-1.")]
    public void NumberInputsTakeOnlyNumbers(InputContentType type, string typed, string kept)
    {
        var input = new InputField("N") { ContentType = type };
        var widget = new InputWidget { DataContext = input };
        var window = Headless.Show(widget);
        widget.Focus();
        // Sent one character at a time, so the filter also meets unfinished numbers such as "-" or
        // "1." and must let them stand, or "-125" could never be typed.
        foreach (var c in typed) window.KeyTextInput(c.ToString());
        Assert.Equal(kept, input.Text);
    }

    [AvaloniaFact]
    public void DropdownChoiceReachesTheModel()
    {
        var dropdown = new Dropdown("ServerDropdown");
        dropdown.SetOptionsWithoutNotify(["全部", "艾麗亞", "普力特"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        var widget = new DropdownWidget { DataContext = dropdown };
        Headless.Show(widget);
        Assert.Equal(["全部", "艾麗亞", "普力特"], widget.Items.Cast<string>());

        // Setting the widget's index stands in for the user's choice, and it must raise the
        // model's event exactly once.
        widget.SelectedIndex = 2;
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], chosen);

        dropdown.SetValueWithoutNotify(1);
        Assert.Equal(1, widget.SelectedIndex);
        // The new list has one entry, so the selection at 1 moves to 0. Neither this nor the
        // silent set before it is reported, and the list of choices still holds only the 2.
        dropdown.SetOptionsWithoutNotify(["甲"]);
        Assert.Equal(0, widget.SelectedIndex);
        Assert.Equal([2], chosen);
    }

    [AvaloniaFact]
    public void ToggleAndSliderFollowBothWays()
    {
        var toggle = new Toggle("SoundToggle");
        toggle.Add(new Text("Label", "音效"));
        var slider = new UiSlider("FontSlider", 1, 5, wholeNumbers: true) { Value = 3 };
        var toggleWidget = new ToggleWidget { DataContext = toggle };
        var sliderWidget = new SliderWidget { DataContext = slider };
        Headless.Show(new StackPanel { Children = { toggleWidget, sliderWidget } });

        toggleWidget.IsChecked = true;
        Assert.True(toggle.IsOn);
        // The silent setter skips the model's listeners, but the widget must follow it all the
        // same.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggleWidget.IsChecked);
        Assert.Equal("音效", Headless.Find<TextWidget>(toggleWidget).Text);

        Assert.Equal(3, sliderWidget.Value);
        // Stays within the slider's range of 1 to 5 and on a whole number, so the model takes the
        // value unchanged.
        sliderWidget.Value = 4;
        Assert.Equal(4, slider.Value);
        slider.Interactable = false;
        Assert.False(sliderWidget.IsEnabled);
    }

    [AvaloniaFact]
    public void RowsFollowTheContainerWithTheirHeights()
    {
        var content = new Node("Content");
        // The second number of SizeDelta sets the row's height. Row2 gives none and is sized by
        // its text, which is why only a range is asserted for it.
        var tall = content.Add(new Node("Row1") { SizeDelta = new UiVector(0, 120) });
        tall.Add(new Text("T", "一"));
        content.Add(new Text("Row2", "二"));
        var list = new RowList { DataContext = content };
        var window = Headless.Show(list);

        var hosts = list.GetRealizedContainers().OfType<RowHost>().ToArray();
        Assert.Equal(2, hosts.Length);
        Assert.Equal(120, hosts[0].Bounds.Height);
        Assert.True(hosts[1].Bounds.Height is > 0 and < 120);

        tall.SizeDelta = new UiVector(0, 100);
        Headless.Settle(window);
        // Read from the container found at the start, which shows that a new height resizes the
        // existing row.
        Assert.Equal(100, hosts[0].Bounds.Height);

        content.Add(new Text("Row3", "三"));
        Headless.Settle(window);
        // The containers are fetched again because the earlier array is a snapshot and does not
        // see added rows.
        Assert.Equal(3, list.GetRealizedContainers().OfType<RowHost>().Count());
        tall.SetActive(false);
        // Hiding needs no Settle, as visibility follows the node at once.
        Assert.False(hosts[0].IsVisible);

        content.ClearChildren();
        Headless.Settle(window);
        Assert.Empty(list.GetRealizedContainers().OfType<RowHost>());
    }

    [AvaloniaFact]
    public void SettingATextToItsValueCausesNoLayoutWork()
    {
        var text = new Text("ResultText", "<color=#00ffffff>150</color>");
        // Counts the node's change notifications, the signals a bound widget reacts to.
        var changes = 0;
        ((INotifyPropertyChanged)text).PropertyChanged += (_, _) => changes++;
        var widget = new TextWidget { DataContext = text };
        Headless.Show(new StackPanel { Children = { widget } });
        var inlines = widget.Inlines;
        // The layout must be valid to begin with, or the same check after the repeated sets would
        // prove nothing.
        Assert.True(widget.IsMeasureValid);

        // Setting an equal value must raise no notification. The measure then stays valid and the
        // inlines remain the same object, so a page may rewrite its texts repeatedly at no layout
        // cost.
        text.Value = "<color=#00ffffff>150</color>";
        text.FontSize = text.FontSize;
        text.Color = text.Color;
        Assert.Equal(0, changes);
        Assert.True(widget.IsMeasureValid);
        Assert.Same(inlines, widget.Inlines);

        text.Value = "<color=#00ffffff>151</color>";
        Assert.Equal(1, changes);
        // Checked before any layout pass, while the stale measure can still be seen.
        Assert.False(widget.IsMeasureValid);
    }
}
