using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>The HUD's small craft indicator beside the craft button: shown with its fill while a craft runs.</summary>
public sealed class CraftProgressWidget : UiBaseWidgetView
{
    private bool shown;

    /// <summary>What shows while a craft runs; the widget's own object stays active so it keeps being updated.</summary>
    public GameObject? Body { get; set; }

    public UiSprite? FillSprite { get; set; }

    /// <summary>Turned while the craft runs.</summary>
    public Transform? CraftAnimation { get; set; }

    public bool IsShownNow => shown;

    protected override void OnInitialized()
    {
        shown = false;
        Body?.SetActive(false);
    }

    protected override void OnUpdate(float dt) => Follow(dt);

    public void Follow(float dt)
    {
        if (GameManager.Instance == null)
        {
            return;
        }

        CraftProcess? craft = CraftController.OfRunningWorld()?.CurrentCraft;
        if (craft == null)
        {
            if (shown)
            {
                shown = false;
                Body?.SetActive(false);
            }

            return;
        }

        if (!shown)
        {
            shown = true;
            Body?.SetActive(true);
        }

        if (FillSprite != null)
        {
            FillSprite.FillAmount = Math.Clamp(craft.GetProgress(), 0f, 1f);
        }

        if (CraftAnimation != null)
        {
            CraftAnimation.LocalEulerAngles += new System.Numerics.Vector3(0f, 0f, -180f * dt);
        }
    }
}
