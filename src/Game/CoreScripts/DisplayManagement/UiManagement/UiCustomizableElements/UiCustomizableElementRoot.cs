using System.Numerics;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiCustomizableElements;

/// <summary>
/// The HUD layout editor: edit mode with its save, reset and cancel buttons, selection frame and dimmed background,
/// and the saved layouts of every area, kept in the preferences entry "uil" (area id → element id → eight numbers).
/// </summary>
public sealed class UiCustomizableElementRoot : Component
{
    public const string PreferencesKey = "uil";

    private readonly List<UiCustomizableElementCanvas> editedCanvases = new();
    private readonly List<UiCustomizableElementDeadzone> deadzones = new();

    /// <summary>The one editor of the running HUD; none when the HUD has none.</summary>
    public static UiCustomizableElementRoot? Instance
    {
        get => ServiceTable.Current.Get<RootHolder>()?.Root;
        private set => ServiceTable.Current.Set(value == null ? null : new RootHolder(value));
    }

    public GameObject? ButtonsRootGO { get; set; }

    public GameObject? SaveButton { get; set; }

    public GameObject? ResetButton { get; set; }

    public GameObject? CancelButton { get; set; }

    /// <summary>The selection frame.</summary>
    public UiWidget? Pointer { get; set; }

    public UiWidget? PointerTarget { get; private set; }

    public GameObject? BackgroundGO { get; set; }

    public JsonValue Layouts { get; private set; } = JsonValue.NewObject();

    public bool IsEditing => editedCanvases.Count > 0;

    public IReadOnlyList<UiCustomizableElementCanvas> EditedCanvases => editedCanvases;

    public void EnterEditMode()
    {
        editedCanvases.Clear();
        foreach (UiCustomizableElementCanvas canvas in GetComponentsInChildren<UiCustomizableElementCanvas>())
        {
            editedCanvases.Add(canvas);
            canvas.EnterEditMode();
        }

        deadzones.Clear();
        ButtonsRootGO?.SetActive(true);
        BackgroundGO?.SetActive(true);
    }

    /// <summary>Ends edit mode where the controls stand now; nothing is reverted.</summary>
    public void ExitEditMode()
    {
        foreach (UiCustomizableElementCanvas canvas in editedCanvases)
        {
            canvas.ExitEditMode();
        }

        editedCanvases.Clear();
        ButtonsRootGO?.SetActive(false);
        HidePointer();
        BackgroundGO?.SetActive(false);
    }

    public void Save()
    {
        JsonValue edited = JsonValue.NewObject();
        foreach (UiCustomizableElementCanvas canvas in editedCanvases)
        {
            edited.Set(canvas.Id, canvas.ToJson());
        }

        MergeLayouts(edited);
        PlayerPrefs.SetString(PreferencesKey, Layouts.ToJson());
        PlayerPrefs.Save();
        ExitEditMode();
    }

    /// <summary>Every edited area back to its authored anchors; edit mode goes on and nothing is written.</summary>
    public void ResetToDefaults()
    {
        foreach (UiCustomizableElementCanvas canvas in editedCanvases)
        {
            canvas.ApplyLayouts(canvas.DefaultLayouts);
        }

        HidePointer();
    }

    /// <summary>Areas with a saved layout go back to it; the others keep where they are now.</summary>
    public void CancelEditing()
    {
        foreach (UiCustomizableElementCanvas canvas in editedCanvases)
        {
            if (Layouts.TryGet(canvas.Id, out JsonValue? saved))
            {
                canvas.LoadLayouts(saved);
            }
        }

        ExitEditMode();
    }

    public void SelectWidget(UiWidget? widget)
    {
        if (Pointer == null || widget == null)
        {
            return;
        }

        Pointer.Width = widget.Width;
        Pointer.Height = widget.Height;
        Pointer.GameObject.SetActive(true);
        PointerTarget = widget;
        MovePointer(widget);
    }

    public void MovePointer(UiWidget? widget)
    {
        if (Pointer != null && widget != null)
        {
            Pointer.Transform.Position = widget.Transform.Position;
        }
    }

    public void HidePointer()
    {
        Pointer?.GameObject.SetActive(false);
        PointerTarget = null;
    }

    /// <summary>Whether the point, in the controls' local space, lies in one of the active dead zones.</summary>
    public bool IsInDeadzone(Vector2 point)
    {
        deadzones.Clear();
        deadzones.AddRange(GetComponentsInChildren<UiCustomizableElementDeadzone>());
        foreach (UiCustomizableElementDeadzone zone in deadzones)
        {
            if (zone.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every area of the given object replaces or joins the held layouts.</summary>
    public void MergeLayouts(JsonValue layouts)
    {
        if (!layouts.IsObject)
        {
            return;
        }

        foreach (string key in layouts.Keys)
        {
            Layouts.Set(key, layouts[key]);
        }
    }

    /// <summary>Text that is not a JSON object leaves every control where it was authored.</summary>
    public void LoadSavedLayouts()
    {
        string text = PlayerPrefs.GetString(PreferencesKey, string.Empty);
        if (text.Length > 0 && JsonValue.TryParse(text, out JsonValue? parsed) && parsed.IsObject)
        {
            MergeLayouts(parsed);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        LoadSavedLayouts();
        ButtonsRootGO?.SetActive(false);
        HidePointer();
        BackgroundGO?.SetActive(false);
        Connect(SaveButton, Save);
        Connect(ResetButton, ResetToDefaults);
        Connect(CancelButton, CancelEditing);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void Connect(GameObject? button, Action handler)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => handler();
        }
    }

    private sealed record RootHolder(UiCustomizableElementRoot Root);
}
