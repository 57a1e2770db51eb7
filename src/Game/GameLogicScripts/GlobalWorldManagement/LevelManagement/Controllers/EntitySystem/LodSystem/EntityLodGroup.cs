using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

/// <summary>The renderers shown at one level of detail. Content names them by the object that holds them
/// (<see cref="Root"/>); the list is filled from it when the group is first prepared.</summary>
public sealed class EntityLodGroup
{
    public List<MeshRenderer>? Renderers { get; set; }

    /// <summary>Object whose renderers (its own and its children's) form the group.</summary>
    public GameObject? Root { get; set; }

    public bool IsVisible { get; private set; }

    /// <summary>Drops renderers that no longer exist and switches every renderer off.</summary>
    public void Prepare(string viewPartName)
    {
        Renderers ??= Root != null ? Root.GetComponentsInChildren<MeshRenderer>(true) : new List<MeshRenderer>();
        for (int i = Renderers.Count - 1; i >= 0; i--)
        {
            MeshRenderer? renderer = Renderers[i];
            if (renderer == null || renderer.IsDestroyed)
            {
                Renderers.RemoveAt(i);
                Debug.LogError("Need update of MeshRenderers in LodGroup of " + viewPartName);
                continue;
            }

            renderer.Enabled = false;
        }

        IsVisible = false;
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetVisible(bool visible)
    {
        if (IsVisible == visible)
        {
            return;
        }

        IsVisible = visible;
        if (Renderers == null)
        {
            return;
        }

        foreach (MeshRenderer renderer in Renderers)
        {
            renderer.Enabled = visible;
        }
    }
}
