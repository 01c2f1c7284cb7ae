using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>The start scene's folder test: a returning user goes straight to the main scene.</summary>
public sealed class InitManage : Behaviour
{
    public Node? CurrentPanel;
    public Node? InitPanel;

    protected override void Start()
    {
        if (Directory.Exists(Path.Combine(Application.PersistentDataPath, "LocalFile")))
        {
            GameSceneInit();
            return;
        }
        CurrentPanel?.SetActive(false);
        InitPanel?.SetActive(true);
    }

    public static void GameSceneInit() => LoadSceneFor(Application.Platform);

    /// <summary>The main scene of each platform; "Android" serves every platform but the Windows player.</summary>
    internal static void LoadSceneFor(RuntimePlatform platform)
    {
        switch (platform)
        {
            case RuntimePlatform.WindowsPlayer:
                Application.LoadScene("PC");
                break;
            case RuntimePlatform.Android:
            case RuntimePlatform.WindowsEditor:
                Application.LoadScene("Android");
                break;
            case RuntimePlatform.IPhonePlayer:
            case RuntimePlatform.OSXPlayer:
            case RuntimePlatform.OSXEditor:
                Log.Debug("this is ios");
                Application.LoadScene("Android");
                break;
        }
    }
}
