namespace Questbook.Platform;

/// <summary>
/// Finds the sample content the embedded cloud is seeded from: a data/cloud copied beside the
/// program, else the repository's data/cloud above the program's folder.
/// </summary>
public static class SeedFolderLocator
{
    private const string RepositoryMarker = "Questbook.slnx";

    public static string? Find(string baseDirectory)
    {
        var beside = Path.Combine(baseDirectory, "data", "cloud");
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        for (var folder = new DirectoryInfo(baseDirectory); folder is not null; folder = folder.Parent)
        {
            // Only a folder that really is the repository: an unrelated data/cloud higher up must not seed the cloud.
            if (!File.Exists(Path.Combine(folder.FullName, RepositoryMarker))) continue;
            var candidate = Path.Combine(folder.FullName, "data", "cloud");
            return Directory.Exists(candidate) ? candidate : null;
        }
        return null;
    }
}
