/*
 * Carries an ad failure's AdError to event handlers, fixed at construction.
 */
namespace Questbook.Platform;

public sealed class AdFailedEventArgs(AdError error) : EventArgs
{
    public AdError Error { get; } = error;
}
