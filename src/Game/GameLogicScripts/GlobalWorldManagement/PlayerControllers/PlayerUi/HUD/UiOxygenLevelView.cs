/*
 * Watches the player's air each update and shows, fills or hides the bar. Init must supply the
 * player first; until then, or once the player is destroyed, Update leaves the bar as it is.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The air bar: shown only while the player's air is below 100, filled by the share left.</summary>
public sealed class UiOxygenLevelView : Component
{
    // Fixed, not the stat's maximum.
    public const float ShowBelow = 100f;

    private PlayerViewController? player;

    public GameObject? RootObj { get; set; }

    public UiSprite? StateSprite { get; set; }

    public bool IsBarShown { get; private set; }

    public void Init(PlayerViewController? playerView)
    {
        player = playerView;
        IsBarShown = false;
        RootObj?.SetActive(false);
    }

    protected override void Update()
    {
        if (player == null || player.IsDestroyed)
        {
            return;
        }

        var air = player.PlayerEntity?.Stats.MainStats.O2Level;
        if (air == null)
        {
            return;
        }

        if (air.Value < ShowBelow)
        {
            // IsBarShown limits SetActive to the moments when the bar appears or goes.
            if (!IsBarShown)
            {
                IsBarShown = true;
                RootObj?.SetActive(true);
            }

            if (StateSprite != null)
            {
                // The fill uses the real maximum, unlike the threshold: with a maximum of 200, air
                // of 99 fills 0.495 and air of 100 hides the bar. A maximum of zero gives an empty
                // bar instead of a division by zero.
                StateSprite.FillAmount = air.MaxValue > 0f ? air.Value / air.MaxValue : 0f;
            }
        }
        else if (IsBarShown)
        {
            IsBarShown = false;
            RootObj?.SetActive(false);
        }
    }
}
