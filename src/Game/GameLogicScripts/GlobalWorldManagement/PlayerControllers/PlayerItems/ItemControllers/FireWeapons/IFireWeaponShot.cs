using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>What the firing moment puts into the world: a hit-scan bullet, pellets, a rocket or a bolt.</summary>
public interface IFireWeaponShot
{
    void Bind(FireWeaponTemplate template);

    void Fire();
}
