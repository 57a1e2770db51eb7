using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

/// <summary>Shortcuts over the tweens: world moves and turns of transforms and bodies with a delay and a completion
/// callback, scales, sequences, pausing, killing without completing, and the time left of a move.</summary>
public static class TweenHelpers
{
    public static Tween TweenFloat(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Tween.To(getter, setter, endValue, duration);

    public static Tween Move(Transform transform, Vector3 target, float duration, Action? onComplete, float delay, Ease ease) =>
        Tween.To(() => transform.Position, v => transform.Position = v, target, duration)
            .SetTarget(transform).SetDelay(delay).SetEase(ease).OnComplete(onComplete);

    public static Tween MoveBody(Rigidbody body, Vector3 target, float duration, Action? onComplete, float delay, Ease ease) =>
        Tween.To(() => body.Position, body.MovePosition, target, duration)
            .SetTarget(body).SetDelay(delay).SetEase(ease).OnComplete(onComplete);

    public static Tween Rotate(Transform transform, Vector3 eulerAngles, float duration, Action? onComplete, float delay) =>
        Turn(() => transform.Rotation, r => transform.Rotation = r, eulerAngles, duration).SetTarget(transform).SetDelay(delay).OnComplete(onComplete);

    public static Tween RotateBody(Rigidbody body, Vector3 eulerAngles, float duration, Action? onComplete, float delay) =>
        Turn(() => body.Rotation, body.MoveRotation, eulerAngles, duration).SetTarget(body).SetDelay(delay).OnComplete(onComplete);

    public static Tween Scale(Transform transform, Vector3 target, float duration, Action? onComplete, float delay) =>
        Tween.ScaleLocal(transform, target, duration).SetDelay(delay).OnComplete(onComplete);

    public static TweenSequence NewSequence() => Tween.Sequence();

    public static TweenSequence Append(TweenSequence sequence, Tween tween) => sequence.Append(tween);

    /// <summary>Runs the tween together with the last one appended.</summary>
    public static TweenSequence Join(TweenSequence sequence, Tween tween) => sequence.Join(tween);

    public static void PauseAll() => Tween.PauseAll();

    public static void PlayAll() => Tween.PlayAll();

    /// <summary>Stops every tween of the transform where it is; no completion callback runs.</summary>
    public static void Kill(Transform transform) => Tween.Kill(transform);

    public static void KillBody(Rigidbody body) => Tween.Kill(body);

    /// <summary>The share of the full duration still to go from current to end; 0 when start and end nearly meet.</summary>
    public static float RemainingDuration(float fullDuration, Vector3 start, Vector3 end, Vector3 current)
    {
        float whole = Vector3.Distance(start, end);
        return whole < 0.01f ? 0f : fullDuration * Vector3.Distance(current, end) / whole;
    }

    private static Tween Turn(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 eulerAngles, float duration)
    {
        Quaternion end = MathUtil.FromEuler(eulerAngles);
        Quaternion from = Quaternion.Identity;
        bool started = false;
        float progress = 0f;
        return Tween.To(
            () => progress,
            f =>
            {
                if (!started)
                {
                    from = getter();
                    started = true;
                }

                progress = f;
                setter(Quaternion.Slerp(from, end, f));
            },
            1f,
            duration);
    }
}
