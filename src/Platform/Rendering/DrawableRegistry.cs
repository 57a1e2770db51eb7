namespace Driftisle.Platform;

/// <summary>
/// What a renderer draws, listed by the components themselves as they become active and enabled and leave as they
/// stop (their object or a parent deactivated, the component disabled or destroyed). Members of inactive clusters
/// are therefore never listed and cost the renderer nothing.
/// </summary>
public sealed class DrawableRegistry
{
    public RegisteredList<Camera> Cameras { get; } = new();

    public RegisteredList<MeshRenderer> MeshRenderers { get; } = new();

    public RegisteredList<Terrain> Terrains { get; } = new();

    public RegisteredList<WaterSurface> Waters { get; } = new();

    public RegisteredList<LineRenderer> Lines { get; } = new();

    public RegisteredList<ParticleSystem> ParticleSystems { get; } = new();
}
