using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

public sealed partial class GameDataManager
{
    // The program's own records are read and written through code generated at build time: the
    // reflection that would otherwise describe them costs the start-up tens of milliseconds.
    // Any other record still goes by reflection.
    private static readonly IJsonTypeInfoResolver Records =
        JsonTypeInfoResolver.Combine(LocalFileJson.Default, new DefaultJsonTypeInfoResolver());

    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        TypeInfoResolver = Records,
        IncludeFields = true,
        WriteIndented = true,
        // Keep Chinese texts readable in the files.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        TypeInfoResolver = Records,
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Writes a record as pretty-printed JSON of its public fields, in declaration order, to a
    /// file of the given name in "LocalFile" (a full path is used unchanged). The text goes to a
    /// temporary file of its own first and then replaces the target, so an interrupted write
    /// never leaves a truncated file behind and two windows saving at once never share one
    /// temporary file. A folder standing where the file or a file where "LocalFile" belongs is
    /// removed first: both are the program's own entries.
    /// </summary>
    public static void SerializeData<T>(T data, string path)
    {
        var json = JsonSerializer.Serialize(data, WriteOptions);
        var folder = Path.Combine(Application.PersistentDataPath, "LocalFile");
        var file = Path.Combine(folder, path);
        AtomicFile.ClearFileInTheWay(folder);
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
        AtomicFile.ClearFolderInTheWay(file);
        AtomicFile.WriteAllText(file, json);
        Log.Debug("Write End");
    }

    /// <summary>Reads a whole file, given by its full path, back into a new record.</summary>
    public static T DeserializeData<T>(string path) where T : new()
    {
        var text = File.ReadAllText(path);
        return JsonSerializer.Deserialize<T>(text, ReadOptions) ?? throw new JsonException($"{path} holds no record.");
    }
}

/// <summary>The records of "LocalFile", described at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LocalSetting))]
[JsonSerializable(typeof(LocalVersion))]
internal sealed partial class LocalFileJson : JsonSerializerContext;
