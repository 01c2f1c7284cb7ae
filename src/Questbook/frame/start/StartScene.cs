/*
 * Assembles one canvas on which only the splash starts visible. The consent panel is built before
 * the policy pages because each of them returns to it, and they are then handed back to it for its
 * buttons. InitManage, added last, chooses what follows the splash.
 */
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>Builds the start scene: the first page, the consent panel and its two policy pages.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static Scene Build()
    {
        var scene = new Scene(Name);
        var canvas = scene.Add(new Canvas("StartCanvas"));
        canvas.AddBehaviour(new CanvasScaler());

        var first = new StartSplash("StartPanel", "玩家的計算小幫手").Page;
        canvas.AddChild(first);

        var consent = new GameSceneManager();
        canvas.AddChild(consent.Page);
        consent.Page.SetActive(false);

        var privacy = new PolicyManage("PrivacyPanel", PolicyTexts.PrivacyTitle, PolicyTexts.Privacy);
        var usage = new PolicyManage("UsagePanel", PolicyTexts.UsageTitle, PolicyTexts.Usage);
        foreach (var policy in new[] { privacy, usage })
        {
            policy.LastPanel = consent.Page;
            canvas.AddChild(policy.Page);
            policy.Page.SetActive(false);
        }
        consent.PrivacyPanel = privacy.Page;
        consent.UsagePanel = usage.Page;

        // On start it loads the main scene if the "LocalFile" folder exists; otherwise it swaps
        // the splash for the consent panel.
        canvas.AddBehaviour(new InitManage { CurrentPanel = first, InitPanel = consent.Page });
        return scene;
    }
}
