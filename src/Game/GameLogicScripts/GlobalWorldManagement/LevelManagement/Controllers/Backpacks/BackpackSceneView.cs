using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Backpacks;

/// <summary>The scene view of a dropped bag; it goes when its bag does.</summary>
public sealed class BackpackSceneView : Component, IModelObserver
{
    public GlobalPlayerBagController? Bag { get; private set; }

    public PlayerBagSpawnController? Controller { get; private set; }

    public void SetController(PlayerBagSpawnController controller) => Controller = controller;

    public void Bind(GlobalPlayerBagController bag)
    {
        ArgumentNullException.ThrowIfNull(bag);
        Bag = bag;
        bag.AddObserver(this);
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name == GlobalEntityController.ON_MANUAL_DESTROY)
        {
            OnBagGone();
        }
    }

    /// <summary>The bag went away by itself (emptied or expired): the spawner forgets the view first.</summary>
    public void OnBagGone()
    {
        Controller?.ForgetBag(this);
        Remove();
    }

    public void Remove()
    {
        Bag?.RemoveObserver(this);
        Bag = null;
        GameObject.Destroy(GameObject);
    }
}
