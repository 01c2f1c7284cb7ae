namespace Questbook.Platform;

/// <summary>A failure reported by the document service, with its error number.</summary>
public sealed class DocumentStoreException : Exception
{
    public DocumentStoreException(DocumentErrorCode code, string message, Exception? inner = null)
        : base(message, inner)
    {
        Code = code;
    }

    public DocumentErrorCode Code { get; }

    /// <summary>The service's error number, as logged by the callers ("Error code " + number).</summary>
    public int ErrorCode => (int)Code;
}
