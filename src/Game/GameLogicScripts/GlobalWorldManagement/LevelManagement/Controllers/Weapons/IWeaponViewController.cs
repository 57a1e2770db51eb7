using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Weapons;

/// <summary>The in-hand model of a fire weapon: muzzle flash, tracer, animations and the crosshair's spread.</summary>
public interface IWeaponViewController
{
    void Bind(FireWeaponController controller);

    void PlayFire();

    void PlayReload();

    void OnAimStart();

    void HideWeaponMesh();

    void ShowWeaponMesh();

    void Tick(float dt);
}
