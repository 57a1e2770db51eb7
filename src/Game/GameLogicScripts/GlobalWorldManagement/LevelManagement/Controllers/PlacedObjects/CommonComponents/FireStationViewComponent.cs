using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

/// <summary>The look of a fire-powered station: its flames are shown and its fire is heard while it burns.</summary>
public abstract class FireStationViewComponent : EntityViewComponent
{
    public const string DefaultFireSound = "fire_crackle";

    /// <summary>Where the fire is heard from; a station without one is silent.</summary>
    public AudioSource? FireSoundSource { get; set; }

    public string FireSoundName { get; set; } = DefaultFireSound;

    /// <summary>The flame objects, shown only while the fire burns.</summary>
    public List<GameObject> Fire { get; set; } = new();

    public bool IsFireShown => Fire.Count > 0 && Fire[0].ActiveSelf;

    public override void OnAttached()
    {
        Subscribe(FireConversionPowerComponent.POWER_ON, _ => ShowFire(true));
        Subscribe(FireConversionPowerComponent.POWER_OFF, _ => ShowFire(false));
        ShowFire(GetLogicComponent<FireConversionPowerComponent>()?.IsWorking() == true);
    }

    public override void OnDetached()
    {
        SoundManager.Instance?.StopSource(FireSoundSource);
        base.OnDetached();
    }

    private void ShowFire(bool shown)
    {
        foreach (GameObject flame in Fire)
        {
            flame.SetActive(shown);
        }

        if (!shown)
        {
            SoundManager.Instance?.StopSource(FireSoundSource);
        }
        else if (FireSoundSource is { IsPlaying: false })
        {
            SoundManager.Instance?.PlayOnSource(FireSoundName, FireSoundSource, true);
        }
    }
}
