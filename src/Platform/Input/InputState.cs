using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// What the player pressed this frame. The desktop host fills it from the window; the headless host and tests
/// inject it. Edges (down, up) last one frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> down = new();
    private readonly HashSet<KeyCode> up = new();
    private readonly HashSet<KeyCode> scripted = new();
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly HashSet<string> buttonsHeld = new(StringComparer.Ordinal);
    private readonly HashSet<string> buttonsDown = new(StringComparer.Ordinal);
    private readonly HashSet<string> buttonsUp = new(StringComparer.Ordinal);
    private readonly List<Touch> touches = new();
    private readonly System.Text.StringBuilder typed = new();

    /// <summary>Pixel size of the screen the positions refer to.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Dots per inch of the screen; 0 when the platform does not report it (most desktops).</summary>
    public float ScreenDpi { get; set; }

    public Vector2 MousePosition { get; private set; }

    public float MouseScroll { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    public bool GamepadConnected { get; set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText => typed.ToString();

    public bool GetKey(KeyCode key) => held.Contains(key);

    public bool GetKeyDown(KeyCode key) => down.Contains(key);

    public bool GetKeyUp(KeyCode key) => up.Contains(key);

    public float GetAxis(string name) => axes.TryGetValue(name, out float v) ? v : 0f;

    public bool GetButton(string name) => buttonsHeld.Contains(name);

    public bool GetButtonDown(string name) => buttonsDown.Contains(name);

    public bool GetButtonUp(string name) => buttonsUp.Contains(name);

    public void SetKey(KeyCode key, bool pressed)
    {
        if (!pressed && scripted.Contains(key))
        {
            return;
        }

        if (pressed && held.Add(key))
        {
            down.Add(key);
        }
        else if (!pressed && held.Remove(key))
        {
            up.Add(key);
        }
    }

    /// <summary>Holds a key for a script: it stays down whatever the device reports until the script lets go.</summary>
    public void HoldKey(KeyCode key, bool hold)
    {
        if (hold)
        {
            scripted.Add(key);
            SetKey(key, true);
        }
        else
        {
            scripted.Remove(key);
            SetKey(key, false);
        }
    }

    public void SetAxis(string name, float value) => axes[name] = Math.Clamp(value, -1f, 1f);

    public void SetButton(string name, bool pressed)
    {
        if (pressed && buttonsHeld.Add(name))
        {
            buttonsDown.Add(name);
        }
        else if (!pressed && buttonsHeld.Remove(name))
        {
            buttonsUp.Add(name);
        }
    }

    public void SetMouse(Vector2 position, float scroll = 0f)
    {
        MousePosition = position;
        MouseScroll = scroll;
    }

    public void AddTouch(Touch touch) => touches.Add(touch);

    public void Type(string text) => typed.Append(text);

    /// <summary>Clears the one-frame edges; held keys and axes stay.</summary>
    internal void EndFrame()
    {
        down.Clear();
        up.Clear();
        buttonsDown.Clear();
        buttonsUp.Clear();
        touches.Clear();
        typed.Clear();
        MouseScroll = 0f;
    }
}
