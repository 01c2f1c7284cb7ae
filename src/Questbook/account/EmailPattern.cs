using System.Text.RegularExpressions;

namespace Questbook.Account;

/// <summary>
/// The address check of the registration and bind pages: word characters of any script, a host
/// of dotted labels or a bracketed group of digits, and a short last part. Built once; a match
/// that runs past its time limit counts as no match, so no typed text can stall a page.
/// </summary>
public static partial class EmailPattern
{
    public const string Pattern = @"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$";

    [GeneratedRegex(Pattern, RegexOptions.None, matchTimeoutMilliseconds: 200)]
    private static partial Regex Compiled();

    public static bool IsMatch(string text)
    {
        try
        {
            return Compiled().IsMatch(text ?? "");
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }
}
