using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Water;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SceneEnvironment;

/// <summary>
/// The level's ambience and music, made at each level start under the level manager: the looped sound of the place
/// around the player (shore, forest by day or night, underwater, bunker) and the calm theme, switched to the battle
/// theme while hostiles are within 100 m. Inside a local sound zone it leaves everything as it is.
/// </summary>
public sealed class WorldAmbientSoundsManager : Component
{
    public const string CALM_MUSIC_NAME = "music_theme_1";
    public const string BATTLE_MUSIC_NAME = "battle_music_theme_1";
    public const float HostileRadius = 100f;
    public const float HostileCheckSeconds = 3f;
    public const float ZoneCheckSeconds = 5f;
    public const string BUNKER_AMBIENT_TYPE = "Bunker";

    private float zoneCountdown;
    private float hostileCountdown = HostileCheckSeconds;
    private float calmMusicCountdown;
    private float battleMusicCountdown;

    public static WorldAmbientSoundsManager Create(Transform? parent)
    {
        var manager = AssetResourcesManager.CreateEmptyChild("AmbientSoundManager", parent).AddComponent<WorldAmbientSoundsManager>();
        manager.InitLocalSoundZones();
        manager.calmMusicCountdown = 1f;
        manager.IsActive = true;
        return manager;
    }

    /// <summary>The sound of each kind of place; None, Water and Flatland have none.</summary>
    public static string? SoundOf(PlayerGlobalSoundZone zone) => zone switch
    {
        PlayerGlobalSoundZone.Beach => "sea_shore_sounds",
        PlayerGlobalSoundZone.Forest => "birds_sounds",
        PlayerGlobalSoundZone.NightForest => "night_nature_sounds",
        PlayerGlobalSoundZone.UnderWater => "underwater_sounds",
        PlayerGlobalSoundZone.Bunker => "bunker_ambient_sound",
        _ => null,
    };

    /// <summary>The local sound zone the player stands in; none outside them.</summary>
    public LocalSoundZone? CurrentLocalZone { get; private set; }

    public PlayerGlobalSoundZone CurrentZone { get; private set; }

    /// <summary>No hostile was near at the last check.</summary>
    public bool Calm { get; private set; } = true;

    /// <summary>The theme started last; none before the first.</summary>
    public string? CurrentMusic { get; private set; }

    public bool IsActive { get; private set; }

    public bool IsSuspended => CurrentLocalZone != null;

    /// <summary>Takes every local sound zone of the loaded scene.</summary>
    public void InitLocalSoundZones()
    {
        foreach (LocalSoundZone zone in GameObject.FindObjectsOfType<LocalSoundZone>())
        {
            zone.Initialize(this);
        }
    }

    public void Tick(float deltaTime)
    {
        PlayerViewController? player = LevelManager.Instance?.PlayerView;
        if (!IsActive || player == null || IsSuspended)
        {
            return;
        }

        CheckHostiles(player, deltaTime);
        SwitchMusic(deltaTime);
        FollowZone(player, deltaTime);
    }

    /// <summary>The place around a player standing there: the bunker scene, open water within 40 m on a diagonal,
    /// else the forest by day or by night.</summary>
    public static PlayerGlobalSoundZone ChooseZone(Vector3 player, float dayFraction)
    {
        if (LevelManager.Instance?.CurrentScene?.GetLevelContent(LevelContentType.AmbientSoundType) is string kind && kind == BUNKER_AMBIENT_TYPE)
        {
            return PlayerGlobalSoundZone.Bunker;
        }

        if (BigWaterProbe.ProbeAround(player))
        {
            return PlayerGlobalSoundZone.Beach;
        }

        return dayFraction > 0.9f || dayFraction < 0.1f ? PlayerGlobalSoundZone.NightForest : PlayerGlobalSoundZone.Forest;
    }

    /// <summary>The ambience and music stop following the island while the player is inside the zone.</summary>
    public void EnterLocalSoundZone(LocalSoundZone zone) => CurrentLocalZone = zone;

    public void ExitLocalSoundZone(LocalSoundZone zone)
    {
        if (CurrentLocalZone == zone)
        {
            CurrentLocalZone = null;
        }
    }

    public void Shutdown()
    {
        SoundManager? sounds = SoundManager.Instance;
        if (sounds != null)
        {
            if (SoundOf(CurrentZone) is string ambience)
            {
                sounds.StopAtmosphere(ambience, 0f);
            }

            sounds.StopMusic(battleMusicCountdown > 0f ? CALM_MUSIC_NAME : BATTLE_MUSIC_NAME, 1f);
        }

        IsActive = false;
        GameObject.Destroy(GameObject);
    }

    private void CheckHostiles(PlayerViewController player, float deltaTime)
    {
        if (hostileCountdown > 0f)
        {
            hostileCountdown -= deltaTime;
        }

        if (hostileCountdown < 0f)
        {
            hostileCountdown = HostileCheckSeconds;
            Calm = player.TargetsComponent?.HasNoHostilesWithin(HostileRadius) ?? true;
        }
    }

    /// <summary>Each switch arms the other: the battle theme comes after 2 s of danger, the calm one after 5 s of calm.</summary>
    private void SwitchMusic(float deltaTime)
    {
        SoundManager? sounds = SoundManager.Instance;
        if (Calm && calmMusicCountdown > 0f)
        {
            calmMusicCountdown -= deltaTime;
            if (calmMusicCountdown <= 0f)
            {
                sounds?.StopMusic(BATTLE_MUSIC_NAME, 1f);
                sounds?.PlayMusic(CALM_MUSIC_NAME, 3f, 0.05f, true);
                CurrentMusic = CALM_MUSIC_NAME;
                battleMusicCountdown = 2f;
            }
        }
        else if (!Calm && battleMusicCountdown > 0f)
        {
            battleMusicCountdown -= deltaTime;
            if (battleMusicCountdown <= 0f)
            {
                sounds?.StopMusic(CALM_MUSIC_NAME, 1f);
                sounds?.PlayMusic(BATTLE_MUSIC_NAME, 1f, 0.5f, true);
                CurrentMusic = BATTLE_MUSIC_NAME;
                calmMusicCountdown = 5f;
            }
        }
    }

    private void FollowZone(PlayerViewController player, float deltaTime)
    {
        bool underwater = player.MovementComponent?.IsUnderwater() == true;
        if (underwater)
        {
            if (CurrentZone != PlayerGlobalSoundZone.UnderWater)
            {
                Switch(PlayerGlobalSoundZone.UnderWater, 0f, 0.5f);
            }

            return;
        }

        float day = GameTimeController.Instance?.GetDayFraction() ?? 0.5f;
        if (CurrentZone == PlayerGlobalSoundZone.UnderWater)
        {
            Switch(ChooseZone(player.Transform.Position, day), 0f, 0.5f);
            zoneCountdown = ZoneCheckSeconds;
            return;
        }

        zoneCountdown -= deltaTime;
        if (zoneCountdown < 0f)
        {
            zoneCountdown = ZoneCheckSeconds;
            PlayerGlobalSoundZone zone = ChooseZone(player.Transform.Position, day);
            if (zone != CurrentZone)
            {
                Switch(zone, 2f, 2f);
            }
        }
    }

    private void Switch(PlayerGlobalSoundZone zone, float fadeOut, float fadeIn)
    {
        SoundManager? sounds = SoundManager.Instance;
        if (SoundOf(CurrentZone) is string old)
        {
            sounds?.StopAtmosphere(old, fadeOut);
        }

        CurrentZone = zone;
        if (SoundOf(zone) is string next)
        {
            sounds?.PlayAtmosphere(next, fadeIn, 1f, true);
        }
    }
}
