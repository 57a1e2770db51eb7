/*
 * Runs a three-step help browser: categories, the topics of one category, then the content of one
 * topic. OnInit copies the fixed table into lists, creates the buttons once and shows the
 * categories. Each button carries its key in ContentKey, which the click handlers read to find the
 * category or the content asset. State records the current step and decides what going back does,
 * so each step's method must set it or leave it matching what is on screen.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.Dialogs;

/// <summary>
/// "GameHelpDialog": help by topic. Its fixed categories lead to their topics, and a topic shows the content asset of
/// its key; the back button goes one step back, the close button shuts it from anywhere.
/// </summary>
public sealed class UiGameHelpView : UiBaseDialogView
{
    public const string DIALOG_NAME = "GameHelpDialog";
    public const string BUTTON_ASSET_NAME = "HelpCategoryButton";

    private static readonly (string Category, string[] Topics)[] Fixed =
    {
        ("help_cat-resource_mining", new[] { "help_resource_mining-stone", "help_resource_mining-wood", "help_resource_mining-meat", "help_resource_mining-cloth", "help_resource_mining-ore", "help_resource_mining-water" }),
        ("help_cat-hunt", new[] { "help_hunt-common", "help_hunt-paw_button" }),
        ("help_cat-resource_conversion", new[] { "help_resource_conversion-campfire", "help_resource_conversion-furnace", "help_resource_conversion-well" }),
        ("help_cat-building", new[] { "help_building-foundation", "help_building-walls", "help_building-floor", "help_building-destroy_elements" }),
        ("help_cat-interaction_with_objects", new[] { "help_interaction-common", "help_interaction-interior" }),
        ("help_cat-car", new[] { "help_car-common", "help_car-gasoline", "help_car-parts" }),
        ("help_cat-weapon", new[] { "help_weapons-knife", "help_weapons-ax", "help_weapons-crowbar", "help_weapons-bow", "help_weapons-pistol", "help_weapons-rifle" }),
    };

    /// <summary>
    /// An index means the same category here and in topics; BuildTopics fills both in the order of
    /// Fixed.
    /// </summary>
    private readonly List<string> categories = new();
    private readonly List<List<string>> topics = new();
    /// <summary>
    /// One pool shared by the categories: CreateButtons fills it once, and ShowTopics relabels,
    /// shows or hides its buttons.
    /// </summary>
    private readonly List<ButtonController> topicButtons = new();

    public GameObject? CloseWindowButton { get; set; }

    public GameObject? BackButton { get; set; }

    public GameObject? ContentPlacer { get; set; }

    public UiGrid? CategoryButtonsGrid { get; set; }

    public UiGrid? CategoryItemsGrid { get; set; }

    /// <summary>Asset key of the button made for each category and topic.</summary>
    public string ButtonPrefab { get; set; } = BUTTON_ASSET_NAME;

    public IReadOnlyList<string> Categories => categories;

    public IReadOnlyList<IReadOnlyList<string>> Topics => topics;

    public IReadOnlyList<ButtonController> TopicButtons => topicButtons;

    /// <summary>
    /// Index into topics, or -1 when the clicked button's key is not in categories. It is kept
    /// while a topic is open, so going back finds the same list.
    /// </summary>
    public int SelectedCategory { get; private set; }

    public HelpScreenState State { get; private set; }

    public GameObject? Content { get; private set; }

    /// <summary>
    /// Both lists are cleared first, so a repeated call rebuilds them instead of appending
    /// duplicates.
    /// </summary>
    public void BuildTopics()
    {
        categories.Clear();
        topics.Clear();
        for (int i = 0; i < Fixed.Length; i++)
        {
            categories.Add(Fixed[i].Category);
            foreach (string topic in Fixed[i].Topics)
            {
                AddTopic(topic, i);
            }
        }
    }

    /// <summary>
    /// A category past the end opens just one new list, and the key goes into the last one: with
    /// two lists, category 5 lands at index 2. BuildTopics passes rising indexes without gaps, so
    /// there each category gets its own list.
    /// </summary>
    public void AddTopic(string key, int category)
    {
        if (category >= topics.Count)
        {
            topics.Add(new List<string>());
        }

        topics[Math.Min(category, topics.Count - 1)].Add(key);
    }

    public void ShowCategories()
    {
        State = HelpScreenState.Categories;
        CategoryItemsGrid?.GameObject.SetActive(false);
        if (CategoryButtonsGrid != null)
        {
            CategoryButtonsGrid.GameObject.SetActive(true);
            CategoryButtonsGrid.Reposition();
        }

        BackButton?.SetActive(false);
    }

    public void OnCategoryButton(GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        CategoryButtonsGrid?.GameObject.SetActive(false);
        State = HelpScreenState.Items;
        SelectedCategory = categories.IndexOf(button.GetComponent<ButtonController>()?.ContentKey ?? string.Empty);
        ShowTopics(SelectedCategory);
        BackButton?.SetActive(true);
    }

    public void ShowTopics(int category)
    {
        CategoryItemsGrid?.GameObject.SetActive(true);
        // An index out of range, -1 included, gives an empty list, which hides the whole pool
        // instead of throwing.
        IReadOnlyList<string> shown = category >= 0 && category < topics.Count ? topics[category] : Array.Empty<string>();
        for (int i = 0; i < topicButtons.Count; i++)
        {
            ButtonController button = topicButtons[i];
            // With six pooled buttons and a category of two topics, the first two are filled and
            // the other four hidden.
            bool used = i < shown.Count;
            button.GameObject.SetActive(used);
            if (used)
            {
                button.ContentKey = shown[i];
                SetLabel(button, shown[i]);
            }
        }

        CategoryItemsGrid?.Reposition();
    }

    public void OnTopicButton(GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        string key = button.GetComponent<ButtonController>()?.ContentKey ?? string.Empty;
        // The topic key doubles as the asset key. The created object is kept so that OnBackButton
        // can destroy it.
        Content = ContentPlacer != null ? AssetResourcesManager.AddChildObject(ContentPlacer, key) : null;
        CategoryItemsGrid?.GameObject.SetActive(false);
        State = HelpScreenState.SelectedItem;
    }

    /// <summary>
    /// Goes from a topic to its list, or from the list to the categories; in the Categories state
    /// no case matches and nothing happens.
    /// </summary>
    public void OnBackButton()
    {
        switch (State)
        {
            case HelpScreenState.Items:
                BackButton?.SetActive(false);
                ShowCategories();
                break;
            case HelpScreenState.SelectedItem:
                // Content is null when no placer was set; the step back is still taken.
                if (Content != null)
                {
                    GameObject.Destroy(Content);
                    Content = null;
                }

                State = HelpScreenState.Items;
                // Also turns the topic grid on again, which OnTopicButton had hidden.
                ShowTopics(SelectedCategory);
                break;
        }
    }

    /// <summary>
    /// The first screen has no step left to undo, so there the key closes the dialog; deeper in, it
    /// acts as the back button.
    /// </summary>
    public override void OnBackKey()
    {
        if (State == HelpScreenState.Categories)
        {
            Close();
        }
        else
        {
            OnBackButton();
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (CloseWindowButton != null)
        {
            UiEventListener.Get(CloseWindowButton).Click += _ => Close();
        }

        if (BackButton != null)
        {
            UiEventListener.Get(BackButton).Click += _ => OnBackButton();
        }

        SelectedCategory = 0;
        // The order matters: CreateButtons reads the lists that BuildTopics fills, and
        // ShowCategories then lays out the finished category buttons and hides the topic grid.
        BuildTopics();
        CreateButtons();
        ShowCategories();
    }

    private static void SetLabel(ButtonController button, string key)
    {
        if (button.Label != null)
        {
            button.Label.Text = Localization.Get(key);
        }
    }

    private void CreateButtons()
    {
        foreach (string category in categories)
        {
            if (MakeButton(CategoryButtonsGrid) is { } button)
            {
                button.ContentKey = category;
                SetLabel(button, category);
                UiEventListener.Get(button.GameObject).Click += OnCategoryButton;
            }
        }

        // The pool must fit the longest category: counts of 6, 2, 3, 4, 2, 3 and 6 give six
        // buttons. Max throws on an empty sequence of ints, hence the separate zero case.
        int most = topics.Count == 0 ? 0 : topics.Max(static t => t.Count);
        for (int i = 0; i < most; i++)
        {
            if (MakeButton(CategoryItemsGrid) is { } button)
            {
                // The real key and label come from ShowTopics when a category is opened.
                button.ContentKey = string.Empty;
                UiEventListener.Get(button.GameObject).Click += OnTopicButton;
                topicButtons.Add(button);
            }
        }
    }

    /// <summary>
    /// Null when the grid is missing or the asset yields no ButtonController; CreateButtons then
    /// leaves that button out.
    /// </summary>
    private ButtonController? MakeButton(UiGrid? grid) =>
        grid == null ? null : AssetResourcesManager.AddChildObject(grid.GameObject, ButtonPrefab)?.GetComponent<ButtonController>();
}
