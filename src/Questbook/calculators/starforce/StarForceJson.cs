using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Questbook.Platform;

namespace Questbook.Calculators;

/// <summary>
/// The stored text form of the simulator's records: one compact JSON object of the public
/// fields, named and ordered as declared, an absent text written as "". Reading goes by member
/// name: missing members keep their defaults and unknown ones are ignored.
/// </summary>
public static class StarForceJson
{
    // The documents' form (fields by declared name, readable text), with absent texts as "".
    public static readonly JsonSerializerOptions Options = new(DocumentJson.Options)
    {
        Converters = { new AbsentTextConverter() },
    };

    public static string Write(UserData record) => JsonSerializer.Serialize(record, Options);

    public static string Write(RankStar record) => JsonSerializer.Serialize(record, Options);

    public static string Write(RankStarList record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a totals text; false when it is not a JSON object of that record.</summary>
    public static bool TryRead(string? text, [NotNullWhen(true)] out UserData? record) => TryParse(text, out record);

    public static bool TryRead(string? text, [NotNullWhen(true)] out RankStar? record) => TryParse(text, out record);

    /// <summary>
    /// Reads a board text; false when it does not parse or holds an entry that is not an
    /// object. A board without a list reads as an empty one.
    /// </summary>
    public static bool TryRead(string? text, [NotNullWhen(true)] out RankStarList? board)
    {
        if (!TryParse(text, out board)) return false;
        board.list ??= new List<RankStar>();
        if (board.list.Contains(null!))
        {
            board = null;
            return false;
        }
        return true;
    }

    private static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? record) where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
        return record is not null;
    }

    // Absent texts are stored as "", so every stored entry has all its members as strings.
    private sealed class AbsentTextConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? null : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
