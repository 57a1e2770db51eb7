using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;

/// <summary>What a map camera does with the touches its <see cref="TouchInputCameraController"/> reads.</summary>
public interface IMapCameraView
{
    /// <summary>Change of the distance between two fingers since the last move, in pixels.</summary>
    void Zoom(float delta);

    /// <summary>Movement of the single finger since the last move, in pixels.</summary>
    void Pan(Vector2 delta);

    void LongPress(Vector2 screenPosition);

    void Tap(Vector2 screenPosition);
}
