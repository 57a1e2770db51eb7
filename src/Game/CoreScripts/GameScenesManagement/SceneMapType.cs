namespace Driftisle.CoreScripts.GameScenesManagement;

/// <summary>How a place shows on the maps; the world's place registry takes Static and Domain places only.</summary>
public enum SceneMapType
{
    Static = 0,
    Domain = 1,
    Temporary = 2,
    Local = 3,
}
