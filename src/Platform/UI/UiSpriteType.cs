namespace Driftisle.Platform;

/// <summary>How a sprite fills its widget.</summary>
public enum UiSpriteType
{
    /// <summary>Stretched over the whole rectangle.</summary>
    Simple = 0,

    /// <summary>Nine parts: the corners keep their size, edges and centre stretch.</summary>
    Sliced = 1,

    /// <summary>Only <see cref="UiSprite.FillAmount"/> of it is shown, along <see cref="UiSprite.FillDirection"/>.</summary>
    Filled = 2,

    /// <summary>As large as fits inside the rectangle at the sprite's own aspect, centred.</summary>
    Fitted = 3,
}
