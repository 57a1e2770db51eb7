using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Turns the frame's touches (the mouse is finger 0) into press, click, long-press, drag and drop events on the
/// topmost object under the pointer. Tests and scripts reach widgets by their object path from the UI root and
/// tap or drag them with touches injected over the following frames; an injected touch joins the frame's input
/// before anything reads it, so it reaches whatever real touches reach, the game's own touch input as well.
/// </summary>
public sealed class UiInput : EngineSystem
{
    /// <summary>The finger id of injected touches, apart from any real one.</summary>
    public const int InjectedFinger = 100;

    private readonly Engine engine;
    private readonly Dictionary<int, Press> presses = new();
    private readonly Queue<Touch[]> injected = new();
    private readonly List<Touch> frame = new();
    private readonly HashSet<int> seen = new();
    private readonly List<Press> lost = new();
    private GameObject? selected;
    private (GameObject Target, string Path)? pendingTap;

    public UiInput(Engine engine) => this.engine = engine;

    public override int Order => 90;

    /// <summary>How far a touch moves, in UI units, before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Real seconds a still touch is held before the long press fires.</summary>
    public float LongPressDuration { get; set; } = 0.5f;

    /// <summary>The touch whose event is being delivered; none outside event calls.</summary>
    public UiTouch? CurrentTouch { get; private set; }

    /// <summary>The topmost object under the last touch seen.</summary>
    public GameObject? HoveredObject { get; private set; }

    /// <summary>The object last pressed (a text field has the typing focus while selected); none after a press on nothing.</summary>
    public GameObject? SelectedObject
    {
        get => selected;
        set
        {
            if (selected == value)
            {
                return;
            }

            GameObject? old = selected;
            selected = value;
            if (old != null)
            {
                Send(old, h => h.OnUiSelect(false));
            }

            if (value != null)
            {
                Send(value, h => h.OnUiSelect(true));
            }
        }
    }

    /// <summary>Why the last injected tap reached no widget's click (it missed the widget or landed on another); none when it did.</summary>
    public string? MissedTap { get; private set; }

    /// <summary>True while injected touches are still waiting for their frames.</summary>
    public bool IsInjecting => injected.Count > 0;

    /// <summary>A touch is down.</summary>
    public bool IsTouching => presses.Count > 0;

    public static UiInput For(Engine engine) => engine.GetSystem<UiInput>() ?? engine.AddSystem(new UiInput(engine));

    /// <summary>
    /// The object at a path of names from a scene root, e.g. "UiRoot/GamePlayScreen/PanelsRoot/MainMenuPanelView/SandboxButton";
    /// inactive objects are found too.
    /// </summary>
    public static GameObject? Find(Engine engine, string path)
    {
        string[] parts = path.Split('/', 2);
        foreach (Scene scene in engine.Scenes.LoadedScenes)
        {
            foreach (GameObject root in scene.RootObjects)
            {
                if (root.Name != parts[0] || root.IsDestroying)
                {
                    continue;
                }

                Transform? found = parts.Length == 1 ? root.Transform : root.Transform.Find(parts[1]);
                if (found != null && !found.GameObject.IsDestroying)
                {
                    return found.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Whether the object at the path is shown and would take a tap now; if not, why.</summary>
    public static bool CanTap(Engine engine, string path, out string reason)
    {
        try
        {
            For(engine).Aim(path);
            reason = string.Empty;
            return true;
        }
        catch (InvalidOperationException e)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Whether the object at the path would take a tap, is not moving (its place the same as at the last call with the
    /// same rectangle), is fully faded in and has no other panel drawn over it (a loading screen); if not, why.
    /// </summary>
    public static bool IsReadyForTap(Engine engine, string path, ref Rect? lastPlace, out string reason)
    {
        UiInput input = For(engine);
        try
        {
            (GameObject go, Vector2 at, Rect place) = input.AimWithPlace(path, touchArea: false);
            bool moving = lastPlace != place;
            lastPlace = place;
            UiRenderSystem render = UiRenderSystem.For(engine);
            GameObject? over = render.DrawnOver(go, at);
            float alpha = render.DrawnAlpha(go);
            reason = over != null ? path + " is hidden under " + PathOf(over)
                : alpha < 0.99f ? path + " is still fading in"
                : moving ? path + " is still moving"
                : string.Empty;
            return reason.Length == 0;
        }
        catch (InvalidOperationException e)
        {
            lastPlace = null;
            reason = e.Message;
            return false;
        }
    }

    /// <summary>The centre of the object at the path in screen pixels from the bottom left, as a tap would aim.</summary>
    /// <exception cref="InvalidOperationException">The object is missing, hidden or off the screen.</exception>
    public static Vector2 PointOf(Engine engine, string path) => For(engine).Aim(path).At;

    /// <summary>Taps the object at the path: a touch goes down at its centre in the next frame and up in the one after.</summary>
    /// <exception cref="InvalidOperationException">The object is missing, hidden or covered; the message says which.</exception>
    public static GameObject Tap(Engine engine, string path)
    {
        UiInput input = For(engine);
        (GameObject go, Vector2 at) = input.Aim(path);
        input.pendingTap = (go, path);
        input.MissedTap = null;
        input.Inject(new Touch(InjectedFinger, at, Vector2.Zero, TouchPhase.Began));
        input.Inject(new Touch(InjectedFinger, at, Vector2.Zero, TouchPhase.Ended));
        return go;
    }

    /// <summary>
    /// Drags from the object's centre by UI units over the given number of moving frames, holds the finger still there
    /// for the held frames, then releases. The object may be a touch area: a widget that takes no touches itself, with
    /// nothing of the UI over its centre, where the touch goes to the game's touch input (the screen joystick).
    /// </summary>
    /// <exception cref="InvalidOperationException">The object is missing, hidden or covered.</exception>
    public static GameObject Drag(Engine engine, string path, Vector2 units, int frames = 10, int heldFrames = 0)
    {
        UiInput input = For(engine);
        (GameObject go, Vector2 at, _) = input.AimWithPlace(path, touchArea: true);
        float adjustment = go.GetComponentInParent<UiRoot>()?.PixelSizeAdjustment() ?? 1f;
        Vector2 step = units / adjustment / Math.Max(1, frames);
        input.Inject(new Touch(InjectedFinger, at, Vector2.Zero, TouchPhase.Began));
        for (int i = 1; i <= frames; i++)
        {
            input.Inject(new Touch(InjectedFinger, at + (step * i), step, TouchPhase.Moved));
        }

        for (int i = 0; i < heldFrames; i++)
        {
            input.Inject(new Touch(InjectedFinger, at + (step * frames), Vector2.Zero, TouchPhase.Stationary));
        }

        input.Inject(new Touch(InjectedFinger, at + (step * frames), Vector2.Zero, TouchPhase.Ended));
        return go;
    }

    /// <summary>
    /// Drags from one object's centre onto another's over the given number of moving frames, holds the finger still
    /// there for the held frames, then releases: a stack carried from one slot to another, as a finger would.
    /// </summary>
    /// <exception cref="InvalidOperationException">Either object is missing, hidden or covered.</exception>
    public static GameObject DragTo(Engine engine, string path, string targetPath, int frames = 10, int heldFrames = 0)
    {
        UiInput input = For(engine);
        (GameObject go, Vector2 at) = input.Aim(path);
        (_, Vector2 to) = input.Aim(targetPath);
        Vector2 step = (to - at) / Math.Max(1, frames);
        input.Inject(new Touch(InjectedFinger, at, Vector2.Zero, TouchPhase.Began));
        for (int i = 1; i <= frames; i++)
        {
            input.Inject(new Touch(InjectedFinger, at + (step * i), step, TouchPhase.Moved));
        }

        for (int i = 0; i < heldFrames; i++)
        {
            input.Inject(new Touch(InjectedFinger, to, Vector2.Zero, TouchPhase.Stationary));
        }

        input.Inject(new Touch(InjectedFinger, to, Vector2.Zero, TouchPhase.Ended));
        return go;
    }

    /// <summary>Queues touches for one future frame; each call is one frame.</summary>
    public void Inject(params Touch[] touches) => injected.Enqueue(touches);

    // Before the components' update, where the game reads its touches.
    public override void PreUpdate(float dt)
    {
        if (injected.Count > 0)
        {
            foreach (Touch touch in injected.Dequeue())
            {
                engine.Input.AddTouch(touch);
            }
        }
    }

    public override void Update(float dt)
    {
        // Hit areas follow what this frame's updates moved only where a finger needs them; a frame without touches
        // walks the tree once, in the late update that draws it.
        if (engine.Input.Touches.Count > 0 || presses.Count > 0)
        {
            UiRenderSystem.For(engine).Refresh();
        }

        frame.Clear();
        frame.AddRange(engine.Input.Touches);

        seen.Clear();
        foreach (Touch touch in frame)
        {
            seen.Add(touch.FingerId);
            Handle(touch);
        }

        // A finger that stopped being reported without ending is taken as cancelled.
        if (presses.Count == 0)
        {
            return;
        }

        lost.Clear();
        foreach (int finger in presses.Keys)
        {
            if (!seen.Contains(finger))
            {
                lost.Add(presses[finger]);
            }
        }

        foreach (Press press in lost)
        {
            Release(press, canceled: true);
        }
    }

    /// <summary>Calls an event on every enabled handler component of the object; a failing handler is logged.</summary>
    internal static void Send(GameObject target, Action<IUiEventHandler> call)
    {
        foreach (Component c in target.Components.ToArray())
        {
            if (c is IUiEventHandler handler && c.Enabled && !c.IsDestroyed)
            {
                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
    }

    private (GameObject Object, Vector2 At) Aim(string path)
    {
        (GameObject go, Vector2 at, _) = AimWithPlace(path, touchArea: false);
        return (go, at);
    }

    private (GameObject Object, Vector2 At, Rect Place) AimWithPlace(string path, bool touchArea)
    {
        GameObject go = Find(engine, path) ?? throw new InvalidOperationException("no object at " + path);
        if (!go.ActiveInHierarchy)
        {
            throw new InvalidOperationException(path + " is not shown");
        }

        UiRenderSystem render = UiRenderSystem.For(engine);
        render.Refresh();
        Rect rect;
        if (!render.TryGetHitRect(go, out rect))
        {
            UiWidget? widget = go.GetComponent<UiWidget>();
            if (widget == null || !render.TryGetVisibleRect(widget, out rect))
            {
                throw new InvalidOperationException(path + " is not shown on screen");
            }
        }

        var at = new Vector2(rect.Center.X, engine.Input.ScreenSize.Y - rect.Center.Y);
        // A widget waiting off screen (a button before it slides in) is out of every finger's reach.
        if (at.X < 0f || at.Y < 0f || at.X > engine.Input.ScreenSize.X || at.Y > engine.Input.ScreenSize.Y)
        {
            throw new InvalidOperationException(path + " is off the screen");
        }

        GameObject? hit = render.HitTest(at);
        if (hit == null)
        {
            if (touchArea && !render.TryGetHitRect(go, out _))
            {
                return (go, at, rect);
            }

            throw new InvalidOperationException(path + " does not take touches");
        }

        if (!IsPartOf(hit, go))
        {
            throw new InvalidOperationException(path + " is covered by " + PathOf(hit));
        }

        return (go, at, rect);
    }

    private static bool IsPartOf(GameObject hit, GameObject go) => hit.Transform.IsChildOf(go.Transform) || go.Transform.IsChildOf(hit.Transform);

    /// <summary>The object's path from its root, as script steps and taps name it.</summary>
    public static string PathOf(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var names = new List<string>();
        for (Transform? t = go.Transform; t != null; t = t.Parent)
        {
            names.Add(t.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    private void Handle(Touch touch)
    {
        presses.TryGetValue(touch.FingerId, out Press? press);
        if (touch.Phase == TouchPhase.Began || press == null)
        {
            if (press != null)
            {
                Release(press, canceled: true);
            }

            press = Begin(touch);
            if (touch.Phase == TouchPhase.Began)
            {
                return;
            }
        }

        Move(press, touch.Position);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Release(press, touch.Phase == TouchPhase.Canceled);
        }
    }

    private Press Begin(Touch touch)
    {
        GameObject? hit = UiRenderSystem.For(engine).HitTest(touch.Position);
        var press = new Press(touch.FingerId, touch.Position, hit, engine.Time.UnscaledTime);
        presses[touch.FingerId] = press;
        HoveredObject = hit;
        Deliver(press, Vector2.Zero, () =>
        {
            SelectedObject = hit;
            if (hit != null)
            {
                Send(hit, h => h.OnUiPress(true));
            }
        });
        return press;
    }

    private void Move(Press press, Vector2 position)
    {
        Vector2 delta = position - press.Last;
        press.Last = position;
        press.Hovered = UiRenderSystem.For(engine).HitTest(position);
        HoveredObject = press.Hovered;
        GameObject? target = press.Pressed;
        if (target == null)
        {
            return;
        }

        if (!press.Dragging && !press.LongPressed)
        {
            float adjustment = target.GetComponentInParent<UiRoot>()?.PixelSizeAdjustment() ?? 1f;
            if ((position - press.Start).Length() * adjustment > DragThreshold)
            {
                press.Dragging = true;
                delta = position - press.Start;
                Deliver(press, delta, () => Send(target, h => h.OnUiDragStart()));
            }
            else if (engine.Time.UnscaledTime - press.Time >= LongPressDuration)
            {
                press.LongPressed = true;
                Deliver(press, delta, () => Send(target, h => h.OnUiLongPress()));
            }
        }

        if (press.Dragging && delta != Vector2.Zero)
        {
            Deliver(press, delta, () => Send(target, h => h.OnUiDrag(delta)));
        }
    }

    private void Release(Press press, bool canceled)
    {
        presses.Remove(press.Finger);
        GameObject? target = press.Pressed;
        GameObject? hovered = canceled ? null : UiRenderSystem.For(engine).HitTest(press.Last);
        press.Hovered = hovered;
        HoveredObject = hovered;
        if (target == null)
        {
            CheckTapReceived(press.Finger);
            return;
        }

        Deliver(press, Vector2.Zero, () =>
        {
            if (press.Dragging)
            {
                Send(target, h => h.OnUiDragEnd());
                if (hovered != null)
                {
                    Send(hovered, h => h.OnUiDrop(target));
                }
            }

            Send(target, h => h.OnUiPress(false));
            if (!canceled && !press.Dragging && !press.LongPressed && hovered == target)
            {
                Send(target, h => h.OnUiClick());
                if (press.Finger == InjectedFinger && pendingTap is { } tap && IsPartOf(target, tap.Target))
                {
                    pendingTap = null;
                }
            }
        });
        CheckTapReceived(press.Finger);
    }

    private void CheckTapReceived(int finger)
    {
        if (finger != InjectedFinger || pendingTap is not { } tap)
        {
            return;
        }

        pendingTap = null;
        MissedTap = tap.Path + " did not take the tap";
    }

    private void Deliver(Press press, Vector2 delta, Action send)
    {
        CurrentTouch = new UiTouch(press.Finger, press.Last, press.Start, delta, press.Pressed, press.Hovered, press.Dragging);
        try
        {
            send();
        }
        finally
        {
            CurrentTouch = null;
        }
    }

    private sealed class Press
    {
        public Press(int finger, Vector2 start, GameObject? pressed, double time)
        {
            Finger = finger;
            Start = start;
            Last = start;
            Pressed = pressed;
            Hovered = pressed;
            Time = time;
        }

        public int Finger { get; }

        public Vector2 Start { get; }

        public Vector2 Last { get; set; }

        public GameObject? Pressed { get; }

        public GameObject? Hovered { get; set; }

        public double Time { get; }

        public bool Dragging { get; set; }

        public bool LongPressed { get; set; }
    }
}
