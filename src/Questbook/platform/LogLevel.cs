/*
 * Severities for Log, which prints each as a tag and keeps Debug off stderr.
 */
namespace Questbook.Platform;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
