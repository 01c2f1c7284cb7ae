using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Questbook.Desktop.Scenes;
using Questbook.Ui;
using UiButton = Questbook.Ui.Button;
using UiSlider = Questbook.Ui.Slider;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// The generic renderer: the plain control for any node, so a page is usable before its own
/// layout exists. Widgets get their widget control; a node whose controller has a view gets
/// that view; any other node becomes a vertical flow of its children.
/// </summary>
public static class NodeWidgets
{
    /// <summary>The generic flow: one below another, a little apart.</summary>
    public static readonly ITemplate<Avalonia.Controls.Panel?> FlowPanel =
        new FuncTemplate<Avalonia.Controls.Panel?>(() => new StackPanel { Spacing = 12 });

    public static Control Create(Node node)
    {
        if (PageViewLocator.Default.TryBuild(node) is { } view) return view;
        Control control = node switch
        {
            // The sheet's button: full width and outlined, so plain pages read as a list of choices.
            UiButton => new ButtonWidget(),
            Text => new TextWidget(),
            InputField => new InputWidget(),
            Dropdown => new DropdownWidget(),
            Toggle => new ToggleWidget(),
            UiSlider => new SliderWidget(),
            Picture => new PictureWidget(),
            ScrollView => new ScrollWidget(),
            _ => new RowList { ItemsPanel = FlowPanel },
        };
        control.DataContext = node;
        return control;
    }
}
