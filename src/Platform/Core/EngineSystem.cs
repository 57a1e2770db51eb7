namespace Driftisle.Platform;

/// <summary>A part of the platform that the frame loop drives (physics, tweens, animation, UI).</summary>
public abstract class EngineSystem
{
    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;

    /// <summary>At the start of the frame, before any component runs: for what the frame's scripts must already see.</summary>
    public virtual void PreUpdate(float dt)
    {
    }

    public virtual void FixedStep(float dt)
    {
    }

    /// <summary>After the components' Update and the routines.</summary>
    public virtual void Update(float dt)
    {
    }

    /// <summary>After LateUpdate, just before drawing.</summary>
    public virtual void LateUpdate(float dt)
    {
    }

    public virtual void EndOfFrame()
    {
    }

    public virtual void Shutdown()
    {
    }
}
