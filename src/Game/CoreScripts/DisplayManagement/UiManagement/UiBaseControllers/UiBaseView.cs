using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>
/// Base of every view: a root object shown and hidden, child widgets updated and destroyed with it, and eight
/// lifecycle hooks that concrete views override.
/// </summary>
public abstract class UiBaseView : Component
{
    /// <summary>Parameter that raises the drawing depth of the whole view by a boxed integer.</summary>
    public const string DEPTH_PARAMETER_NAME = "depth";

    private readonly List<UiBaseView> childViews = new();

    // The language the view's texts were made in; a view enabled again after a change catches up then.
    private string? textsLanguage;

    /// <summary>The object activated to show and deactivated to hide the view; the view's own object when not set.</summary>
    public GameObject? Root { get; set; }

    public GameObject RootObject => Root ?? GameObject;

    public bool IsInitialized { get; private set; }

    /// <summary>Set by <see cref="Show"/>, cleared by <see cref="Hide"/>; root views also set it when registered.</summary>
    public bool Shown { get; protected set; }

    /// <summary>True once <see cref="DestroyView"/> has run.</summary>
    public bool IsReleased { get; private set; }

    public IReadOnlyList<UiBaseView> ChildViews => childViews;

    public void Init(Dictionary<string, object>? parameters)
    {
        if (parameters != null && parameters.TryGetValue(DEPTH_PARAMETER_NAME, out object? depth) && depth is int amount)
        {
            UiTools.AdjustDepth(GameObject, amount);
        }

        OnPreInit();
        OnInit(parameters);
        OnInitialized();
        IsInitialized = true;
        textsLanguage = Localization.Language;
    }

    public void Show(Dictionary<string, object>? parameters)
    {
        OnBeforeShow(parameters);
        OnShow();
        RootObject.SetActive(true);
        Shown = true;
    }

    public void Hide()
    {
        OnHide();
        RootObject.SetActive(false);
        Shown = false;
    }

    /// <summary>Whether the root object itself is active, whatever its parents are.</summary>
    public bool IsShown() => RootObject.ActiveSelf;

    /// <summary>Children from the last to the first, then the view's own hook; nothing while hidden.</summary>
    public void UpdateView(float dt)
    {
        if (IsReleased || !IsShown())
        {
            return;
        }

        for (int i = childViews.Count - 1; i >= 0; i--)
        {
            // A child may leave its parent during its own update.
            if (i < childViews.Count)
            {
                childViews[i].UpdateView(dt);
            }
        }

        OnUpdate(dt);
    }

    /// <summary>Destroys the children from the last to the first, releases the view and destroys its object.</summary>
    public void DestroyView()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        for (int i = childViews.Count - 1; i >= 0; i--)
        {
            UiBaseView child = childViews[i];
            if (!child.IsDestroyed && !child.IsDestroying && !child.GameObject.IsDestroying)
            {
                child.DestroyView();
            }
        }

        OnRelease();
        GameObject.Destroy(GameObject);
    }

    public void AddChildView(UiBaseView view)
    {
        if (!childViews.Contains(view))
        {
            childViews.Add(view);
        }
    }

    public void RemoveChildView(UiBaseView view) => childViews.Remove(view);

    private void OnLanguageSwitched(string language)
    {
        if (!IsInitialized || IsReleased || textsLanguage == language)
        {
            return;
        }

        textsLanguage = language;
        OnRelocalize();
    }

    /// <summary>Anchors the widget on the view's object to the transform where it is now.</summary>
    public void AnchorTo(Transform? target)
    {
        UiWidget? widget = GetComponent<UiWidget>();
        if (widget == null || target == null)
        {
            return;
        }

        widget.SetAnchor(target);
    }

    /// <summary>The language changed after the view was initialised: views that compose their texts in code make them
    /// again here; texts bound to a key follow by themselves.</summary>
    protected virtual void OnRelocalize()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Localization.LanguageChanged += OnLanguageSwitched;
        if (textsLanguage != null && textsLanguage != Localization.Language)
        {
            OnLanguageSwitched(Localization.Language);
        }
    }

    protected override void OnDisable()
    {
        Localization.LanguageChanged -= OnLanguageSwitched;
        base.OnDisable();
    }

    protected virtual void OnPreInit()
    {
    }

    protected virtual void OnInit(Dictionary<string, object>? parameters)
    {
    }

    protected virtual void OnInitialized()
    {
    }

    protected virtual void OnBeforeShow(Dictionary<string, object>? parameters)
    {
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    protected virtual void OnUpdate(float dt)
    {
    }

    protected virtual void OnRelease()
    {
    }
}
