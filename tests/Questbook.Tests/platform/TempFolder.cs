/*
 * Gives each test a folder under the system temp path, created on construction and deleted with
 * its contents on Dispose. The random name keeps tests that run in parallel apart.
 */
namespace Questbook.Tests.Platform;

/// <summary>A folder of one test's own, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "questbook-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Only joins the paths and creates nothing. Path.Combine drops the folder when given a rooted
    /// path, so the argument has to be relative.
    /// </summary>
    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    /// <summary>Writes a file below the folder, creating its folders.</summary>
    public string Write(string relative, string content)
    {
        var file = this[relative];
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
        return file;
    }

    public void Dispose()
    {
        // Cleanup is best effort: a locked or protected file leaves the folder behind instead of
        // failing a test that passed.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
