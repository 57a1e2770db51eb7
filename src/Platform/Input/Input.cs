/*
 * Forwards each read to the input state of the engine that Engine.Require returns, fetched anew on
 * every call, so nothing is cached here and key edges vanish once that state's EndFrame runs.
 */
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>Static view of the running engine's input.</summary>
public static class Input
{
    public static bool GetKey(KeyCode key) => Engine.Require().Input.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => Engine.Require().Input.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => Engine.Require().Input.GetKeyUp(key);

    /// <summary>
    /// Reads 0 for a name never set; SetAxis clamps values to -1..1.
    /// </summary>
    public static float GetAxis(string name) => Engine.Require().Input.GetAxis(name);

    public static bool GetButton(string name) => Engine.Require().Input.GetButton(name);

    public static bool GetButtonDown(string name) => Engine.Require().Input.GetButtonDown(name);

    public static bool GetButtonUp(string name) => Engine.Require().Input.GetButtonUp(name);

    public static Vector2 MousePosition => Engine.Require().Input.MousePosition;

    public static IReadOnlyList<Touch> Touches => Engine.Require().Input.Touches;

    public static int TouchCount => Engine.Require().Input.Touches.Count;

    /// <summary>
    /// The index is a place in the current touch list, below TouchCount, not a FingerId.
    /// </summary>
    public static Touch GetTouch(int index) => Engine.Require().Input.Touches[index];
}
