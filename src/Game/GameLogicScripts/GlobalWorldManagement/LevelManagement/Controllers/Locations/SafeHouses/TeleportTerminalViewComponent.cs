/*
 * Turns two events of the terminal's entity into things the player sees and hears. SHOW_UI_EVENT
 * opens the inventory screen with the terminal as the panel's model, and
 * ON_START_TELEPORTATION_EVENT plays the sound, places the effect and starts the screen
 * transition. The player is not moved here: the terminal's own Jump routine does that on its own
 * timer, so the durations here and JUMP_DELAY there have to be kept in step.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.SafeHouses;

/// <summary>Opens the terminal's panel beside the player's inventory on the inventory screen, and shows a jump: the
/// hum, the sparks around the player and the screen dissolving out and in again at the other terminal.</summary>
public sealed class TeleportTerminalViewComponent : EntityViewComponent
{
    public const string CUSTOM_PANEL_NAME = "SafehouseTerminalPanel";
    public const string CUSTOM_VIEW_DATA_NAME = "safehouse_terminal_panel";
    public const string SOUND_NAME = "teleport_sound";
    public const string EFFECT_NAME = "teleportation_effect";
    public const float EFFECT_DURATION = 5f;
    public const float EFFECT_DELAY = 3f;

    public override void OnAttached()
    {
        Subscribe(TeleportTerminalLogicComponent.SHOW_UI_EVENT, OnShowUi);
        Subscribe(TeleportTerminalLogicComponent.ON_START_TELEPORTATION_EVENT, OnStartTeleportation);
    }

    private static void OnShowUi(object? payload)
    {
        if (payload is TeleportTerminalLogicComponent terminal)
        {
            LevelManager.Instance?.PlayerView?.UiComponent?.OpenInventoryPanel(new Dictionary<string, object>
            {
                ["custom_panel"] = CUSTOM_PANEL_NAME,
                ["custom_view_data"] = CUSTOM_VIEW_DATA_NAME,
                ["model"] = terminal,
                ["entity"] = terminal.GetEntity(),
            });
        }
    }

    /// <summary>
    /// The payload is the destination terminal, while this component sits on the one being left.
    /// </summary>
    private void OnStartTeleportation(object? payload)
    {
        if (payload is not TeleportTerminalLogicComponent target)
        {
            return;
        }

        SoundManager.Instance?.PlayGameFxOverlapping(SOUND_NAME, 0f, 1f, false);
        var player = LevelManager.Instance?.PlayerView;
        GameObject? effect = AssetResourcesManager.AddChildObject(GameObject, EFFECT_NAME);
        if (effect != null && player != null)
        {
            effect.Transform.Position = player.Transform.Position;
            // The angles are in radians, so this is a yaw of one degree.
            effect.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 180f, 0f, 0f);
        }

        var screen = player?.CamerasComponent?.ScreenEffects;
        // The callback below is what normally removes the effect; with no screen effects it would
        // never be handed over, so the effect is destroyed here.
        if (screen == null)
        {
            if (effect != null)
            {
                GameObject.Destroy(effect);
            }

            return;
        }

        screen.StartTeleportEffect(EFFECT_DURATION, EFFECT_DELAY, () =>
        {
            // The callback runs later, when the effect may already be gone with its level, so it
            // is checked before each use.
            if (effect is { IsDestroyed: false })
            {
                effect.Transform.Position = target.GetArrivalPosition();
            }

            screen.EndTeleportEffect(EFFECT_DURATION, 0f, null);
            if (effect is { IsDestroyed: false })
            {
                GameObject.Destroy(effect);
            }
        });
    }
}
