using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Questbook.Platform;

/// <summary>Checks and normal forms of what identifies an account: e-mail addresses, phone numbers, user ids.</summary>
internal static partial class AccountIdentity
{
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    // One "@", a dotted domain, no blanks or control characters.
    [GeneratedRegex(@"^[^\s\p{Cc}@/\\""<>()\[\],;:]+@[A-Za-z0-9](?:[A-Za-z0-9-]*[A-Za-z0-9])?(?:\.[A-Za-z0-9](?:[A-Za-z0-9-]*[A-Za-z0-9])?)+$")]
    private static partial Regex EmailPattern();

    [GeneratedRegex(@"^\+[1-9][0-9]{7,14}$")]
    private static partial Regex PhonePattern();

    /// <summary>The address as the service reports it (lower case), or null when it is not an address.</summary>
    public static string? NormalizeEmail(string email) =>
        email.Length <= 254 && EmailPattern().IsMatch(email) ? email.ToLowerInvariant() : null;

    public static bool IsPhoneNumber(string phone) => PhonePattern().IsMatch(phone);

    public static string NewUid()
    {
        Span<char> id = stackalloc char[28];
        for (var i = 0; i < id.Length; i++) id[i] = IdAlphabet[RandomNumberGenerator.GetInt32(IdAlphabet.Length)];
        return new string(id);
    }

    /// <summary>A random token of hex digits for verification ids and e-mail codes.</summary>
    public static string NewToken(int bytes = 16) => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(bytes));
}
