using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

/// <summary>A headless engine with one UI root and its camera, and helpers to build widgets and touch the screen.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1280, int height = 720, int manualHeight = 1080, params (string Path, string Text)[] content)
    {
        Test = new TestEngine(content);
        Engine.Input.ScreenSize = new Vector2(width, height);
        Root = new GameObject("UiRoot").AddComponent<UiRoot>();
        Root.ManualHeight = manualHeight;
        new GameObject("UiCamera", Root.Transform).AddComponent<UiCamera>();
    }

    public TestEngine Test { get; }

    public Engine Engine => Test.Engine;

    public UiRoot Root { get; }

    public UiInput Input => UiInput.For(Engine);

    public T Add<T>(string name, Transform? parent = null, float x = 0f, float y = 0f, float width = 100f, float height = 100f, int depth = 0)
        where T : UiWidget, new()
    {
        var go = new GameObject(name, parent ?? Root.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        T widget = go.AddComponent<T>();
        widget.Size = new Vector2(width, height);
        widget.Depth = depth;
        return widget;
    }

    /// <summary>A rectangle that takes touches and records its events.</summary>
    public Recorder Button(string name, Transform? parent = null, float x = 0f, float y = 0f, float width = 100f, float height = 100f, int depth = 0)
    {
        UiRectangle rect = Add<UiRectangle>(name, parent, x, y, width, height, depth);
        rect.GameObject.AddComponent<UiCollider>();
        return rect.GameObject.AddComponent<Recorder>();
    }

    /// <summary>One frame with a touch at a point of root space.</summary>
    public void Touch(Vector2 at, TouchPhase phase, int finger = 0)
    {
        Engine.Input.AddTouch(new Touch(finger, Root.RootToScreen(at), Vector2.Zero, phase));
        Tick();
    }

    /// <summary>Holds a still touch at a point for the given seconds of frames.</summary>
    public void Hold(Vector2 at, float seconds)
    {
        for (float t = 0f; t < seconds; t += Test.Host.FrameTime)
        {
            Touch(at, TouchPhase.Stationary);
        }
    }

    public void Tick(int frames = 1) => Test.Tick(frames);

    public void Dispose() => Test.Dispose();
}
