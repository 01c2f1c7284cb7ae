/*
 * Tells event handlers which scene is asked for, by name.
 */
namespace Questbook.Platform;

public sealed class SceneLoadRequestedEventArgs(string sceneName) : EventArgs
{
    public string SceneName { get; } = sceneName;
}
