using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Questbook.Account;

/// <summary>
/// Stores a local date and time (a day's local midnight, without a zone) as a UTC timestamp and
/// gives back the same local date and time, so a document read on this machine shows the day
/// it was written on. Values stored without an offset are taken as they stand.
/// </summary>
public sealed class LocalDayTimestampConverter : JsonConverter<DateTime>
{
    /// <summary>The zone the local values belong to; the machine's unless a test says otherwise.</summary>
    internal static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString() ?? throw new JsonException("A date needs a text.");
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value))
            throw new JsonException($"\"{text}\" is not a date.");
        return FromStored(value, Zone);
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(ToStored(value, Zone).ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture)
            + (IsEdge(value) ? "" : "Z"));

    internal static DateTime ToStored(DateTime local, TimeZoneInfo zone)
    {
        // The empty date has no instant in every zone: it stays as it is.
        if (IsEdge(local)) return DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        if (local.Kind == DateTimeKind.Utc) return local;
        return TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), zone);
    }

    internal static DateTime FromStored(DateTime stored, TimeZoneInfo zone) =>
        stored.Kind switch
        {
            DateTimeKind.Utc => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(stored, zone), DateTimeKind.Unspecified),
            DateTimeKind.Local => DateTime.SpecifyKind(stored, DateTimeKind.Unspecified),
            _ => stored,
        };

    private static bool IsEdge(DateTime value) => value.Date == DateTime.MinValue.Date || value.Date == DateTime.MaxValue.Date;
}
