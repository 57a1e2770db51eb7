using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers.FireWeapons;

/// <summary>How a weapon sounds over one pull of the trigger: looped for automatic weapons, one shot at a time else.</summary>
public interface IFireMode
{
    void Bind(FireWeaponTemplate template);

    void TriggerStarted();

    void TriggerFinished();

    void Stopped();

    void EmptyTrigger();

    void ShotFired();

    void ReloadStarted();

    void ReloadFinished();

    void ReloadCancelled();
}
