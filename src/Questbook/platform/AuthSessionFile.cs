using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Questbook.Platform;

/// <summary>
/// The device's remembered sign-in: the user id and a random session token in the data folder.
/// The account keeps only the token's hash, so the file alone cannot be forged from the database;
/// the file itself is readable by its owner alone (0600 on Unix).
/// </summary>
internal sealed class AuthSessionFile(string path)
{
    private sealed record Content(string Uid, string Token);

    public string Path { get; } = path;

    /// <summary>Starts a new session for <paramref name="uid"/>; the hash to keep with the account.</summary>
    public byte[] Start(string uid)
    {
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        AtomicFile.WriteAllText(Path, JsonSerializer.Serialize(new Content(uid, token)), ownerOnly: true);
        return HashOf(token);
    }

    /// <summary>The remembered user id and the hash of its token, or null when nothing usable is remembered.</summary>
    public (string Uid, byte[] TokenHash)? Read()
    {
        try
        {
            if (!File.Exists(Path)) return null;
            // A file written before it was kept private is narrowed on the way.
            AtomicFile.RestrictToOwner(Path);
            var content = JsonSerializer.Deserialize<Content>(File.ReadAllText(Path));
            if (content is null || string.IsNullOrEmpty(content.Uid) || string.IsNullOrEmpty(content.Token)) return null;
            return (content.Uid, HashOf(content.Token));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("The remembered sign-in could not be read: " + e.Message);
            return null;
        }
    }

    public void Clear()
    {
        try { File.Delete(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The remembered sign-in could not be removed: " + e.Message);
        }
    }

    public static byte[] HashOf(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
