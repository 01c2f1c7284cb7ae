/*
 * Holds the assertions that RenderTableTests and the render cases make on a drawn page. Most walk
 * the visual tree under the result's view, keep the controls that are visible, and measure them in
 * window coordinates through Headless. AssertShowsColor alone counts pixels in the captured frame;
 * the others read text, brushes and layout from the controls. Shows, TextOf and WidgetOf are the
 * shared lookups, while Behind, Solid and Distance serve the button contrast check.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Controls.Presenters;
using Avalonia.Controls.Primitives;
using Avalonia.Media;
using Avalonia.Styling;
using Avalonia.VisualTree;
using Questbook.Desktop.Widgets;

namespace Questbook.Desktop.Tests.Render;

/// <summary>What the render table checks on a drawn page.</summary>
public static class RenderChecks
{
    /// <summary>The text a text block shows, its runs and line breaks included.</summary>
    public static string TextOf(TextBlock block)
    {
        // Inlines win over Text when there are any. Inline kinds other than runs and line breaks
        // add nothing to the result.
        if (block.Inlines is not { Count: > 0 } inlines) return block.Text ?? "";
        return string.Concat(inlines.Select(i => i switch
        {
            Run r => r.Text,
            LineBreak => "\n",
            _ => "",
        }));
    }

    /// <summary>
    /// True when the control is visible, has a size, and lies at least partly inside the window. A
    /// control scrolled wholly past the window's edge does not count as shown.
    /// </summary>
    public static bool Shows(Visual v, Visual window)
    {
        if (!v.IsEffectivelyVisible || v.Bounds.Width <= 0 || v.Bounds.Height <= 0) return false;
        // IsEffectivelyVisible ignores opacity, so the control and each ancestor are checked for
        // being fully transparent.
        for (Visual? p = v; p is not null; p = p.GetVisualParent())
            if (p.Opacity <= 0) return false;
        var b = Headless.BoundsInWindow(v, window);
        return b.Intersects(new Rect(window.Bounds.Size));
    }

    /// <summary>A palette colour by its key in Styles/Colors.axaml.</summary>
    public static Color Palette(string key)
    {
        // The light variant is named outright, so the lookup does not depend on the theme in
        // force. A brush stored under the key fails the type check below.
        Assert.True(Avalonia.Application.Current!.TryGetResource(key, ThemeVariant.Light, out var value), $"no palette colour \"{key}\"");
        return Assert.IsType<Color>(value);
    }

    /// <summary>
    /// The text must equal the whole content of one shown block; a part of a longer text does not
    /// match. On failure the message lists up to 20 texts that were shown.
    /// </summary>
    public static void AssertTextShows(RenderResult r, string text)
    {
        var shown = Headless.All<TextBlock>(r.View).Where(t => Shows(t, r.Window)).Select(TextOf).ToArray();
        Assert.True(shown.Contains(text), $"\"{text}\" is not shown; shown: {string.Join(" | ", shown.Take(20))}");
    }

    /// <summary>The widget of the named node is drawn with (at least a few pixels of) the colour.</summary>
    public static void AssertShowsColor(RenderResult r, string nodeName, string colorKey)
    {
        var color = Palette(colorKey);
        var widget = WidgetOf(r.View, nodeName);
        // Checked before counting, so a missing or hidden widget is reported as such and not as a
        // lack of colour.
        Assert.True(widget is not null && Shows(widget, r.Window), $"the widget of \"{nodeName}\" is not shown");
        var count = Headless.CountNear(r.Frame, Headless.BoundsInWindow(widget, r.Window), color, tolerance: 28);
        // A patch of 10 by 6 pixels is just enough.
        Assert.True(count >= 60, $"\"{nodeName}\" shows {count} pixels of {colorKey} ({color})");
    }

    /// <summary>
    /// Returns the first match in tree order, or null. Only the widget kinds listed in NodeOf can
    /// match, so a new kind must be added there before a case can name it.
    /// </summary>
    public static Control? WidgetOf(Visual root, string nodeName) =>
        root.GetVisualDescendants().OfType<Control>().FirstOrDefault(c => NodeOf(c)?.Name == nodeName);

    private static Questbook.Ui.Node? NodeOf(Control c) => c switch
    {
        TextWidget t => t.Node,
        ButtonWidget b => b.Node,
        PictureWidget p => p.Node,
        InputWidget i => i.Node,
        DropdownWidget d => d.Node,
        ToggleWidget g => g.Node,
        _ => null,
    };

    /// <summary>Every shown button's face (or its border) can be told from what is behind it.</summary>
    public static void AssertButtonsStandOut(RenderResult r)
    {
        foreach (var button in Headless.All<ButtonWidget>(r.View).Where(b => Shows(b, r.Window)))
        {
            // The template's presenter may paint a different face than the button's own property,
            // so its brushes are preferred and the button's are the fallback.
            var presenter = button.GetVisualDescendants().OfType<ContentPresenter>().FirstOrDefault(p => p.Name == "PART_ContentPresenter");
            var face = Solid(presenter?.Background ?? button.Background);
            var border = Solid(presenter?.BorderBrush ?? button.BorderBrush);
            var thickness = presenter?.BorderThickness ?? button.BorderThickness;
            var behind = Behind(button);
            // The face must be solid, with alpha above 40, and differ by more than 20 summed over
            // the channels: grey 100 on grey 107 differs by 21 and passes, on grey 106 by 18 and
            // does not. A border meeting the same limits is enough instead, provided it has a
            // thickness.
            var faceApart = face is { } f && f.A > 40 && Distance(f, behind) > 20;
            var borderApart = thickness != default && border is { } b && b.A > 40 && Distance(b, behind) > 20;
            Assert.True(faceApart || borderApart,
                $"button \"{button.Node?.Name}\" face {face?.ToString() ?? "none"}, border {border?.ToString() ?? "none"} on {behind}");
        }
    }

    /// <summary>No shown text is drawn beyond its own box: nothing is cut or runs into the next row.</summary>
    public static void AssertNoTextCut(RenderResult r)
    {
        // Visibility is tested without Shows, so text scrolled out of the window is measured too.
        foreach (var block in Headless.All<TextBlock>(r.View).Where(t => t.IsEffectivelyVisible && TextOf(t).Length > 0))
        {
            var layout = block.TextLayout;
            // Padding is not available to the text, so it is taken off the box before comparing.
            // Half a unit is allowed for rounding.
            var room = block.Bounds.Deflate(block.Padding);
            var name = (block as TextWidget)?.Node?.Name ?? block.Name ?? TextOf(block);
            Assert.True(layout.Height <= room.Height + 0.5,
                $"text \"{name}\" needs {layout.Height:0.#} high, has {room.Height:0.#} at step {Questbook.Frame.GameDataManager.FontFactor}");
            // Wrapping text grows in height and trimmed text shortens itself, so width is checked
            // only where neither applies.
            if (block.TextWrapping == TextWrapping.NoWrap && block.TextTrimming == TextTrimming.None)
                Assert.True(layout.Width <= room.Width + 0.5, $"text \"{name}\" needs {layout.Width:0.#} wide, has {room.Width:0.#}");
        }
    }

    /// <summary>Rows of a list follow one another without overlapping.</summary>
    public static void AssertRowsApart(RenderResult r)
    {
        foreach (var list in Headless.All<RowList>(r.View).Where(l => l.IsEffectivelyVisible))
        {
            // Hidden containers are left out, and the rest are sorted by their top edge because
            // container order need not follow position on screen.
            var hosts = list.GetRealizedContainers().OfType<RowHost>().Where(h => h.IsVisible)
                .Select(h => (h, Box: Headless.BoundsInWindow(h, r.Window))).OrderBy(x => x.Box.Top).ToArray();
            // Each row is compared with the one above: if that ends at 100, this may start at 99.5
            // or lower down. Lists with fewer than two rows pass.
            for (var i = 1; i < hosts.Length; i++)
                Assert.True(hosts[i].Box.Top >= hosts[i - 1].Box.Bottom - 0.5,
                    $"row {hosts[i].h.Node?.Name} overlaps the row above it in {list.Node?.Name}");
        }
    }

    /// <summary>
    /// Climbs from the parent to the nearest ancestor with a solid background of alpha above 40,
    /// skipping fainter ones, and falls back to white when none is found.
    /// </summary>
    private static Color Behind(Visual v)
    {
        for (var p = v.GetVisualParent(); p is not null; p = p.GetVisualParent())
        {
            var brush = p switch
            {
                Avalonia.Controls.Panel panel => panel.Background,
                Border border => border.Background,
                ContentPresenter presenter => presenter.Background,
                TemplatedControl templated => templated.Background,
                _ => null,
            };
            if (Solid(brush) is { A: > 40 } c) return c;
        }
        return Colors.White;
    }

    private static Color? Solid(IBrush? brush) => brush is ISolidColorBrush s ? s.Color : null;

    /// <summary>
    /// Ranges from 0 to 765; alpha is ignored, so callers test it separately.
    /// </summary>
    private static double Distance(Color a, Color b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
