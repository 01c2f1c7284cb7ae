using System.Text.Json;
using System.Text.Json.Serialization;

namespace Questbook.Info;

// The boss file records. Fields are read by their exact names; a key the file leaves out keeps
// the empty value set here, a JSON null reads as the empty value and a null list element is
// dropped, so the pages always find every list and text present.

/// <summary>One boss file: the boss, its game versions and its notes (never shown).</summary>
public sealed class BossInfo : IJsonOnDeserialized
{
    public string Name = "";
    public List<BossVer> VerList = new();
    public List<string> NoteList = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        Name ??= "";
        VerList = BossRecords.Clean(VerList);
        NoteList = BossRecords.Clean(NoteList);
    }
}

/// <summary>One game version of a boss, with its difficulties.</summary>
public sealed class BossVer : IJsonOnDeserialized
{
    [JsonConverter(typeof(BossNumberConverter))]
    public int Ver;
    public List<BossDetails> DiffList = new();
    public List<string> NoteList = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        DiffList = BossRecords.Clean(DiffList);
        NoteList = BossRecords.Clean(NoteList);
    }
}

/// <summary>One difficulty of one version: entry data, drops, stages and notes.</summary>
public sealed class BossDetails : IJsonOnDeserialized
{
    public List<string> PreQuestList = new();
    public string Diff = "";
    [JsonConverter(typeof(BossNumberConverter))]
    public int EnterLV;
    public string Meso = "";
    [JsonConverter(typeof(BossNumberConverter))]
    public int Mile;
    [JsonConverter(typeof(BossNumberConverter))]
    public int RespawnLimit;
    public string TimeLimit = "";
    public string EnterLimit = "";
    public List<string> DropList = new();
    public List<BossStage> StageList = new();
    public List<string> NoteList = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        PreQuestList = BossRecords.Clean(PreQuestList);
        Diff ??= "";
        Meso ??= "";
        TimeLimit ??= "";
        EnterLimit ??= "";
        DropList = BossRecords.Clean(DropList);
        StageList = BossRecords.Clean(StageList);
        NoteList = BossRecords.Clean(NoteList);
    }
}

/// <summary>One stage of a difficulty: its map requirement, its parts and its notes.</summary>
public sealed class BossStage : IJsonOnDeserialized
{
    public string MapReq = "";
    public List<BossPart> PartList = new();
    public List<string> NoteList = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        MapReq ??= "";
        PartList = BossRecords.Clean(PartList);
        NoteList = BossRecords.Clean(NoteList);
    }
}

/// <summary>One part (target) of a stage.</summary>
public sealed class BossPart : IJsonOnDeserialized
{
    public string PartName = "";
    [JsonConverter(typeof(BossNumberConverter))]
    public int LV;
    public string HP = "";
    public string PDef = "";
    public string MDef = "";
    public string A2 = "";
    public List<string> NoteList = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        PartName ??= "";
        HP ??= "";
        PDef ??= "";
        MDef ??= "";
        A2 ??= "";
        NoteList = BossRecords.Clean(NoteList);
    }
}

/// <summary>A whole number of a boss file; a JSON null reads as 0, anything but a 32-bit integer is an error.</summary>
internal sealed class BossNumberConverter : JsonConverter<int>
{
    public override bool HandleNull => true;

    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.Null => 0,
        JsonTokenType.Number when reader.TryGetInt32(out var value) => value,
        _ => throw new JsonException($"A whole number was expected, not {reader.TokenType}."),
    };

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

internal static class BossRecords
{
    /// <summary>A list read from a file: an absent or null list becomes empty, null elements are dropped.</summary>
    public static List<T> Clean<T>(List<T>? list) where T : class
    {
        if (list is null) return new List<T>();
        list.RemoveAll(static x => x is null);
        return list;
    }
}
