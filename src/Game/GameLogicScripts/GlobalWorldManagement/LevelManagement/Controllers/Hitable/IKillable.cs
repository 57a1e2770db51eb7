namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>A hitable creature that something can kill outright, as a fast car does.</summary>
public interface IKillable : IHitable
{
    void Kill();
}
