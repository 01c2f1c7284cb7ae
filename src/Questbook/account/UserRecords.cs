using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Account;

/// <summary>
/// The records that belong to the signed-in user: cleared on every change of user, then read
/// from the document store for the new one. A read that finishes after a further change of user
/// installs nothing, so one user's records never show under another.
/// </summary>
internal static class UserRecords
{
    public const string AccountCollection = "UserData";

    /// <summary>
    /// The id the user's documents are kept under: the e-mail address as the service reports it,
    /// or, for an account signed in by phone only, its user id.
    /// </summary>
    public static string DocumentId(AuthUser user) => string.IsNullOrEmpty(user.Email) ? user.UserId : user.Email;

    /// <summary>Puts every per-user record back to its start-up value.</summary>
    public static void Reset()
    {
        GameDataManager.CurrentUserData = new UserTemplate();
        GameDataManager.CurrentCharData = new CharTemplate();
        GameDataManager.MarketInfo = new MarketInfo();
        GameDataManager.MarketPostList = new List<MarketItems>();
        GameDataManager.CurrentJobIndex = -1;
        GameDataManager.CurrentJobTypeIndex = 0;
        CharacterSheet.Reset();
    }

    /// <summary>
    /// Reads the account record of <paramref name="user"/> into <see cref="GameDataManager.CurrentUserData"/>
    /// while <paramref name="stillCurrent"/> holds. A missing document leaves the empty record.
    /// </summary>
    public static async Task LoadAsync(IDocumentStore store, AuthUser user, Func<bool> stillCurrent)
    {
        var id = DocumentId(user);
        DocumentSnapshot account;
        try
        {
            account = await store.GetAsync(AccountCollection, id);
        }
        catch (DocumentStoreException e)
        {
            Log.Error("Error code " + e.ErrorCode + " detail : " + e.Message);
            // Without the record the world, and so the sheet's collection, is unknown.
            if (stillCurrent()) CharacterSheet.State = SheetState.Failed;
            return;
        }
        if (!stillCurrent()) return;
        if (account.Exists)
        {
            if (Convert<UserTemplate>(account) is not { } record)
            {
                CharacterSheet.State = SheetState.Failed;
                return;
            }
            GameDataManager.CurrentUserData = record;
        }
        // The sheet lives in the collection named by the world the record gives.
        await CharacterSheet.LoadAsync(store, user, stillCurrent);
    }

    /// <summary>The character sheet's collection: the account's world as a bare decimal number.</summary>
    public static string SheetCollection(UserTemplate account) =>
        account.Server.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A document as a record; null (logged) when a field does not fit.</summary>
    public static T? Convert<T>(DocumentSnapshot snapshot) where T : class
    {
        try
        {
            return snapshot.ConvertTo<T>();
        }
        catch (DocumentConversionException e)
        {
            Log.Error("A stored document could not be read: " + e.Message);
            return null;
        }
    }
}
