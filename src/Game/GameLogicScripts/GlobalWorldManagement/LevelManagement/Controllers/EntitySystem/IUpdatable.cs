namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

/// <summary>Something ticked by its owner with the frame's delta time, instead of an engine frame callback.</summary>
public interface IUpdatable
{
    void Tick(float deltaTime);
}
