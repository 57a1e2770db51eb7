/*
 * Keeps the anchors of one HUD area's movable controls and passes layouts between them and the
 * saved JSON. Start collects the elements, whose Init captures their authored anchors, and
 * LoadLayouts then puts a saved or authored record in force. During editing the elements change
 * their own Layout, and CurrentLayouts lags behind until RefreshCurrentLayouts or LoadLayouts
 * runs. UiCustomizableElementRoot drives edit mode, saving, reset and cancel through the public
 * methods here.
 */
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiCustomizableElements;

/// <summary>An area of the HUD whose controls the player may move; it keeps their authored and current anchors.</summary>
public sealed class UiCustomizableElementCanvas : Component
{
    private readonly List<UiCustomizableElement> elements = new();

    public string Id { get; set; } = string.Empty;

    public UiWidget? Widget { get; private set; }

    public IReadOnlyList<UiCustomizableElement> Elements => elements;

    /// <summary>Element id → anchors as authored, in the order the elements were found.</summary>
    public Dictionary<string, CustomizableElementProperties> DefaultLayouts { get; } = new(StringComparer.Ordinal);

    /// <summary>Element id → anchors in force.</summary>
    public Dictionary<string, CustomizableElementProperties> CurrentLayouts { get; } = new(StringComparer.Ordinal);

    public void CollectElements()
    {
        Widget = GetComponent<UiWidget>();
        // Places from the authored anchors first: the first layout pass comes after the start.
        Widget?.UpdateAnchors();
        elements.Clear();
        DefaultLayouts.Clear();
        foreach (UiCustomizableElement element in GetComponentsInChildren<UiCustomizableElement>(true))
        {
            elements.Add(element);
            element.Init(this);
            // Ids have to be unique within the area: the dictionaries hold one entry per id, and
            // ApplyLayouts places the first element that matches.
            DefaultLayouts[element.Id] = element.Layout;
        }
    }

    /// <summary>Saved anchors for every element: eight numbers give a record, anything else the authored one.</summary>
    public void LoadLayouts(JsonValue saved)
    {
        CurrentLayouts.Clear();
        // Walking the authored ids drops saved entries that have no element. An id without a saved
        // array leaves the list empty, and FromList turns any count but eight into none, so the
        // authored anchors apply.
        foreach ((string id, CustomizableElementProperties authored) in DefaultLayouts)
        {
            var numbers = new List<int>();
            if (saved.IsObject && saved.TryGet(id, out JsonValue? array) && array.IsArray)
            {
                for (int i = 0; i < array.Count; i++)
                {
                    numbers.Add((int)array[i].AsFloat);
                }
            }

            CurrentLayouts[id] = CustomizableElementProperties.FromList(numbers) ?? authored;
        }

        ApplyLayouts(CurrentLayouts);
    }

    /// <summary>
    /// Leaves both dictionaries as they are, so applying DefaultLayouts moves the elements without
    /// touching CurrentLayouts.
    /// </summary>
    public void ApplyLayouts(IReadOnlyDictionary<string, CustomizableElementProperties> layouts)
    {
        foreach ((string id, CustomizableElementProperties layout) in layouts)
        {
            UiCustomizableElement? element = elements.Find(e => e.Id == id);
            if (element == null)
            {
                Debug.LogError(id);
                continue;
            }

            element.Layout = layout;
            element.ApplyLayout();
        }
    }

    public void RefreshCurrentLayouts()
    {
        foreach (UiCustomizableElement element in elements)
        {
            CurrentLayouts[element.Id] = element.Layout;
        }
    }

    /// <summary>Element id → its eight numbers, for the preferences.</summary>
    public JsonValue ToJson()
    {
        // A drag changes only the element's Layout; without this step the anchors from the last
        // load would be written.
        RefreshCurrentLayouts();
        JsonValue json = JsonValue.NewObject();
        foreach ((string id, CustomizableElementProperties layout) in CurrentLayouts)
        {
            JsonValue array = JsonValue.NewArray();
            foreach (float number in layout.ToList())
            {
                array.Append(JsonValue.FromFloat(number));
            }

            json.Add(id, array);
        }

        return json;
    }

    public void EnterEditMode()
    {
        foreach (UiCustomizableElement element in elements)
        {
            element.EnterEditMode();
        }
    }

    public void ExitEditMode()
    {
        foreach (UiCustomizableElement element in elements)
        {
            element.ExitEditMode();
        }
    }

    protected override void Start()
    {
        CollectElements();
        UiCustomizableElementRoot? root = UiCustomizableElementRoot.Instance;
        // Needs the DefaultLayouts that CollectElements has just filled. With no editor or no
        // entry for this area, the empty object sends every element to its authored anchors.
        LoadLayouts(root != null && root.Layouts.TryGet(Id, out JsonValue? saved) ? saved : JsonValue.NewObject());
    }
}
