namespace Questbook.Platform;

/// <summary>Finds the private data folder: QUESTBOOK_DATA when set, else the per-user application data folder.</summary>
public static class DataFolderLocator
{
    public const string FolderName = "Questbook";

    public static string Resolve(string? overrideFolder)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder.Trim());
        foreach (var special in new[] { Environment.SpecialFolder.ApplicationData, Environment.SpecialFolder.LocalApplicationData })
        {
            var root = Environment.GetFolderPath(special);
            if (!string.IsNullOrEmpty(root)) return Path.Combine(root, FolderName);
        }
        // No home folder at all (a bare service account): keep the data next to the temp files.
        return Path.Combine(Path.GetTempPath(), FolderName);
    }
}
