using Avalonia.Headless.XUnit;
using Questbook.Desktop.Widgets;
using Questbook.Frame;
using Questbook.Info;
using Questbook.Ui;
using SkiaSharp;

namespace Questbook.Desktop.Tests.Guides;

// On the window's thread: the pages are shown in a loaded scene, which only the frame thread may change.
public sealed class GuidePictureTests
{
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Questbook.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Questbook.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>Every picture path the information layer's guide pages hold once each has been shown.</summary>
    private static string[] PathsTheGuidesSet()
    {
        var scene = new Scene("Guides");
        var main = scene.Add(new Canvas("MainCanvas"));
        var info = scene.Add(new Canvas("InformationCanvas"));
        var layer = InformationLayer.Build(info, main);
        var loop = new FrameLoop();
        loop.Scenes.Register(scene.Name, () => scene);
        loop.Load(scene.Name);
        var guides = layer.Pages.Values.Where(p => p is not BossBasicManage and not BossDetailsManage)
            .Append(layer.ReturnMustSee).ToArray();
        foreach (var page in guides)
        {
            page.Node.SetActive(true);
            page.Node.SetActive(false);
        }
        return guides.SelectMany(p => p.Node.Find<Picture>()).Select(p => p.Path).OfType<string>().Distinct().Order(StringComparer.Ordinal).ToArray();
    }

    [AvaloniaFact]
    public void Every_picture_the_guide_pages_set_is_a_committed_card_that_decodes()
    {
        var root = RepositoryRoot();
        var paths = PathsTheGuidesSet();
        // The 50 paths the pages load (one shared by two pages) and the second guide picture of ours.
        Assert.Equal(51, paths.Length);
        foreach (var path in paths)
        {
            var committed = PictureWidget.ResolveFile(Path.Combine(root, "src", "Questbook.Desktop", "resources"), path);
            Assert.True(committed is not null && committed.EndsWith(".png", StringComparison.Ordinal), $"{path} is not committed as a PNG");
            using var bitmap = SKBitmap.Decode(committed);
            Assert.True(bitmap is { Width: > 0, Height: > 0 }, $"{path} does not decode");
            // The program reads its copy beside itself.
            Assert.NotNull(PictureWidget.ResolveFile(PictureWidget.ResourceRoot, path));
        }
    }

    [AvaloniaFact]
    public void The_card_generators_table_covers_every_path_the_pages_set()
    {
        var table = File.ReadLines(Path.Combine(RepositoryRoot(), "tools", "GuideCards", "cards.tsv"))
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split('\t')[0])
            .ToArray();
        Assert.Equal(table.Length, table.Distinct().Count());
        Assert.Equal(PathsTheGuidesSet(), table.Order(StringComparer.Ordinal));
        Assert.Contains(SpecialP2Manage.GuidePicturePath, table);
    }
}
