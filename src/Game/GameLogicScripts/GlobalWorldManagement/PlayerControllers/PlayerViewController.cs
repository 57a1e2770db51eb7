using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

/// <summary>
/// The player in the loaded level: the "Player" object placed from the player entity, whose camera the level is seen
/// through, and which writes its pose back to the entity on every world tick. Movement, input, interaction and the
/// HUD come with the player.
/// </summary>
public sealed class PlayerViewController : Component, IModelObserver
{
    public const string PLAYER_PREFAB_KEY = "Player";

    private GlobalPlayerController? entity;

    /// <summary>The camera the level is seen through.</summary>
    public Camera? PlayerCamera => GetComponentInChildren<Camera>(true);

    /// <summary>Instantiates the object asset "Player"; none, logged, when it is missing or is not a player.</summary>
    public static PlayerViewController? LoadPlayerPrefab()
    {
        GameObject? player = AssetResourcesManager.InstantiateObject(PLAYER_PREFAB_KEY, null, false);
        PlayerViewController? view = player?.GetComponent<PlayerViewController>();
        if (view == null)
        {
            Debug.LogError("Object asset " + PLAYER_PREFAB_KEY + " has no PlayerViewController");
            GameObject.Destroy(player);
        }

        return view;
    }

    /// <summary>Places the player from the player entity, stands it on the ground and takes the view.</summary>
    public void Init()
    {
        entity = GlobalWorldController.Instance?.Player;
        if (entity != null)
        {
            Vector3 position = entity.LocalPosition;
            Terrain? ground = Terrain.Active;
            if (ground != null && ground.Covers(position))
            {
                position = ground.SurfacePoint(position);
            }

            Transform.SetPositionAndRotation(position, MathUtil.FromEuler(entity.EulerAngles));
            entity.AddObserver(this);
        }

        TakeView();
        EnableControl();
    }

    /// <summary>Gives input back to the player; there is no input handler yet.</summary>
    public void EnableControl()
    {
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        if (name == GlobalEntityController.ON_MANUAL_UPDATE && entity != null && !IsDestroyed)
        {
            entity.SetPose(Transform.Position, Transform.EulerAngles);
        }
    }

    /// <summary>Stops observing the player entity and destroys the player object.</summary>
    public void Teardown()
    {
        entity?.RemoveObserver(this);
        entity = null;
        GameObject.Destroy(GameObject);
    }

    /// <summary>A level scene may bring a camera of its own; the player's is the one the level is seen through.</summary>
    private void TakeView()
    {
        Camera? own = PlayerCamera;
        foreach (Camera camera in GameObject.FindObjectsOfType<Camera>())
        {
            if (camera != own && camera.GameObject.CompareTag(Camera.MainCameraTag))
            {
                camera.Enabled = false;
            }
        }
    }
}
