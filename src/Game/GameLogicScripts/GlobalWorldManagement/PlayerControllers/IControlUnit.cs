using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

/// <summary>A vehicle the player sits in: it takes the player's control, view and position while occupied.</summary>
public interface IControlUnit
{
    void TakeControl();

    void ReleaseControl();

    void DisableInput();

    void EnableInput();

    void ShowView();

    void HideView();

    Transform GetSeat();

    IReadOnlyList<Transform> GetExitPoints();

    Camera? GetCamera();

    void SetCollidersActive(bool active);

    void HideUnitUi();
}
