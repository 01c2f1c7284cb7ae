namespace Questbook.Platform;

/// <summary>The document service's error numbers (the numbers a hosted document database reports).</summary>
public enum DocumentErrorCode
{
    Cancelled = 1,
    Unknown = 2,
    InvalidArgument = 3,
    NotFound = 5,
    AlreadyExists = 6,
    /// <summary>A guarded write found the document changed since the revision it expected.</summary>
    FailedPrecondition = 9,
    Internal = 13,
    Unavailable = 14,
}
