namespace Driftisle.Platform;

/// <summary>The immediate-mode pass: after the interface has put its drawing in the overlay, every enabled
/// <see cref="ImmediateGuiBehaviour"/> adds its own on top.</summary>
public sealed class ImmediateGuiSystem : EngineSystem
{
    private readonly Engine engine;

    public ImmediateGuiSystem(Engine engine) => this.engine = engine;

    /// <summary>After the interface's drawing (<see cref="UiRenderSystem"/>).</summary>
    public override int Order => 1000;

    public override void LateUpdate(float dt)
    {
        IReadOnlyList<ImmediateGuiBehaviour> drawers = engine.Registry.All<ImmediateGuiBehaviour>();
        for (int i = 0; i < drawers.Count; i++)
        {
            drawers[i].OnGui(engine.Overlay, engine.Input.ScreenSize);
        }
    }
}
