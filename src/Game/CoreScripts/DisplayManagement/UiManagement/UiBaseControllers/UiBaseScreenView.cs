using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>The one open screen: it owns the panels and dialogs opened on it.</summary>
public class UiBaseScreenView : Component
{
    public bool IsInitialized { get; private set; }

    public IReadOnlyDictionary<string, object>? Parameters { get; private set; }

    public virtual void Init(Dictionary<string, object>? parameters)
    {
        Parameters = parameters;
        IsInitialized = true;
    }

    /// <summary>Per-frame update of the open views, driven by the display manager.</summary>
    public virtual void UpdateViews(float dt)
    {
    }

    /// <summary>Closes every view of the screen and destroys the screen object.</summary>
    public virtual void CloseAll()
    {
        GameObject.Destroy(GameObject);
    }
}
