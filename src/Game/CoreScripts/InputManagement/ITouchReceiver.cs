namespace Driftisle.CoreScripts.InputManagement;

/// <summary>Takes the tracked fingers while it is the touch controller's receiver.</summary>
public interface ITouchReceiver
{
    void OnTouchBegan(TrackedTouch touch);

    void OnTouchMoved(TrackedTouch touch);

    /// <summary>Once per touch, after 0.6 s held with little movement.</summary>
    void OnLongPress(TrackedTouch touch);

    /// <summary>Also for a cancelled touch.</summary>
    void OnTouchEnded(TrackedTouch touch);
}
