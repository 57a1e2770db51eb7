/*
 * Scrolls a panel so that one child of this object sits in the middle of the view. Enabling the
 * component or ending a drag runs Recenter, which picks the nearest child, lets NextPageStep shift
 * the choice by one, reports the index and starts the spring; callers can also hand a child to
 * CenterOn directly. CenteredObject carries over from one centring to the next, because the page
 * step compares the new choice with it.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>
/// Springs the scroll view above it so that the child nearest the view's centre lands in the middle, and reports
/// that child's index; a drag past the threshold moves one child further than the nearest (a page flip).
/// </summary>
public sealed class UICenterOnChild : Component
{
    private UiScrollView? scrollView;
    /// <summary>
    /// Set by the first lookup whether or not it succeeds, so a missing scroll view is searched for
    /// and warned about just once.
    /// </summary>
    private bool looked;

    public float SpringStrength { get; set; } = 8f;

    public float NextPageThreshold
    {
        // Negative values are stored as 0, which turns the page step off.
        get => field;
        set => field = MathF.Max(0f, value);
    }

    /// <summary>Handed to each spring motion; called when it arrives.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Told the index of the child each recentring chooses.</summary>
    public Action<int>? CenterOnChildByIndex { get; set; }

    public GameObject? CenteredObject { get; private set; }

    public void Recenter()
    {
        if (!FindScrollView())
        {
            return;
        }

        UiPanel? panel = scrollView!.Panel;
        if (panel == null)
        {
            return;
        }

        Vector3 centre = PanelCentre(panel);
        // Momentum is read before it is cleared, then used to shift the picking point against it.
        // A momentum of 100 with a MomentumAmount of 5 moves the point by 100 * 0.5 = 50 units.
        Vector3 momentum = scrollView.CurrentMomentum;
        scrollView.CurrentMomentum = Vector3.Zero;
        Vector3 picking = centre - (momentum * (scrollView.MomentumAmount * 0.1f));
        int chosen = ClosestChild(picking);
        if (chosen < 0)
        {
            CenteredObject = null;
            return;
        }

        // The step has to come before CenterOn, which overwrites the CenteredObject it compares
        // with.
        chosen = NextPageStep(chosen);
        CenterOnChildByIndex?.Invoke(chosen);
        CenterOn(Transform.GetChild(chosen), centre);
    }

    /// <summary>Centres on the child at the panel's centre.</summary>
    public void CenterOn(Transform? child)
    {
        if (FindScrollView() && scrollView!.Panel is { } panel)
        {
            CenterOn(child, PanelCentre(panel));
        }
        else
        {
            CenteredObject = null;
        }
    }

    /// <summary>
    /// Does no lookup itself: until FindScrollView has run, scrollView is null and the call just
    /// clears CenteredObject.
    /// </summary>
    public void CenterOn(Transform? child, Vector3 point)
    {
        UiPanel? panel = scrollView?.Panel;
        if (child == null || scrollView == null || panel == null)
        {
            CenteredObject = null;
            return;
        }

        CenteredObject = child.GameObject;
        Transform panelTransform = panel.Transform;
        // Both points are taken into the panel's local space, and moving the panel by the negative
        // offset brings the child to the point. A child 300 units right of the centre gives a
        // target 300 lower in X; an axis the view can't scroll keeps an offset of 0.
        Vector3 offset = panelTransform.InverseTransformPoint(child.Position) - panelTransform.InverseTransformPoint(point);
        offset = new Vector3(scrollView.CanMoveHorizontally ? offset.X : 0f, scrollView.CanMoveVertically ? offset.Y : 0f, 0f);
        UiSpringPanel spring = UiSpringPanel.Begin(panel.GameObject, panelTransform.LocalPosition - offset, SpringStrength);
        spring.OnFinished = OnFinished;
    }

    /// <summary>The child nearest the panel's centre, without momentum or threshold; 0 without children.</summary>
    public int GetClosestChildIndex()
    {
        if (!FindScrollView() || scrollView!.Panel is not { } panel)
        {
            return 0;
        }

        return Math.Max(0, ClosestChild(PanelCentre(panel)));
    }

    public void OnDragFinished()
    {
        if (Enabled)
        {
            Recenter();
        }
    }

    protected override void OnEnable() => Recenter();

    protected override void OnDestroy()
    {
        if (scrollView != null)
        {
            scrollView.DragFinished -= OnDragFinished;
        }
    }

    private static Vector3 PanelCentre(UiPanel panel)
    {
        Rect clip = panel.ClipRect;
        return panel.Transform.TransformPoint(new Vector3(clip.Center.X, clip.Center.Y, 0f));
    }

    private bool FindScrollView()
    {
        if (!looked)
        {
            looked = true;
            scrollView = GetComponentInParent<UiScrollView>();
            if (scrollView == null)
            {
                Debug.LogWarning(nameof(UICenterOnChild) + " requires " + nameof(UiScrollView) + " on a parent object in order to work");
                Enabled = false;
                return false;
            }

            // Subscribed once, behind the looked flag, and undone in OnDestroy.
            scrollView.DragFinished += OnDragFinished;
        }

        return scrollView != null;
    }

    /// <summary>
    /// Squared distances order the children just as real ones would. On a tie the lower index wins,
    /// and -1 means there are no children.
    /// </summary>
    private int ClosestChild(Vector3 point)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            float d = Vector3.DistanceSquared(Transform.GetChild(i).Position, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        return best;
    }

    private int NextPageStep(int chosen)
    {
        UiTouch? touch = Engine.Current == null ? null : UiInput.For(Engine.Current).CurrentTouch;
        // A step is taken just when the nearest child is still the centred one. If the drag has
        // already brought another child nearest, a further step would skip over it.
        if (NextPageThreshold <= 0f || touch == null || CenteredObject == null || Transform.GetChild(chosen).GameObject != CenteredObject)
        {
            return chosen;
        }

        Vector2 total = touch.Value.TotalDelta;
        float drag = scrollView!.Movement switch
        {
            UiScrollMovement.Horizontal => total.X,
            UiScrollMovement.Vertical => total.Y,
            _ => total.Length(),
        };
        // A positive drag goes to the lower index and a negative one to the higher. With a
        // threshold of 40, a horizontal drag of -60 on child 2 chooses child 3, or stays on 2 when
        // that is the last.
        if (drag > NextPageThreshold && chosen > 0)
        {
            return chosen - 1;
        }

        if (drag < -NextPageThreshold && chosen < Transform.ChildCount - 1)
        {
            return chosen + 1;
        }

        return chosen;
    }
}
