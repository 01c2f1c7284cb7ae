using Questbook.Platform;

namespace Questbook.Account;

/// <summary>
/// The link of a verification e-mail ("questbook://verify-email?code=..."). Given to the
/// program as an argument, its code is applied before the scenes start, as following the link
/// on a phone would.
/// </summary>
public static class VerificationLink
{
    public const string Scheme = "questbook";
    public const string Action = "verify-email";

    /// <summary>The code a verification link carries, or null when the text is no such link.</summary>
    public static string? CodeOf(string? argument)
    {
        if (!Uri.TryCreate(argument?.Trim(), UriKind.Absolute, out var link)) return null;
        if (!string.Equals(link.Scheme, Scheme, StringComparison.OrdinalIgnoreCase)
            || !string.Equals(link.Host, Action, StringComparison.OrdinalIgnoreCase)) return null;
        foreach (var pair in link.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=', 2);
            if (parts.Length == 2 && parts[0] == "code" && parts[1].Length > 0) return Uri.UnescapeDataString(parts[1]);
        }
        return null;
    }

    /// <summary>Applies the code of every verification link among <paramref name="arguments"/>; how many were accepted.</summary>
    public static async Task<int> ApplyAsync(IAuthService auth, IEnumerable<string> arguments)
    {
        var applied = 0;
        foreach (var code in arguments.Select(CodeOf).OfType<string>())
        {
            try
            {
                await auth.ApplyActionCodeAsync(code);
                applied++;
            }
            catch (AuthException e)
            {
                Log.Warning("The verification link was not accepted: " + e.Message);
            }
        }
        return applied;
    }

    /// <summary>The program's start: applies the links among its arguments and waits for the answer.</summary>
    public static void ApplyFromArguments(string[] arguments)
    {
        if (!arguments.Any(a => CodeOf(a) is not null)) return;
        try
        {
            ApplyAsync(PlatformServices.Auth, arguments).Wait(TimeSpan.FromSeconds(30));
        }
        catch (AggregateException e)
        {
            Log.Error("The verification link could not be applied: " + e.InnerException?.Message);
        }
    }
}
