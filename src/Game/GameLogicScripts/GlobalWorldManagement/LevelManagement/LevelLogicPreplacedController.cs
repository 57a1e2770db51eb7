using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

/// <summary>
/// Level logic that belongs to no single entity (spawners, weather, sea travel …), placed in the level scene. The
/// level manager drives it through these hooks; it runs no frame callback of its own.
/// </summary>
public abstract class LevelLogicPreplacedController : Component
{
    /// <summary>The level is starting; the per-level managers exist, no entity is restored yet.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Every entity of the level is restored and has its elapsed time.</summary>
    public virtual void AfterRestore()
    {
    }

    /// <summary>Offline seconds since the scene's record was written; only for a scene that had a record in a game
    /// that is not new.</summary>
    public virtual void ApplyElapsedTime(double seconds)
    {
    }

    /// <summary>A save collects the scene record: controllers that keep state put it into
    /// <see cref="PreplacedLevelLogicSaveStore"/> now.</summary>
    public virtual void OnSave()
    {
    }

    public virtual void Tick(float deltaTime)
    {
    }

    public virtual void Unload()
    {
    }
}
