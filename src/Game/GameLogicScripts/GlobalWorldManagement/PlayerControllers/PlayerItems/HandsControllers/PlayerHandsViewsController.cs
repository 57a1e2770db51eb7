using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>The registry of the player's hands views, set up on the player's object.</summary>
public sealed class PlayerHandsViewsController : Component
{
    public List<BaseHandsController> HandsViews { get; set; } = new();

    public void InitViews()
    {
        foreach (BaseHandsController view in HandsViews)
        {
            view.Init();
        }
    }

    /// <summary>The first view of exactly this class; a subclass does not match.</summary>
    public BaseHandsController? FindView(Type viewType) => HandsViews.Find(v => v != null && v.GetType() == viewType);

    public T? FindView<T>()
        where T : BaseHandsController => FindView(typeof(T)) as T;
}
