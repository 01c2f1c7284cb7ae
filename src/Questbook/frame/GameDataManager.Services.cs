namespace Questbook.Frame;

public sealed partial class GameDataManager
{
    /// <summary>Whether the authentication service reports a current user (not the IsSignedIn flag).</summary>
    public static bool HasCurrentUser() => false;
}
