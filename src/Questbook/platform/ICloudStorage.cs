namespace Questbook.Platform;

/// <summary>The cloud file storage: files by path relative to the storage root, for example "EventDataV3/Latest.csv".</summary>
public interface ICloudStorage
{
    /// <summary>
    /// Downloads the file at <paramref name="storagePath"/> to <paramref name="localPath"/>,
    /// replacing a file already there. A missing file faults the task with
    /// <see cref="StorageErrorCode.ObjectNotFound"/>; the local file is then left as it was.
    /// </summary>
    Task DownloadToFileAsync(string storagePath, string localPath);
}
