/*
 * Turns an accuracy value into the distance of four crosshair arms from the centre. SetAccuracy
 * stores the value and PlaceSprites moves the arms, so a change to MinOffset or MaxOffset shows
 * only at the next call of either.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The four-armed crosshair of fire weapons: the arms spread as the weapon's accuracy falls.</summary>
public sealed class UiFireWeaponCrosshairView : UiBaseWidgetView
{
    public UiSprite? CenterSprite { get; set; }

    public UiSprite? LeftSprite { get; set; }

    public UiSprite? RightSprite { get; set; }

    public UiSprite? UpSprite { get; set; }

    public UiSprite? DownSprite { get; set; }

    public int MinOffset { get; set; } = 12;

    public int MaxOffset { get; set; } = 48;

    /// <summary>0 is the widest spread, 1 the tightest.</summary>
    public float Accuracy { get; private set; }

    public void SetAccuracy(float accuracy)
    {
        Accuracy = accuracy;
        PlaceSprites();
    }

    public void PlaceSprites()
    {
        // The blend runs from MaxOffset at 0 to MinOffset at 1, so with the defaults an accuracy
        // of 0.5 puts each arm at 30. Clamping here keeps the arms within that range while
        // Accuracy holds the raw value.
        float offset = float.Lerp(MaxOffset, MinOffset, Math.Clamp(Accuracy, 0f, 1f));
        Place(LeftSprite, new Vector3(-offset, 0f, 0f));
        Place(RightSprite, new Vector3(offset, 0f, 0f));
        Place(UpSprite, new Vector3(0f, offset, 0f));
        Place(DownSprite, new Vector3(0f, -offset, 0f));
    }

    private static void Place(UiSprite? sprite, Vector3 position)
    {
        if (sprite != null)
        {
            sprite.Transform.LocalPosition = position;
        }
    }
}
