using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Desktop.Widgets;

/// <summary>
/// Shows a <see cref="Picture"/> node: the picture at <c>resources/&lt;Path&gt;</c> beside the
/// program (trying ".png", ".jpg" and ".jpeg" after it, as paths usually leave the extension out), faded by the colour's
/// alpha. A picture without a path is a plain rectangle of its colour, as an image without a
/// sprite is; while the page leaves the colour at its default white, the view's
/// <see cref="Fill"/> paints it. A missing or unreadable file shows nothing.
/// </summary>
public class PictureWidget : Control
{
    public static readonly StyledProperty<Stretch> StretchProperty =
        AvaloniaProperty.Register<PictureWidget, Stretch>(nameof(Stretch), Stretch.Uniform);

    public static readonly StyledProperty<IBrush?> FillProperty =
        AvaloniaProperty.Register<PictureWidget, IBrush?>(nameof(Fill), Brushes.White);

    private static readonly string[] extensions = [".png", ".jpg", ".jpeg"];
    private static readonly Dictionary<string, Bitmap?> bitmaps = new(StringComparer.Ordinal);
    private IBrush? fill;
    private bool plainPicture;
    private Bitmap? source;

    static PictureWidget()
    {
        AffectsMeasure<PictureWidget>(StretchProperty);
        AffectsRender<PictureWidget>(StretchProperty, FillProperty);
    }

    public PictureWidget()
    {
        link = new NodeLink<Picture>(this, Apply);
    }

    private readonly NodeLink<Picture> link;

    public Picture? Node => link.Node;

    /// <summary>How the picture fills its room; Uniform keeps its shape.</summary>
    public Stretch Stretch
    {
        get => GetValue(StretchProperty);
        set => SetValue(StretchProperty, value);
    }

    /// <summary>The face of a picture without a path whose colour the page left white.</summary>
    public IBrush? Fill
    {
        get => GetValue(FillProperty);
        set => SetValue(FillProperty, value);
    }

    /// <summary>The picture shown, or null.</summary>
    public Bitmap? Source => source;

    /// <summary>The folder pictures are read from.</summary>
    public static string ResourceRoot { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "resources");

    private void Apply(Picture n, string? property)
    {
        if (property is null or nameof(Picture.Path))
        {
            var next = string.IsNullOrEmpty(n.Path) ? null : Load(n.Path);
            if (!ReferenceEquals(next, source))
            {
                source = next;
                InvalidateMeasure();
            }
        }
        if (property is null or nameof(Picture.Path) or nameof(Picture.Color))
        {
            var plain = string.IsNullOrEmpty(n.Path);
            fill = plain && n.Color != UiColor.White ? UiBrushes.Brush(n.Color) : null;
            plainPicture = plain;
            Opacity = plain ? 1 : Math.Clamp(n.Color.A, 0f, 1f);
            InvalidateVisual();
        }
    }

    protected override Size MeasureOverride(Size availableSize) =>
        source is null ? default : Stretch.CalculateSize(availableSize, source.Size, StretchDirection.Both);

    protected override Size ArrangeOverride(Size finalSize) =>
        source is null ? finalSize : Stretch.CalculateSize(finalSize, source.Size, StretchDirection.Both);

    public override void Render(DrawingContext context)
    {
        var bounds = new Rect(Bounds.Size);
        if ((fill ?? (plainPicture ? Fill : null)) is { } face) context.FillRectangle(face, bounds);
        if (source is null || bounds.Width <= 0 || bounds.Height <= 0) return;
        var scale = Stretch.CalculateScaling(bounds.Size, source.Size, StretchDirection.Both);
        var drawn = source.Size * scale;
        var dest = new Rect(bounds.Center - new Point(drawn.Width / 2, drawn.Height / 2), drawn).Intersect(bounds);
        var src = new Rect(source.Size).CenterRect(new Rect(dest.Size / scale));
        context.DrawImage(source, src, dest);
    }

    /// <summary>The bitmap for a resource path, loaded once; null when missing or outside the folder.</summary>
    public static Bitmap? Load(string path)
    {
        if (bitmaps.TryGetValue(path, out var cached)) return cached;
        Bitmap? bitmap = null;
        if (ResolveFile(ResourceRoot, path) is { } file)
        {
            try
            {
                bitmap = new Bitmap(file);
            }
            catch (Exception e)
            {
                Log.Warning($"Picture \"{path}\" could not be read: {e.Message}");
            }
        }
        bitmaps[path] = bitmap;
        return bitmap;
    }

    /// <summary>
    /// The file a resource path names, or null. A path that is rooted or climbs out of the
    /// resource folder names nothing.
    /// </summary>
    public static string? ResolveFile(string root, string path)
    {
        if (string.IsNullOrWhiteSpace(path) || System.IO.Path.IsPathRooted(path)) return null;
        var fullRoot = System.IO.Path.GetFullPath(root);
        var fullRootWithSep = fullRoot.EndsWith(System.IO.Path.DirectorySeparatorChar) ? fullRoot : fullRoot + System.IO.Path.DirectorySeparatorChar;
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(System.IO.Path.Combine(fullRoot, path));
        }
        catch (Exception)
        {
            return null;
        }
        if (!full.StartsWith(fullRootWithSep, StringComparison.Ordinal)) return null;
        if (File.Exists(full)) return full;
        foreach (var ext in extensions)
            if (File.Exists(full + ext)) return full + ext;
        return null;
    }
}
