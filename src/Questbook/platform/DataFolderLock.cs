namespace Questbook.Platform;

/// <summary>
/// Marks a data folder as in use by one running program: an exclusive lock on a small file in
/// it, held until the services are disposed or the process ends (a killed process loses its
/// lock with it). A second program on the same folder still runs, but learns that it is not
/// alone, so it can say so.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "questbook.lock";

    private readonly Lock gate = new();
    private FileStream? stream;

    private DataFolderLock(string path, FileStream? stream, bool inUseElsewhere)
    {
        Path = path;
        this.stream = stream;
        InUseElsewhere = inUseElsewhere;
    }

    public string Path { get; }

    /// <summary>This instance holds the folder's lock.</summary>
    public bool Held
    {
        get { lock (gate) return stream is not null; }
    }

    /// <summary>Another running program (or another set of services) held the lock when this one asked.</summary>
    public bool InUseElsewhere { get; }

    /// <summary>Takes the lock of <paramref name="dataFolder"/>; a folder that cannot be written yields a lock held by no one.</summary>
    public static DataFolderLock Acquire(string dataFolder)
    {
        var path = System.IO.Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            AtomicFile.ClearFolderInTheWay(path);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Write(pid);
            stream.Flush();
            return new DataFolderLock(path, stream, inUseElsewhere: false);
        }
        catch (IOException e) when (File.Exists(path))
        {
            Log.Warning("The data folder is already in use by another Questbook window: " + e.Message);
            return new DataFolderLock(path, null, inUseElsewhere: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The data folder could not be locked: " + e.Message);
            return new DataFolderLock(path, null, inUseElsewhere: false);
        }
    }

    /// <summary>Lets the folder go; the file stays, so another program never races its removal.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }
}
