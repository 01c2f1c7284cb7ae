/*
 * Layers configuration from several sources into one immutable settings record. The data folder is
 * settled first, because the settings file is looked up inside it and relative paths are resolved
 * against it. One table of fields then serves both the file and the environment: each entry turns
 * a text into a changed copy of the settings, or null to reject it. Every step takes the settings
 * so far and returns the next ones, so the environment, applied last, wins over the file.
 */
using System.Collections;
using System.Text.Json;

namespace Questbook.Platform;

/// <summary>
/// Builds <see cref="PlatformSettings"/>: defaults, then the optional settings file in the data
/// folder, then QUESTBOOK_* environment variables. A value that does not parse is reported in
/// the log and the earlier value stays, so a typo never keeps the program from starting.
/// </summary>
public static class PlatformSettingsLoader
{
    /// <summary>
    /// Read before the settings file is opened, so it has no entry in the field table and cannot be
    /// set from that file.
    /// </summary>
    public const string DataFolderVariable = "QUESTBOOK_DATA";
    public const string LinkVariablePrefix = "QUESTBOOK_LINK_";

    /// <summary>"none" as the seed folder turns seeding off.</summary>
    public const string NoSeed = "none";

    /// <summary>
    /// Key is the name in the settings file and Variable the one in the environment. Apply returns
    /// a changed copy, or null when the text is not acceptable.
    /// </summary>
    private sealed record Field(string Key, string Variable, Func<PlatformSettings, string, PlatformSettings?> Apply);

    /// <summary>
    /// A new setting needs just one entry here to be readable from both sources. Null from a lambda
    /// means a rejected value, so "none" for the seed folder returns a copy whose SeedFolder is
    /// null, which still counts as applied.
    /// </summary>
    private static readonly Field[] Fields =
    [
        new("Platform", "QUESTBOOK_PLATFORM", (s, v) => ParsePlatform(v) is { } p ? s with { Platform = p } : null),
        new("ForceOffline", "QUESTBOOK_OFFLINE", (s, v) => ParseBool(v) is { } b ? s with { ForceOffline = b } : null),
        new("FailReadiness", "QUESTBOOK_FAIL_READINESS", (s, v) => ParseBool(v) is { } b ? s with { FailReadiness = b } : null),
        new("BannerOff", "QUESTBOOK_BANNER_OFF", (s, v) => ParseBool(v) is { } b ? s with { BannerOff = b } : null),
        new("BannerAdUnitId", "QUESTBOOK_BANNER_AD_UNIT", (s, v) => NonEmpty(v) ? s with { BannerAdUnitId = v } : null),
        new("InterstitialAdUnitId", "QUESTBOOK_INTERSTITIAL_AD_UNIT", (s, v) => NonEmpty(v) ? s with { InterstitialAdUnitId = v } : null),
        new("Version", "QUESTBOOK_VERSION", (s, v) => NonEmpty(v) ? s with { Version = v.Trim() } : null),
        new("CloudDatabase", "QUESTBOOK_CLOUD_DB", (s, v) => NonEmpty(v) ? s with { CloudDatabasePath = Resolve(s, v) } : null),
        new("StorageFolder", "QUESTBOOK_STORAGE", (s, v) => NonEmpty(v) ? s with { StorageFolder = Resolve(s, v) } : null),
        new("SeedFolder", "QUESTBOOK_SEED", (s, v) => NonEmpty(v)
            ? s with { SeedFolder = v.Trim().Equals(NoSeed, StringComparison.OrdinalIgnoreCase) ? null : Resolve(s, v) }
            : null),
    ];

    /// <summary>The settings of this process, from its real environment.</summary>
    public static PlatformSettings Load() => Load(environment: ProcessEnvironment());

    /// <summary>
    /// The settings for <paramref name="dataFolder"/> (default: QUESTBOOK_DATA or the per-user
    /// folder) under the given environment variables.
    /// </summary>
    public static PlatformSettings Load(string? dataFolder = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        // Without an environment no variables apply; the real ones are read by the overload
        // without parameters.
        environment ??= new Dictionary<string, string>();
        // An explicit folder wins over the variable.
        var folder = dataFolder ?? DataFolderLocator.Resolve(environment.GetValueOrDefault(DataFolderVariable));
        var settings = new PlatformSettings
        {
            DataFolder = Path.GetFullPath(folder),
            SeedFolder = SeedFolderLocator.Find(AppContext.BaseDirectory),
        };
        // The order decides precedence: with "Version" in the file and QUESTBOOK_VERSION set, the
        // variable's value stays.
        settings = ApplyFile(settings);
        return ApplyEnvironment(settings, environment);
    }

    private static PlatformSettings ApplyFile(PlatformSettings settings)
    {
        // A missing file is normal and gives no warning; an unreadable or malformed one is logged
        // and skipped whole.
        var path = settings.SettingsFile;
        if (!File.Exists(path)) return settings;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {path} ignored: {e.Message}");
            return settings;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Settings file {path} ignored: not a JSON object");
                return settings;
            }
            // Members are applied in file order, so when a key is repeated the last valid value
            // stays.
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Name.Equals("Links", StringComparison.OrdinalIgnoreCase))
                {
                    settings = ApplyLinks(settings, member.Value, path);
                    continue;
                }
                var field = Array.Find(Fields, f => f.Key.Equals(member.Name, StringComparison.OrdinalIgnoreCase));
                if (field is null)
                {
                    Log.Warning($"Settings file {path}: unknown setting \"{member.Name}\" ignored");
                    continue;
                }
                // An array, object or null gives no text, which ApplyValue reports as invalid.
                settings = ApplyValue(settings, field, ScalarText(member.Value), $"{path}: {member.Name}");
            }
        }
        return settings;
    }

    private static PlatformSettings ApplyLinks(PlatformSettings settings, JsonElement value, string path)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"Settings file {path}: \"Links\" must be an object of name → URL");
            return settings;
        }
        // Works on a copy, because the earlier settings record still holds the old dictionary.
        // Links already there stay unless the same name, compared with case, comes again.
        var links = new Dictionary<string, string>(settings.Links, StringComparer.Ordinal);
        foreach (var link in value.EnumerateObject())
        {
            if (link.Value.ValueKind == JsonValueKind.String) links[link.Name] = link.Value.GetString()!;
            else Log.Warning($"Settings file {path}: link \"{link.Name}\" ignored (not a text)");
        }
        return settings with { Links = links };
    }

    private static PlatformSettings ApplyEnvironment(PlatformSettings settings, IReadOnlyDictionary<string, string> environment)
    {
        foreach (var field in Fields)
        {
            // An empty variable counts as unset and is passed over without a warning.
            if (environment.TryGetValue(field.Variable, out var value) && value.Length > 0)
                settings = ApplyValue(settings, field, value, field.Variable);
        }
        Dictionary<string, string>? links = null;
        foreach (var (name, value) in environment.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            // The rest of the variable name is the link's name, so QUESTBOOK_LINK_Forum sets
            // "Forum"; the bare prefix names no link.
            if (!name.StartsWith(LinkVariablePrefix, StringComparison.Ordinal) || name.Length == LinkVariablePrefix.Length) continue;
            links ??= new Dictionary<string, string>(settings.Links, StringComparer.Ordinal);
            links[name[LinkVariablePrefix.Length..]] = value;
        }
        return links is null ? settings : settings with { Links = links };
    }

    /// <summary>
    /// The one place where a rejected value turns into a warning and the settings go on unchanged;
    /// source tells the reader which file member or variable was at fault.
    /// </summary>
    private static PlatformSettings ApplyValue(PlatformSettings settings, Field field, string? text, string source)
    {
        var applied = text is null ? null : field.Apply(settings, text);
        if (applied is null) Log.Warning($"Setting {source} ignored: \"{text}\" is not a valid value");
        return applied ?? settings;
    }

    /// <summary>
    /// Brings JSON scalars to the text form the variables use, so true, 1 and "on" all switch a
    /// flag on. Numbers keep their spelling in the file: 0.10 stays "0.10".
    /// </summary>
    private static string? ScalarText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Number => value.GetRawText(),
        _ => null,
    };

    /// <summary>
    /// Ignores case and outer spaces, so " Yes " is true; null means neither true nor false, which
    /// leaves the flag as it was.
    /// </summary>
    internal static bool? ParseBool(string text) => text.Trim().ToLowerInvariant() switch
    {
        "1" or "true" or "yes" or "on" => true,
        "0" or "false" or "no" or "off" => false,
        _ => null,
    };

    /// <summary>
    /// Matches the enum's member names without regard to case, so "android" gives Android; an
    /// unknown name gives null.
    /// </summary>
    internal static RuntimePlatform? ParsePlatform(string text)
    {
        var name = text.Trim();
        // Names only: Enum.TryParse would also take any number.
        foreach (var platform in Enum.GetValues<RuntimePlatform>())
        {
            if (platform.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)) return platform;
        }
        return null;
    }

    private static bool NonEmpty(string text) => !string.IsNullOrWhiteSpace(text);

    /// <summary>
    /// A relative path is taken from the data folder, not the working directory: "my.db" under
    /// /data/quest becomes /data/quest/my.db. An absolute path keeps its own root. The data folder
    /// must be a full path here, which Load ensures.
    /// </summary>
    private static string Resolve(PlatformSettings settings, string path) =>
        Path.GetFullPath(path.Trim(), settings.DataFolder);

    /// <summary>
    /// Keeps only variables with the program's prefix, matched with case, so a new variable must
    /// start with it to be seen. The system's table is untyped, hence the type tests.
    /// </summary>
    private static Dictionary<string, string> ProcessEnvironment()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            if (entry.Key is string key && key.StartsWith("QUESTBOOK_", StringComparison.Ordinal) && entry.Value is string value)
                result[key] = value;
        }
        return result;
    }
}
