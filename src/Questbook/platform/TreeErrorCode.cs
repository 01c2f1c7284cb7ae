/*
 * Sorts tree database failures into the kinds TreeDatabaseException carries as Code.
 */
namespace Questbook.Platform;

public enum TreeErrorCode
{
    Unavailable,
    InvalidPath,
    WriteRefused,
}
