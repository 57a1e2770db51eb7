using System.Numerics;

namespace Driftisle.CoreScripts.InputManagement;

/// <summary>Takes pointer events; positions are pixels from the bottom-left corner.</summary>
public interface IMouseReceiver
{
    void OnPointerDown(Vector2 position);

    void OnPointerUp(Vector2 position);

    void OnPointerMoved(Vector2 position);

    void OnWheel(Vector2 position, float delta);
}
