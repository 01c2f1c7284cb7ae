using Avalonia.Controls;
using Avalonia.Media;

namespace Questbook.Desktop.Parts;

/// <summary>
/// A slider of whole steps sized for a finger on a page 900 units wide: the theme's slider,
/// drawn <see cref="Scale"/> times as large, with a mark under each step (the sheet turns its
/// tick bar on). Put the slider widget inside.
/// </summary>
public class StepSlider : LayoutTransformControl
{
    public const double Scale = 2.5;

    public StepSlider()
    {
        LayoutTransform = new ScaleTransform(Scale, Scale);
    }
}
