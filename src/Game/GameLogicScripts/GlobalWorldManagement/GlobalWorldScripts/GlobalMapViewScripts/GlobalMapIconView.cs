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

    public const float NameFontSize = 34f;

    /// <summary>The widest line of a name; a longer one wraps to a second line.</summary>
    public const float NameWidth = 520f;

    public const int NameLines = 2;

    public const float NamePadding = 8f;

    public static readonly Color NameColor = new(0.97f, 0.97f, 0.94f, 1f);

    public static readonly Color NamePlateColor = new(0.06f, 0.08f, 0.1f, 0.8f);

    public UiSprite? Icon { get; private set; }

    public UiLabel? NameLabel { get; private set; }

    /// <summary>The dark plate behind the name, as wide as the name's text.</summary>
    public UiRectangle? NamePlate { get; private set; }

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
            // The name hangs under the pin, one or two lines from its top.
            var labelObject = new GameObject("Name");
            labelObject.Transform.SetParent(go.Transform, false);
            labelObject.Transform.LocalScale = Vector3.One;
            labelObject.Transform.LocalPosition = new Vector3(0f, -(size * 0.5f) - NamePadding, 0f);

            // Light text on a dark plate of its own: the map under a name is road, grass, sand or sea.
            var plateObject = new GameObject("Plate");
            plateObject.Transform.SetParent(labelObject.Transform, false);
            plateObject.Transform.LocalScale = Vector3.One;
            plateObject.Transform.LocalPosition = new Vector3(0f, NamePadding * 0.5f, 0f);
            UiRectangle plate = plateObject.AddComponent<UiRectangle>();
            plate.Color = NamePlateColor;
            plate.Depth = depth + 1;
            plate.Pivot = UiPivot.Top;
            view.NamePlate = plate;

            UiLabel label = labelObject.AddComponent<UiLabel>();
            label.FontSize = NameFontSize;
            label.Depth = depth + 2;
            label.Pivot = UiPivot.Top;
            label.Alignment = UiPivot.Top;
            label.Width = NameWidth;
            label.Height = NameFontSize * ((UiLabel.LineSpacing * (NameLines - 1)) + 1f);
            label.Wrap = true;
            label.Overflow = Driftisle.Platform.UiLabelOverflow.Shrink;

            // A player's own text is shown as typed, never read as colour tags.
            label.SupportMarkup = false;
            label.Color = NameColor;
            view.NameLabel = label;
        }

        return view;
    }

    /// <summary>Shows the name under the icon, its plate fitted to the text.</summary>
    public void SetName(string name)
    {
        if (NameLabel == null)
        {
            return;
        }

        NameLabel.Text = name;
        if (NamePlate != null)
        {
            NameLabel.UpdateLayout();
            Vector2 printed = NameLabel.PrintedSize;
            NamePlate.Size = new Vector2(printed.X + (NamePadding * 2f), printed.Y + NamePadding);
            NamePlate.GameObject.SetActive(!string.IsNullOrEmpty(name));
        }
    }

    /// <summary>Destroys the icon's object.</summary>
    public virtual void Release() => GameObject.Destroy(GameObject);
}
