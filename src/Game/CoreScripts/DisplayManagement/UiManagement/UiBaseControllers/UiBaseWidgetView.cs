using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A child view attached once to a parent view, which updates and destroys it.</summary>
public class UiBaseWidgetView : UiBaseView
{
    public UiBaseView? ParentView { get; private set; }

    /// <summary>Attaches and initialises the widget; it keeps its asset's shown state until its owner shows or hides it.</summary>
    public void InitWidget(UiBaseView parent, Dictionary<string, object>? parameters)
    {
        if (ParentView != null)
        {
            Debug.LogError("BaseWidgetView already initialized ");
            return;
        }

        ParentView = parent;
        parent.AddChildView(this);
        Init(parameters);
    }

    public void DestroyWidget()
    {
        ParentView?.RemoveChildView(this);
        DestroyView();
    }
}
