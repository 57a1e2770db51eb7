using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;

/// <summary>Passes a tap on to the handler carried by another object, so a collider can stand apart from it.</summary>
public sealed class BaseInteractiveReference : Component, IBaseInteractive
{
    private IBaseInteractive? handler;
    private bool forwarding;

    /// <summary>The object carrying the real handler, set in the scene or object template.</summary>
    public GameObject? MainBaseInteractive { get; set; }

    public IBaseInteractive? Handler => handler;

    /// <summary>False when no handler was found, so the player is told the tap did nothing.</summary>
    public bool TryInteract(PlayerViewController player)
    {
        // References pointing at each other in a ring end the tap instead of recursing.
        if (handler == null || forwarding)
        {
            return false;
        }

        forwarding = true;
        try
        {
            return handler.TryInteract(player);
        }
        finally
        {
            forwarding = false;
        }
    }

    protected override void Awake()
    {
        // A reference never forwards to itself or to another reference on its own object, which would loop.
        handler = MainBaseInteractive?.GetComponents<IBaseInteractive>()
            .FirstOrDefault(h => h is not BaseInteractiveReference reference || reference.GameObject != GameObject);
    }
}
