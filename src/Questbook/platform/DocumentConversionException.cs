namespace Questbook.Platform;

/// <summary>
/// A stored document or field that does not fit the record asked for (a field of the wrong
/// type). Not a service failure: the read itself succeeded.
/// </summary>
public sealed class DocumentConversionException(string message, Exception? inner = null)
    : InvalidOperationException(message, inner);
