using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>A thumb slider on one axis: ticks its knob and fades its background in with the value.</summary>
public sealed class AxisSlideController : UiBaseWidgetView
{
    public AxisSliderSpriteControl? DragObject { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    /// <summary>The value on the free axis: (value, 0) when vertical movement is locked, (0, value) when horizontal is.</summary>
    public Vector2 GetValue()
    {
        if (DragObject == null)
        {
            return Vector2.Zero;
        }

        if (DragObject.LockVerticalMovement)
        {
            return new Vector2(DragObject.CurrentValue, 0f);
        }

        return DragObject.LockHorizontalMovement ? new Vector2(0f, DragObject.CurrentValue) : Vector2.Zero;
    }

    protected override void OnUpdate(float dt)
    {
        if (DragObject == null)
        {
            return;
        }

        DragObject.Tick(dt);
        if (BackgroundSprite != null)
        {
            BackgroundSprite.Alpha = MathF.Abs(DragObject.CurrentValue);
        }
    }
}
