using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Questbook.Platform;

/// <summary>Checks and normal forms of what identifies an account: e-mail addresses, phone numbers, user ids.</summary>
internal static partial class AccountIdentity
{
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The longest address the service takes.</summary>
    public const int MaxEmailLength = 254;

    // One "@", a dotted domain, no blanks, control or invisible format characters.
    [GeneratedRegex(@"^[^\s\p{Cc}\p{Cf}@/\\""<>()\[\],;:]+@[A-Za-z0-9](?:[A-Za-z0-9-]*[A-Za-z0-9])?(?:\.[A-Za-z0-9](?:[A-Za-z0-9-]*[A-Za-z0-9])?)+$")]
    private static partial Regex EmailPattern();

    [GeneratedRegex(@"^\+[1-9][0-9]{7,14}$")]
    private static partial Regex PhonePattern();

    /// <summary>
    /// The address as the service keeps and compares it (compatibility-normalised, lower case),
    /// or null when it is not an address. Invisible format characters (a zero-width space, a
    /// right-to-left override) are refused, so that no address can pass for another one.
    /// </summary>
    public static string? NormalizeEmail(string email)
    {
        // Bounded before any work: normalising a huge text costs as much as the text.
        if (email.Length > MaxEmailLength * 2) return null;
        foreach (var c in email)
        {
            if (char.GetUnicodeCategory(c) == UnicodeCategory.Format) return null;
        }
        string normal;
        try
        {
            normal = email.Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            // A lone surrogate half: not text.
            return null;
        }
        return normal.Length <= MaxEmailLength && EmailPattern().IsMatch(normal) ? normal.ToLowerInvariant() : null;
    }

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
