using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Eases a clipping panel's local position towards a target, moving its clip offset the other way so the clip
/// region stays on screen while the content slides; disables itself on arrival.
/// </summary>
public sealed class UiSpringPanel : Component
{
    private const float ArriveDistance = 0.5f;

    public Vector3 Target { get; set; }

    /// <summary>Higher is faster: the remaining distance shrinks by e every 1/strength seconds.</summary>
    public float Strength { get; set; } = 10f;

    /// <summary>Called once when the panel arrives; cleared by every <see cref="Begin"/>.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Starts (or retargets) the spring of the panel on the object.</summary>
    public static UiSpringPanel Begin(GameObject panelObject, Vector3 target, float strength)
    {
        UiSpringPanel spring = panelObject.GetOrAddComponent<UiSpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.OnFinished = null;
        spring.Enabled = true;
        return spring;
    }

    protected internal override void Update()
    {
        float dt = GameObject.Engine.Time.UnscaledDeltaTime;
        Vector3 position = Transform.LocalPosition;
        Vector3 next = Vector3.Lerp(position, Target, 1f - MathF.Exp(-Strength * dt));
        bool arrived = (Target - next).Length() < ArriveDistance;
        if (arrived)
        {
            next = Target;
        }

        Vector3 delta = next - position;
        UiScrollView? scroll = GetComponent<UiScrollView>();
        if (scroll != null)
        {
            scroll.MoveRelative(delta);
        }
        else
        {
            Transform.LocalPosition = next;
            UiPanel? panel = GetComponent<UiPanel>();
            if (panel != null)
            {
                panel.ClipOffset -= new Vector2(delta.X, delta.Y);
            }
        }

        if (arrived)
        {
            Enabled = false;
            Action? finished = OnFinished;
            OnFinished = null;
            finished?.Invoke();
        }
    }
}
