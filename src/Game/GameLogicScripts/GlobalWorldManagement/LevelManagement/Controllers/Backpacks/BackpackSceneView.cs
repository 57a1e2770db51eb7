using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Backpacks;

/// <summary>The scene view of a dropped bag. Only what the bag spawner uses is here; opening the bag comes with the
/// bags themselves.</summary>
public sealed class BackpackSceneView : Component
{
    public GlobalPlayerBagController? Bag { get; private set; }

    public PlayerBagSpawnController? Controller { get; private set; }

    public void SetController(PlayerBagSpawnController controller) => Controller = controller;

    public void Bind(GlobalPlayerBagController bag)
    {
        ArgumentNullException.ThrowIfNull(bag);
        Bag = bag;
    }

    /// <summary>The bag went away by itself (emptied or expired): the spawner forgets the view first.</summary>
    public void OnBagGone()
    {
        Controller?.ForgetBag(this);
        Remove();
    }

    public void Remove()
    {
        Bag = null;
        GameObject.Destroy(GameObject);
    }
}
