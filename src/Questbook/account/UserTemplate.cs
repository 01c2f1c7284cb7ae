using System.Globalization;
using System.Text.Json.Serialization;

namespace Questbook.Account;

/// <summary>
/// An account's record. Its property names are the field names of the account document,
/// so a document converts to it by name. A new record has every field empty.
/// </summary>
public sealed class UserTemplate
{
    public string? UserName { get; set; }

    public int Privilige { get; set; }

    public int Server { get; set; }

    public bool EmailValid { get; set; }

    public string? Email { get; set; }

    public int LoginMethod { get; set; }

    /// <summary>Local midnight of the registration day; stored as a timestamp.</summary>
    [JsonConverter(typeof(LocalDayTimestampConverter))]
    public DateTime RegistDate { get; set; }

    /// <summary>
    /// Local midnight at the start of the day of <paramref name="localNow"/>, by formatting the
    /// day as "yyyy-MM-dd" and reading it back: no time and no zone.
    /// </summary>
    public static DateTime RegistrationDay(DateTime localNow) =>
        DateTime.ParseExact(localNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), "yyyy-MM-dd", CultureInfo.InvariantCulture);
}
