using System.Numerics;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>Turns its object's local Euler angles (degrees) from <see cref="CustomTweenVector.From"/> to <see cref="CustomTweenVector.To"/>.</summary>
public sealed class CustomTweenRotation : CustomTweenVector
{
    /// <summary>Samples the eased factor, clamped to 0..1 for angles.</summary>
    public override void OnUpdate(float factor, bool finished)
    {
        Vector3 value = Vector3.Lerp(From, To, Math.Clamp(factor, 0f, 1f));
        Transform.LocalEulerAngles = Masked(Transform.LocalEulerAngles, value);
    }
}
