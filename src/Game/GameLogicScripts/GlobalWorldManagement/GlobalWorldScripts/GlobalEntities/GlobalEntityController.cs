using System.Numerics;
using System.Runtime.CompilerServices;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>
/// A world-level entity: it exists whether or not its place is the loaded level, knows its place and its local pose
/// there, is ticked by the world root and tells the scene objects that show it by name.
/// </summary>
public class GlobalEntityController : IObservableModel
{
    public const string ON_MANUAL_UPDATE = "on_manual_update";
    public const string ON_MANUAL_DESTROY = "on_manual_destroy";

    private readonly object deltaBox = 0f;

    public GlobalEntityController(GlobalWorldController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
    }

    public ObservableModel Observable { get; } = new();

    /// <summary>None until the entity is placed.</summary>
    public GlobalMapPlace? Place { get; private set; }

    /// <summary>In the place's scene coordinates.</summary>
    public Vector3 LocalPosition { get; private set; }

    /// <summary>Degrees, each kept within -180..180.</summary>
    public Vector3 EulerAngles { get; private set; }

    public GlobalWorldController Owner { get; }

    /// <summary>The entity's own update, then its observers get "on_manual_update" with the delta time.</summary>
    public void Update(float deltaTime)
    {
        OnUpdate(deltaTime);

        // The delta goes out in one box kept for the purpose, written anew each frame, rather than a new box a frame;
        // observers read it during the call and keep nothing.
        Unsafe.Unbox<float>(deltaBox) = deltaTime;
        Observable.NotifyObservers(ON_MANUAL_UPDATE, deltaBox, null);
    }

    public void RaiseDestroyed() => Observable.NotifyObservers(ON_MANUAL_DESTROY, null, null);

    public void SetPose(Vector3 position, Vector3 eulerAngles)
    {
        LocalPosition = position;
        EulerAngles = MathHelper.WrapAngles(eulerAngles);
    }

    public void MoveTo(GlobalMapPlace? place, Vector3 position, Vector3 eulerAngles)
    {
        Place = place;
        SetPose(position, eulerAngles);
    }

    /// <summary>The entity on the archipelago's plane: the place's origin plus the local x and z; height 0.</summary>
    public Vector3 GetWorldPosition()
    {
        Vector3 origin = Place?.Scene.WorldPosition ?? Vector3.Zero;
        return new Vector3(origin.X + LocalPosition.X, 0f, origin.Z + LocalPosition.Z);
    }

    public void AddObserver(IModelObserver observer) => Observable.AddObserver(observer);

    public void RemoveObserver(IModelObserver observer) => Observable.RemoveObserver(observer);

    public void NotifyObservers(string name, object? value, IObservableModel? sender) => Observable.NotifyObservers(name, value, sender);

    protected virtual void OnUpdate(float deltaTime)
    {
    }
}
