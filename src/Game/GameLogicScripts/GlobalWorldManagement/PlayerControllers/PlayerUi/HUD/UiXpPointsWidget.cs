/*
 * Shows the free skill points by polling instead of events: OnUpdate reads the count from the
 * player's skills and rewrites the label only when it differs from ShownPoints.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The player's free skill points, compared with the model on every update.</summary>
public sealed class UiXpPointsWidget : UiBaseWidgetView
{
    public UiLabel? XpPointsLabel { get; set; }

    /// <summary>
    /// The last count read, kept even without a label; Refresh writes this value and does not ask
    /// the model.
    /// </summary>
    public int ShownPoints { get; private set; }

    public void Refresh()
    {
        if (XpPointsLabel != null)
        {
            XpPointsLabel.Text = ShownPoints.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnInitialized()
    {
        ShownPoints = FreeSkillPoints();
        Refresh();
    }

    protected override void OnUpdate(float dt)
    {
        int points = FreeSkillPoints();
        if (points != ShownPoints)
        {
            ShownPoints = points;
            Refresh();
        }
    }

    /// <summary>
    /// No world or player counts as 0 points.
    /// </summary>
    private static int FreeSkillPoints() => GlobalWorldController.Instance?.Player?.Skills.FreeSkillPoints ?? 0;
}
