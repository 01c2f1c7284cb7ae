/*
 * Builds a scene of one canvas holding two panels and their controllers, and registers the builder
 * under the scene's name.
 */
using Questbook.Ui;

namespace Questbook.Desktop.Demo;

/// <summary>A temporary scene to look at the window with: one scaled layer, two pages.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static Scene Build()
    {
        var scene = new Scene(Name);
        var layer = scene.Add(new Canvas("MainCanvas"));
        var page = layer.Add(new Panel("DemoPanel"));
        var generic = layer.Add(new Panel("DemoGenericPanel"));
        // Hidden at first; DemoManage.SwitchScreen(1) shows it.
        generic.SetActive(false);

        // Both panels must exist by now, since each controller is handed the other's: AdvancePanel
        // leads forward, LastPanel back.
        var demo = new DemoManage { CurrentCanvas = layer, CurrentPanel = page, AdvancePanel = generic };
        demo.Build(page);
        page.AddBehaviour(demo);

        var other = new DemoGenericManage { CurrentCanvas = layer, CurrentPanel = generic, LastPanel = page };
        other.Build(generic);
        generic.AddBehaviour(other);
        return scene;
    }
}
