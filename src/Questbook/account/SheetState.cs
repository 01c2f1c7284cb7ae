namespace Questbook.Account;

/// <summary>Where the current user's character sheet stands.</summary>
public enum SheetState
{
    /// <summary>Not read yet (or nobody signed in): the pages change nothing.</summary>
    NotLoaded,

    /// <summary><see cref="Frame.GameDataManager.CurrentCharData"/> holds the stored sheet at <see cref="CharacterSheet.Revision"/>.</summary>
    Loaded,

    /// <summary>The read failed; the pages change nothing until it is read again.</summary>
    Failed,
}
