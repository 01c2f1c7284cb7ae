namespace Questbook.Platform;

/// <summary>The platform the program reports itself as; pages gate the back key on it.</summary>
public enum RuntimePlatform
{
    Android,
    IPhonePlayer,
    WindowsEditor,
    WindowsPlayer,
    OSXPlayer,
    OSXEditor,
    Other,
}
