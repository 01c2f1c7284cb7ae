/*
 * Names three places for an ad, numbered from zero.
 */
namespace Questbook.Platform;

public enum AdPosition
{
    /// <summary>
    /// As the zero value, this is what an unset AdPosition holds.
    /// </summary>
    Top,
    Bottom,
    Center,
}
