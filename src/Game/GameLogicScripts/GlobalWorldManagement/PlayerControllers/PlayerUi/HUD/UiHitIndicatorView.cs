/*
 * Builds one tween sequence per hit that moves up to four triangles outward while they appear,
 * holds them, then moves them further out while they fade. Play replaces any running sequence, and
 * OnRelease kills the last one so that it does not outlive the view.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>Four triangles that flash out from the crosshair when a shot hits something that takes damage.</summary>
public sealed class UiHitIndicatorView : UiBaseWidgetView
{
    /// <summary>
    /// Direction signs, indexed in step with the array from Triangles; reordering one without the
    /// other sends triangles to the wrong corners.
    /// </summary>
    private static readonly Vector2[] Corners = { new(-1f, 1f), new(1f, 1f), new(1f, -1f), new(-1f, -1f) };

    private TweenSequence? sequence;

    public UiSprite? Triangle1 { get; set; }

    public UiSprite? Triangle2 { get; set; }

    public UiSprite? Triangle3 { get; set; }

    public UiSprite? Triangle4 { get; set; }

    public bool IsPlaying => sequence is { IsPlaying: true };

    /// <summary>A new hit restarts from wherever the triangles are, so rapid hits keep the marker up.</summary>
    public void Play()
    {
        // The old sequence must stop first, or both would drive the same positions and alphas.
        sequence?.Kill();
        UiSprite?[] triangles = Triangles();
        TweenSequence next = Tween.Sequence();
        bool first = true;
        for (int i = 0; i < triangles.Length; i++)
        {
            if (triangles[i] is not { } triangle)
            {
                continue;
            }

            // The flag, not the index, marks the start of a group, because a triangle may be
            // missing: if Triangle1 is null, Triangle2 is appended and the rest join it.
            Add(next, Tween.MoveLocal(triangle.Transform, Corner(i, 10f), 0.08f), first);
            next.Join(Tween.Alpha(triangle, 1f, 0.04f));
            first = false;
        }

        // The hold follows the 0.08 s move, and the second group takes 0.1 s, so a full flash
        // lasts 0.08 + 0.15 + 0.1 = 0.33 s.
        next.AppendInterval(0.15f);
        first = true;
        for (int i = 0; i < triangles.Length; i++)
        {
            if (triangles[i] is not { } triangle)
            {
                continue;
            }

            Add(next, Tween.MoveLocal(triangle.Transform, Corner(i, 18f), 0.1f), first);
            next.Join(Tween.Alpha(triangle, 0f, 0.1f));
            first = false;
        }

        sequence = next;
    }

    protected override void OnInitialized()
    {
        foreach (UiSprite? triangle in Triangles())
        {
            if (triangle != null)
            {
                triangle.Alpha = 0f;
            }
        }
    }

    protected override void OnRelease() => sequence?.Kill();

    private static Vector3 Corner(int index, float distance) => new(Corners[index] * distance, 0f);

    private static void Add(TweenSequence sequence, Tween tween, bool startsGroup)
    {
        if (startsGroup)
        {
            sequence.Append(tween);
        }
        else
        {
            sequence.Join(tween);
        }
    }

    private UiSprite?[] Triangles() => new[] { Triangle1, Triangle2, Triangle3, Triangle4 };
}
