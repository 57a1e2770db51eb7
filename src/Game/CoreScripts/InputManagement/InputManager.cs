using Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement;

/// <summary>
/// Owner of the input controllers; ticked once per frame after the data manager. Each frame it polls the gamepad,
/// the touches, the keyboard and the on-screen text input. On a desktop the mouse comes in as touches through the
/// <see cref="MouseTouchEmulator"/>: the pointer is the finger −2, the wheel a pinch of −3 and −4.
/// </summary>
public sealed class InputManager
{
    private readonly MouseInputController? mouse;
    private readonly KeyboardInputController? keyboard;
    private readonly GamepadInputController? gamepad;
    private readonly TouchInputController? touch;

    private InputManager(bool withControllers)
    {
        if (!withControllers)
        {
            return;
        }

        mouse = new MouseInputController();
        keyboard = new KeyboardInputController();
        gamepad = new GamepadInputController();
        touch = new TouchInputController(new MouseTouchEmulator());
    }

    public static InputManager? Instance
    {
        get => ServiceTable.Current.Get<InputManager>();
        private set => ServiceTable.Current.Set(value);
    }

    /// <summary>Builds the manager; a second one is refused with an error and gets no controllers.</summary>
    public static InputManager Create()
    {
        if (Instance != null)
        {
            Debug.LogError("Attempt of creating second InputManager");
            return new InputManager(false);
        }

        Instance = new InputManager(true);
        return Instance;
    }

    public GamepadInputController? GetGamepad() => gamepad;

    public TouchInputController? GetTouch() => touch;

    public KeyboardInputController? GetKeyboard() => keyboard;

    public MouseInputController? GetMouse() => mouse;

    public void Tick(float dt)
    {
        if (gamepad == null || touch == null || keyboard == null)
        {
            return;
        }

        gamepad.Tick();
        touch.Tick(dt);
        keyboard.Poll();
        KeyboardTextInput.GetInstance().Tick(dt);
    }
}
