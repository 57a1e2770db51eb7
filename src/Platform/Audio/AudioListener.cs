namespace Driftisle.Platform;

/// <summary>Where spatial sources are heard from; without one, the main camera is the listener.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => AudioSystem.For(GameObject.Engine).Register(this);

    protected internal override void OnDisable() => AudioSystem.For(GameObject.Engine).Unregister(this);
}
