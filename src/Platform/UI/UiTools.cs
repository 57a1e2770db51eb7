namespace Driftisle.Platform;

/// <summary>Operations on whole widget trees.</summary>
public static class UiTools
{
    /// <summary>
    /// Raises the drawing depth of everything at and below the object: every panel's depth, and the depth of the
    /// widgets not under one of those panels (a panel's widgets move with it).
    /// </summary>
    public static void AdjustDepth(GameObject gameObject, int amount)
    {
        if (amount == 0)
        {
            return;
        }

        foreach (UiPanel panel in gameObject.GetComponentsInChildren<UiPanel>(true))
        {
            panel.Depth += amount;
        }

        foreach (UiWidget widget in gameObject.GetComponentsInChildren<UiWidget>(true))
        {
            UiPanel? panel = widget.Panel;
            if (panel == null || !panel.Transform.IsChildOf(gameObject.Transform))
            {
                widget.Depth += amount;
            }
        }
    }
}
