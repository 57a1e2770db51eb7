using System.Collections;
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.Utility;

/// <summary>A view cone that lists which of its targets it sees, searched a little after start and then every
/// 0.2 s. There is no line-of-sight test: only angle and distance count.</summary>
public sealed class FieldOfView : Component
{
    public const float SearchDelay = 0.2f;

    private Routine? search;

    public float ViewRadius { get; set; }

    /// <summary>Degrees, the full width of the cone.</summary>
    public float ViewAngle { get; set; }

    public List<ImTarget?> Targets { get; set; } = new();

    public List<Transform> DetectedTargetsList { get; } = new();

    public bool IsInView(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Vector3 toTarget = target.Position - Transform.Position;
        float distance = toTarget.Length();
        if (distance > ViewRadius)
        {
            return false;
        }

        Vector3 direction = distance > 0f ? toTarget / distance : Vector3.Zero;
        float cos = Math.Clamp(Vector3.Dot(Transform.Forward, direction), -1f, 1f);
        return MathF.Acos(cos) * MathUtil.Rad2Deg < ViewAngle / 2f;
    }

    /// <summary>The horizontal direction of a heading in degrees; a local angle is turned by the object's heading.</summary>
    public Vector3 DirectionFromAngle(float angle, bool global)
    {
        if (!global)
        {
            angle += Transform.EulerAngles.Y;
        }

        float radians = angle * MathUtil.Deg2Rad;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    /// <summary>Adds the targets newly in view, then drops the listed ones no longer in view.</summary>
    public void FindVisibleTargets()
    {
        foreach (ImTarget? target in Targets)
        {
            if (target == null || target.IsDestroyed)
            {
                continue;
            }

            Transform transform = target.Transform;
            if (IsInView(transform) && !DetectedTargetsList.Contains(transform))
            {
                DetectedTargetsList.Add(transform);
            }
        }

        DetectedTargetsList.RemoveAll(t => t.GameObject.IsDestroyed || !IsInView(t));
    }

    protected override void Start() => search = StartRoutine(FindTargetsWithDelay(SearchDelay));

    protected override void OnDestroy() => StopRoutine(search);

    private IEnumerator FindTargetsWithDelay(float delay)
    {
        while (true)
        {
            yield return new WaitForSeconds(delay);
            FindVisibleTargets();
        }
    }
}
