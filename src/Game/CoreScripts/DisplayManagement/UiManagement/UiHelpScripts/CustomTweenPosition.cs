using System.Numerics;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>Moves its object's local position from <see cref="CustomTweenVector.From"/> to <see cref="CustomTweenVector.To"/>.</summary>
public sealed class CustomTweenPosition : CustomTweenVector
{
    /// <summary>Samples the eased factor; not clamped, so overshooting curves overshoot.</summary>
    public override void OnUpdate(float factor, bool finished)
    {
        Vector3 value = (From * (1f - factor)) + (To * factor);
        Transform.LocalPosition = Masked(Transform.LocalPosition, value);
    }
}
