using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>
/// One thing drawn on the local map: an icon in the map panel that the map view puts, every frame while shown, where
/// the thing's ground point shows on the camera's picture.
/// </summary>
public abstract class GlobalMapIconView : Component
{
    public const string AtlasName = "Map";

    public UiSprite? Icon { get; private set; }

    public UiLabel? NameLabel { get; private set; }

    /// <summary>The scene point the icon stands for.</summary>
    public abstract Vector3 GetMapPosition();

    /// <summary>A new icon object under the parent, with a label under it when asked.</summary>
    public static T Create<T>(Transform parent, string name, string sprite, float size, int depth, bool withLabel = false)
        where T : GlobalMapIconView, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = Vector3.One;
        UiSprite icon = go.AddComponent<UiSprite>();
        icon.AtlasName = AtlasName;
        icon.SpriteName = sprite;
        icon.Width = size;
        icon.Height = size;
        icon.Depth = depth;
        icon.Type = UiSpriteType.Fitted;
        T view = go.AddComponent<T>();
        view.Icon = icon;
        if (withLabel)
        {
            var labelObject = new GameObject("Name");
            labelObject.Transform.SetParent(go.Transform, false);
            labelObject.Transform.LocalScale = Vector3.One;
            labelObject.Transform.LocalPosition = new Vector3(0f, -(size * 0.5f) - 18f, 0f);
            UiLabel label = labelObject.AddComponent<UiLabel>();
            label.FontSize = 26f;
            label.Depth = depth + 1;
            label.Width = 320f;
            label.Height = 34f;
            label.Overflow = Driftisle.Platform.UiLabelOverflow.Shrink;

            // A player's own text is shown as typed, never read as colour tags.
            label.SupportMarkup = false;
            label.Color = Color.White;
            view.NameLabel = label;
        }

        return view;
    }

    /// <summary>Destroys the icon's object.</summary>
    public virtual void Release() => GameObject.Destroy(GameObject);
}
