using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement;

/// <summary>Owner of the input controllers; ticked once per frame after the data manager.</summary>
public sealed class InputManager
{
    private InputManager()
    {
    }

    public static InputManager? Instance { get; private set; }

    public static InputManager Create()
    {
        if (Instance != null)
        {
            Debug.LogError("Attempt of creating second InputManager");
            return Instance;
        }

        Instance = new InputManager();
        return Instance;
    }

    public void Tick(float dt)
    {
    }

    internal static void ResetForTests() => Instance = null;
}
