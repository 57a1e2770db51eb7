using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>
/// An edge icon of the world map: the place's own icon, upright, and an arrow on a rotation root that the map turns
/// towards the place when it lies outside the view.
/// </summary>
public sealed class GlobalMapPlaceIconView : Component
{
    public const float ArrowOffset = 44f;

    public Transform? RotationRoot { get; set; }

    public UiSprite? Icon { get; set; }

    /// <summary>A new edge icon under the parent: the sprite of the place, and an arrow pointing up at roll 0.</summary>
    public static GlobalMapPlaceIconView Create(Transform parent, string name, string sprite, float size, int depth)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = Vector3.One;
        GlobalMapPlaceIconView view = go.AddComponent<GlobalMapPlaceIconView>();
        view.Icon = AddSprite(go.Transform, "Icon", sprite, size, depth + 1);

        var rotation = new GameObject("Rotation");
        rotation.Transform.SetParent(go.Transform, false);
        rotation.Transform.LocalScale = Vector3.One;
        view.RotationRoot = rotation.Transform;

        // The arrow art points right; a quarter turn makes it point up, away from the icon, at roll 0.
        UiSprite arrow = AddSprite(rotation.Transform, "Arrow", "nav_arrow", size * 0.6f, depth);
        arrow.Transform.LocalPosition = new Vector3(0f, ArrowOffset * size / 56f, 0f);
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return view;
    }

    /// <summary>Turns the rotation root about the screen's axis, keeping its other angles.</summary>
    public void SetRoll(float degrees)
    {
        if (RotationRoot != null)
        {
            Vector3 e = RotationRoot.LocalEulerAngles;
            RotationRoot.LocalEulerAngles = new Vector3(e.X, e.Y, degrees);
        }
    }

    public void SetLocalPosition(Vector3 position) => Transform.LocalPosition = position;

    private static UiSprite AddSprite(Transform parent, string name, string sprite, float size, int depth)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = Vector3.One;
        UiSprite s = go.AddComponent<UiSprite>();
        s.AtlasName = GlobalMapIconView.AtlasName;
        s.SpriteName = sprite;
        s.Width = size;
        s.Height = size;
        s.Depth = depth;
        s.Type = UiSpriteType.Fitted;
        return s;
    }
}
