/*
 * Checks how PictureWidget turns a resource path into a file and what it shows when there is no
 * usable picture. xUnit makes a new instance for each test case, so each gets its own temporary
 * folder tree, which Dispose deletes. The widget test also points the static ResourceRoot at that
 * tree and has to put the old value back.
 */
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Questbook.Desktop.Widgets;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public sealed class PictureWidgetTests : IDisposable
{
    /// <summary>
    /// Parent of the resource root, so that a file can lie just outside the root and still be
    /// deleted with the rest.
    /// </summary>
    private readonly string top = Directory.CreateTempSubdirectory("questbook-pictures").FullName;
    private readonly string root;

    public PictureWidgetTests()
    {
        root = Path.Combine(top, "resources");
        Directory.CreateDirectory(Path.Combine(root, "Guide"));
        File.WriteAllBytes(Path.Combine(root, "Guide", "boss.png"), [0]);
        // Asked for as "Guide/v1.2", where ".2" looks like an extension but ".png" must still be
        // added.
        File.WriteAllBytes(Path.Combine(root, "Guide", "v1.2.png"), [0]);
        // This file really exists, so a null for "../outside.png" comes from the folder rule and
        // not from a missing file.
        File.WriteAllBytes(Path.Combine(top, "outside.png"), [0]);
    }

    public void Dispose() => Directory.Delete(top, recursive: true);

    [Theory]
    [InlineData("Guide/boss.png", "Guide/boss.png")]
    [InlineData("Guide/boss", "Guide/boss.png")]
    [InlineData("Guide/v1.2", "Guide/v1.2.png")]
    [InlineData("Guide/missing", null)]
    [InlineData("../outside.png", null)]
    [InlineData("Guide/../../outside", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("", null)]
    public void ResourcePathsStayInsideTheFolder(string path, string? expected)
    {
        var file = PictureWidget.ResolveFile(root, path);
        Assert.Equal(expected is null ? null : Path.Combine(root, expected), file);
    }

    [AvaloniaFact]
    public void MissingOrBrokenPictureShowsNothing()
    {
        // ResourceRoot is static, so the finally block restores it even when an assertion fails;
        // otherwise later tests would look in a deleted folder.
        var saved = PictureWidget.ResourceRoot;
        PictureWidget.ResourceRoot = root;
        try
        {
            var missing = new PictureWidget { DataContext = new Picture("Icon", "Guide/none") };
            // A file that is not a picture at all.
            var broken = new PictureWidget { DataContext = new Picture("Icon", "Guide/boss") };
            var window = Headless.Show(new Avalonia.Controls.StackPanel { Children = { missing, broken } });
            Assert.Null(missing.Source);
            Assert.Null(broken.Source);
            // Drawing a frame with both widgets in it must work, not just loading them.
            Assert.NotNull(window.CaptureRenderedFrame());
        }
        finally
        {
            PictureWidget.ResourceRoot = saved;
        }
    }
}
