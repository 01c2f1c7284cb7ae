using System.Text.Encodings.Web;
using System.Text.Json;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Frame;

public sealed partial class GameDataManager
{
    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        // Keep Chinese texts readable in the files.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Writes a record as pretty-printed JSON of its public fields, in declaration order, to a
    /// file of the given name in "LocalFile" (a full path is used unchanged). The text goes to a
    /// temporary file first and then replaces the target, so an interrupted write never leaves
    /// a truncated file behind.
    /// </summary>
    public static void SerializeData<T>(T data, string path)
    {
        var json = JsonSerializer.Serialize(data, WriteOptions);
        var folder = Path.Combine(Application.PersistentDataPath, "LocalFile");
        var file = Path.Combine(folder, path);
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
        var temp = file + ".tmp";
        File.WriteAllText(temp, json, new System.Text.UTF8Encoding(false));
        File.Move(temp, file, overwrite: true);
        Log.Debug("Write End");
    }

    /// <summary>Reads a whole file, given by its full path, back into a new record.</summary>
    public static T DeserializeData<T>(string path) where T : new()
    {
        var text = File.ReadAllText(path);
        return JsonSerializer.Deserialize<T>(text, ReadOptions) ?? throw new JsonException($"{path} holds no record.");
    }
}
