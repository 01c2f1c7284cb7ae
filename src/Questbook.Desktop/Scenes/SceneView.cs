using Avalonia.Controls;
using Questbook.Ui;
using UiCanvas = Questbook.Ui.Canvas;

namespace Questbook.Desktop.Scenes;

/// <summary>A loaded scene: its layers stacked in order, the later ones on top.</summary>
public sealed class SceneView : Avalonia.Controls.Panel
{
    public SceneView(Scene scene, PageViewLocator? locator = null)
    {
        Scene = scene;
        var views = locator ?? PageViewLocator.Default;
        _ = new NodeChildren(this, scene, n => n is UiCanvas c ? new LayerView(c, views) : null, c => (c as LayerView)?.Layer);
    }

    public Scene Scene { get; }

    public IEnumerable<LayerView> Layers => Children.OfType<LayerView>();
}
