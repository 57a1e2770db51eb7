using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The four-armed crosshair of fire weapons: the arms spread as the weapon's accuracy falls.</summary>
public sealed class UiFireWeaponCrosshairView : UiBaseWidgetView
{
    public UiSprite? _centerSprite { get; set; }

    public UiSprite? _leftSprite { get; set; }

    public UiSprite? _rightSprite { get; set; }

    public UiSprite? _upSprite { get; set; }

    public UiSprite? _downSprite { get; set; }

    public int _minOffset { get; set; } = 12;

    public int _maxOffset { get; set; } = 48;

    /// <summary>0 is the widest spread, 1 the tightest.</summary>
    public float Accuracy { get; private set; }

    public void SetAccuracy(float accuracy)
    {
        Accuracy = accuracy;
        PlaceSprites();
    }

    public void PlaceSprites()
    {
        float offset = float.Lerp(_maxOffset, _minOffset, Math.Clamp(Accuracy, 0f, 1f));
        Place(_leftSprite, new Vector3(-offset, 0f, 0f));
        Place(_rightSprite, new Vector3(offset, 0f, 0f));
        Place(_upSprite, new Vector3(0f, offset, 0f));
        Place(_downSprite, new Vector3(0f, -offset, 0f));
    }

    private static void Place(UiSprite? sprite, Vector3 position)
    {
        if (sprite != null)
        {
            sprite.Transform.LocalPosition = position;
        }
    }
}
