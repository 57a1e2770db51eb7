namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;

/// <summary>A thing on a map that answers a tap on it.</summary>
public interface IMapTapTarget
{
    void OnMapTap();
}
