namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD.Navigator;

/// <summary>Where a target's viewport point puts its icon on the navigator strip, and which arrow shows how strongly.</summary>
public readonly record struct NavigatorPlacement(bool OnStrip, float? X, float LeftArrowAlpha, float RightArrowAlpha);

/// <summary>The strip's geometry: a band of width w in the middle of a panel of width W, in UI units from the centre.</summary>
public static class NavigatorStrip
{
    /// <summary>
    /// On the strip (in front of the camera and between its ends): the icon at the point. Beside it but on screen: the
    /// icon at the near end and that side's arrow, fading out towards the screen's edge. Behind or off screen: nothing.
    /// </summary>
    public static NavigatorPlacement Place(float viewportX, float viewportZ, float panelWidth, float stripWidth)
    {
        float margin = (panelWidth - stripWidth) / 2f;
        float left = margin / panelWidth;
        float right = (margin + stripWidth) / panelWidth;
        float half = panelWidth / 2f;
        if (viewportZ < 0f)
        {
            return new NavigatorPlacement(false, null, 0f, 0f);
        }

        if (viewportX >= left && viewportX <= right)
        {
            return new NavigatorPlacement(true, (viewportX * panelWidth) - half, 0f, 0f);
        }

        if (viewportX > right && viewportX < 1f)
        {
            return new NavigatorPlacement(false, margin + stripWidth - half, 0f, 1f - ((viewportX - right) / left));
        }

        if (viewportX >= 0f && viewportX < left)
        {
            return new NavigatorPlacement(false, margin - half, viewportX / left, 0f);
        }

        return new NavigatorPlacement(false, null, 0f, 0f);
    }
}
