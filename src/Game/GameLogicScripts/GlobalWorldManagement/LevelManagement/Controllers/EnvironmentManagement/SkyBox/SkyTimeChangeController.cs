using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SkyBox;

/// <summary>
/// The level's sky. Until the time-of-day sky drives it, its colour is the scene's fog colour as the level
/// started, which the player's cameras tint under water.
/// </summary>
public sealed class SkyTimeChangeController : LevelLogicPreplacedController
{
    private Color skyColor = new(0.72f, 0.82f, 0.9f);

    public override void Init()
    {
        if (GameObject.Scene is { } scene)
        {
            skyColor = scene.Render.FogColor;
        }
    }

    public Color GetSkyColor() => skyColor;
}
