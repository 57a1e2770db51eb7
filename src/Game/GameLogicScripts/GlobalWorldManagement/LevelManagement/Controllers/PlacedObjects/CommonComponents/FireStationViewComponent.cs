using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Conversion;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

/// <summary>The look of a fire-powered station: its flames are shown while the fire burns.</summary>
public abstract class FireStationViewComponent : EntityViewComponent
{
    /// <summary>The flame objects, shown only while the fire burns.</summary>
    public List<GameObject> Fire { get; set; } = new();

    public bool IsFireShown => Fire.Count > 0 && Fire[0].ActiveSelf;

    public override void OnAttached()
    {
        Subscribe(FireConversionPowerComponent.POWER_ON, _ => ShowFire(true));
        Subscribe(FireConversionPowerComponent.POWER_OFF, _ => ShowFire(false));
        ShowFire(GetLogicComponent<FireConversionPowerComponent>()?.IsWorking() == true);
    }

    private void ShowFire(bool shown)
    {
        foreach (GameObject flame in Fire)
        {
            flame.SetActive(shown);
        }
    }
}
