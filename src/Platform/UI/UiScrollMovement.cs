/*
 * Selects the scroll axes; Unrestricted passes both of the scroll view's axis checks.
 */
namespace Driftisle.Platform;

public enum UiScrollMovement
{
    Horizontal = 0,
    Vertical = 1,
    Unrestricted = 2,
}
