using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

/// <summary>
/// Where the privacy and usage pages go back to, by the caller that opened them:
/// 2 the registration page, 3 the sign-in page, 1 the settings menu.
/// </summary>
internal static class SharedPageReturn
{
    public static void Return(int enterType, Node page, Node? settingBasicPanel, Node? registPanel, Node? loginPanel)
    {
        // A page shown without a caller (0 or an unknown value) would otherwise trap the user:
        // it falls back to the settings menu.
        var target = enterType switch
        {
            2 => registPanel,
            3 => loginPanel,
            _ => settingBasicPanel,
        };
        if (target is null) return;
        page.SetActive(false);
        target.SetActive(true);
    }

    /// <summary>The back key of the shared pages acts on Android only.</summary>
    public static bool BackKeyReleased => Application.Platform == RuntimePlatform.Android && Input.BackKeyReleased;
}
