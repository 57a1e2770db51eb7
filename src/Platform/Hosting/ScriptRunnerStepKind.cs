/*
 * Tells what one ScriptRunnerStep does; a kind left at its default is Wait.
 */
namespace Driftisle.Platform;

public enum ScriptRunnerStepKind
{
    Wait = 0,
    Tap = 1,
    Key = 2,
    Drag = 3,
    Screenshot = 4,
    Quit = 5,
    WaitFor = 6,
    GoTo = 7,
    Aid = 8,
    DragTo = 9,
    Wheel = 10,
    Type = 11,
    WaitUntil = 12,
    TapIfShown = 13,
}
