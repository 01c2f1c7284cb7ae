/*
 * Sorts storage failures into the kinds that StorageException carries as Code.
 */
namespace Questbook.Platform;

public enum StorageErrorCode
{
    Unknown,
    ObjectNotFound,
    InvalidPath,
    LocalFileFailed,
}
