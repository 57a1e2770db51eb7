using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>
/// The view half of doors and windows whose parts slide: each part stands shut where it stood when the view part was
/// collected and open at that place plus its own shift. A running slide is always stopped before a new one starts or
/// a pose is set.
/// </summary>
public abstract class SlidingPartsViewComponent : EntityViewComponent
{
    private readonly List<Tween> slides = new();
    private Vector3[] closed = [];

    /// <summary>Seconds one slide takes.</summary>
    protected abstract float SlideSeconds { get; }

    /// <summary>The moving parts in order, each with how far it moves when open.</summary>
    protected abstract IReadOnlyList<(Transform? Part, Vector3 Shift)> Parts { get; }

    /// <summary>True when an opening eases in and out; closing keeps the tweens' own curve.</summary>
    protected virtual bool EasesOpening => false;

    public override void OnCollected() => closed = Parts.Select(p => p.Part?.LocalPosition ?? Vector3.Zero).ToArray();

    public override void OnDetached() => StopSlide();

    /// <summary>Follows the logic's three events and shows the current state at once.</summary>
    protected void Follow(string openMessage, string closeMessage, string instantOpenMessage, bool isOpen)
    {
        Subscribe(openMessage, _ => Slide(open: true));
        Subscribe(closeMessage, _ => Slide(open: false));
        Subscribe(instantOpenMessage, _ => Set(open: true));
        Set(isOpen);
    }

    private Vector3 At(int index, Vector3 shift, bool open)
    {
        Vector3 shut = index < closed.Length ? closed[index] : Vector3.Zero;
        return open ? shut + shift : shut;
    }

    private void Slide(bool open)
    {
        StopSlide();
        IReadOnlyList<(Transform? Part, Vector3 Shift)> parts = Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].Part is { } part)
            {
                Tween slide = Tween.MoveLocal(part, At(i, parts[i].Shift, open), SlideSeconds);
                slides.Add(open && EasesOpening ? slide.SetEase(Ease.InOutQuad) : slide);
            }
        }
    }

    private void Set(bool open)
    {
        StopSlide();
        IReadOnlyList<(Transform? Part, Vector3 Shift)> parts = Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].Part is { } part)
            {
                part.LocalPosition = At(i, parts[i].Shift, open);
            }
        }
    }

    private void StopSlide()
    {
        foreach (Tween slide in slides)
        {
            slide.Kill();
        }

        slides.Clear();
    }
}
