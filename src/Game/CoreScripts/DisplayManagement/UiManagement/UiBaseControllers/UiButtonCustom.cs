using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A button widget whose sprites and labels are named by element type in the asset.</summary>
public class UiButtonCustom : UiBaseButtonView
{
    public List<ButtonElement> ButtonElements { get; set; } = new();

    /// <summary>Reports every element whose widget is missing or of the wrong kind for its type; changes nothing.</summary>
    public void ValidateElements()
    {
        foreach (ButtonElement element in ButtonElements)
        {
            bool fits = IsSpriteType(element.ElementType) ? element.Widget is UiSprite : element.Widget is UiLabel;
            if (!fits)
            {
                Debug.LogError("Error in set of button elements of type " + element.ElementType + " on " + GameObject.Name);
            }
        }
    }

    /// <summary>The widget of the first element of the type when it is a <typeparamref name="T"/>; none otherwise.</summary>
    public T? GetElement<T>(ButtonElementType type)
        where T : UiWidget
    {
        ButtonElement? element = ButtonElements.Find(e => e.ElementType == type);
        if (element == null)
        {
            Debug.LogError("No button elements of type " + type + " on " + GameObject.Name);
            return null;
        }

        return element.Widget as T;
    }

    public GameObject GetRootObject() => RootObject;

    protected override void OnInitialized()
    {
        base.OnInitialized();
        ValidateElements();
    }

    private static bool IsSpriteType(ButtonElementType type) =>
        type is ButtonElementType.BackgroundSprite or ButtonElementType.OutlineSprite or ButtonElementType.IconSprite;
}
