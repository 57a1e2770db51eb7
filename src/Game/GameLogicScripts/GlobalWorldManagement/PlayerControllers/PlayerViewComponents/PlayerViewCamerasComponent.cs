/*
 * Drives the player's cameras: pitch, field of view, draw distances, blur and fog. Init has to run
 * first; it finds the cameras by their PlayerPartMarker and subscribes to the water state, whose
 * posts reach SetCameraMode through OnMessage. Tick then eases the pending pitch into the rotation
 * root and recolours the fog from the sky. ApplyModeSettings copies the current mode record to the
 * cameras, while ApplyFog takes over the scene-wide fog under water and RestoreDryFog gives it
 * back on surfacing or Teardown. DeathCamera runs apart from Tick, as a routine on the player.
 */
using System.Collections;
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SkyBox;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>
/// The player's three stacked cameras on one rotation root: eases the pitch within its clamp, switches between the
/// normal and the underwater mode with the water state, and plays the death camera.
/// </summary>
public sealed class PlayerViewCamerasComponent : Component, IEventBusSubscriber
{
    public const string DEATH_ANIMATION_FINISHED_MESSAGE_NAME = "death_animation_finished";
    public const string AFTER_DEATH_DIALOG_NAME = "AfterDeathDialog";
    /// <summary>
    /// Degrees either side of level that Tick allows; the death camera writes its rotation directly
    /// and goes past it.
    /// </summary>
    public const float PitchLimit = 55f;

    // Fixed easing of the pitch, as of the yaw.
    private const float PitchEasing = 25f;

    private PlayerViewController? player;
    private SkyBoxCameraController? skyBoxCamera;
    private SkyTimeChangeController? skyTime;
    /// <summary>
    /// One record per mode. SetCameraMode only swaps which one is current, so a draw distance set
    /// during a dive is still there on surfacing.
    /// </summary>
    private PlayerCameraModeSettings normalMode = PlayerCameraModeSettings.CreateNormal();
    private PlayerCameraModeSettings underwaterMode = PlayerCameraModeSettings.CreateUnderwater();
    /// <summary>
    /// The fields of view found at Init, or 60 where the marked object has no Camera;
    /// ResetFieldOfView returns to them.
    /// </summary>
    private float mainFieldOfView;
    private float handsFieldOfView;
    private Tween? mainFovTween;
    private Tween? handsFovTween;
    /// <summary>
    /// The scene's own fog settings, saved while the underwater fog replaces them. Null means
    /// nothing is borrowed and there is nothing to restore.
    /// </summary>
    private RenderFog? dryFog;

    /// <summary>Below the body; carries the pitch.</summary>
    public Transform? CamerasRotationRoot { get; set; }

    /// <summary>Holds every camera; hidden with them.</summary>
    public GameObject? CamerasRoot { get; set; }

    /// <summary>Multiplied with the sky colour for the fog under water.</summary>
    public Color UnderwaterFogColor { get; set; } = new(0.25f, 0.55f, 0.6f);

    /// <summary>How thick the water is to look through.</summary>
    public float UnderwaterFogDensity { get; set; } = 0.09f;

    public Camera? PlayerCamera { get; private set; }

    public Camera? PlayerHandsCamera { get; private set; }

    public Camera? PlayerLongDistanceCamera { get; private set; }

    public CameraFxController? PlayerCameraFxController { get; private set; }

    public CameraFxController? PlayerHandsCameraFxController { get; private set; }

    public CameraShakingAdvanced? MainCameraShaking { get; private set; }

    public ScreenEffectsController? ScreenEffects { get; private set; }

    public PlayerCameraModeSettings CurrentMode { get; private set; } = PlayerCameraModeSettings.CreateNormal();

    /// <summary>
    /// Degrees of pitch asked for but not yet applied. AddPitch adds to it even while the cameras
    /// are hidden, and Tick works it off once they are shown.
    /// </summary>
    public float PendingPitch { get; private set; }

    public bool CamerasActive { get; private set; }

    public void Init(PlayerViewController owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        player = owner;
        EventBus.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
        skyBoxCamera = GameObject.FindObjectOfType<SkyBoxCameraController>();
        skyBoxCamera?.Follow(CamerasRotationRoot);
        // Only the three player cameras are picked up here; the sky box camera was found by its
        // type above, and other parts are skipped. If two markers name the same part, the later
        // one wins.
        foreach (PlayerPartMarker marker in GetComponentsInChildren<PlayerPartMarker>(true))
        {
            switch (marker.PlayerPart)
            {
                case PlayerPart.MainPlayerCamera:
                    PlayerCamera = marker.GetComponent<Camera>();
                    mainFieldOfView = PlayerCamera?.FieldOfView ?? 60f;
                    PlayerCameraFxController = marker.GetComponent<CameraFxController>();
                    break;
                case PlayerPart.LongDistancePlayerCamera:
                    PlayerLongDistanceCamera = marker.GetComponent<Camera>();
                    break;
                case PlayerPart.HandsCamera:
                    PlayerHandsCamera = marker.GetComponent<Camera>();
                    handsFieldOfView = PlayerHandsCamera?.FieldOfView ?? 60f;
                    PlayerHandsCameraFxController = marker.GetComponent<CameraFxController>();
                    break;
            }
        }

        normalMode = PlayerCameraModeSettings.CreateNormal();
        underwaterMode = PlayerCameraModeSettings.CreateUnderwater();
        CurrentMode = normalMode;
        // The shaking and the screen effects are set up after the marker pass, because the shaking
        // sits on the main camera and the effects receive this component with its cameras already
        // filled in.
        MainCameraShaking = PlayerCamera?.GetComponent<CameraShakingAdvanced>();
        MainCameraShaking?.Init();
        ScreenEffects = GetComponent<ScreenEffectsController>();
        ScreenEffects?.Init(this);
        CamerasActive = true;
    }

    /// <summary>
    /// Also run by OnDestroy, so it may run twice; RestoreDryFog does nothing the second time
    /// because the saved fog is cleared after use.
    /// </summary>
    public void Teardown()
    {
        EventBus.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);
        RestoreDryFog();
    }

    public void ShowCameras()
    {
        CamerasRoot?.SetActive(true);
        skyBoxCamera?.Follow(CamerasRotationRoot);
        CamerasActive = true;
    }

    /// <summary>While hidden every ray of the player reports no hit.</summary>
    public void HideCameras()
    {
        // Under water the blur is left alone: it belongs to that mode, and ShowCameras does not
        // set it again, nor would SetCameraMode while the mode is unchanged.
        if (CurrentMode.Mode == PlayerCameraMode.Normal)
        {
            PlayerHandsCameraFxController?.SetBlur(0f, 2);
        }

        CamerasRoot?.SetActive(false);
        CamerasActive = false;
    }

    public void AddPitch(float degrees) => PendingPitch += degrees;

    /// <summary>The screen effects' tracer particles, which the fire weapons emit.</summary>
    public ParticleSystem? GetBulletTracer() => ScreenEffects?.GetBulletTracer();

    public void Tick(float dt)
    {
        if (!CamerasActive)
        {
            return;
        }

        MainCameraShaking?.Tick(dt);
        // Remainders under a hundredth of a degree are left pending, since the easing only ever
        // takes a fraction and would otherwise keep rewriting the rotation.
        if (MathF.Abs(PendingPitch) >= 0.01f && CamerasRotationRoot != null)
        {
            // The share taken grows with the frame time and is capped at the whole. At dt 0.02 it
            // is 25 * 0.02 = 0.5, so 10 pending degrees turn the camera by 5 now and leave 5; from
            // dt 0.04 on, everything is applied at once.
            float step = MathHelper.WrapAngle(PendingPitch) * Math.Clamp(PitchEasing * dt, 0f, 1f);
            // The full step is taken off before the clamp, so turning against the limit uses the
            // input up. At 54 degrees a step of 5 ends at 55, and the other 4 are not stored to
            // delay the way back.
            PendingPitch -= step;
            Vector3 euler = CamerasRotationRoot.LocalEulerAngles;
            float pitch = Math.Clamp(MathHelper.WrapAngle(euler.X + step), -PitchLimit, PitchLimit);
            CamerasRotationRoot.LocalEulerAngles = euler with { X = pitch };
        }

        // The level's sky controller is looked up until one is found, then kept. Without it no fog
        // colour is updated, though the pitch above still works.
        if (skyTime == null)
        {
            skyTime = LevelManager.Instance?.FindLevelController<SkyTimeChangeController>();
            return;
        }

        Color sky = skyTime.GetSkyColor();
        if (CurrentMode.Mode == PlayerCameraMode.Normal)
        {
            if (PlayerCameraFxController != null)
            {
                PlayerCameraFxController.FogColor = sky;
            }

            return;
        }

        // The tint is scaled by the sky channel by channel, so the water darkens with the sky: a
        // green of 0.55 under a sky green of 0.5 gives 0.275.
        var fog = new Color(UnderwaterFogColor.R * sky.R, UnderwaterFogColor.G * sky.G, UnderwaterFogColor.B * sky.B, UnderwaterFogColor.A * sky.A);
        if (PlayerCameraFxController != null)
        {
            PlayerCameraFxController.FogColor = fog;
        }

        if (PlayerHandsCameraFxController != null)
        {
            PlayerHandsCameraFxController.FogColor = fog;
        }

        if (PlayerCamera != null)
        {
            // The background takes the fog colour too, so where the camera clears to a colour,
            // empty space matches the fogged distance.
            PlayerCamera.BackgroundColor = fog;
        }

        // Called each frame under water because the scene's fog holds a copy of the colour; it has
        // to come after FogColor is set above.
        ApplyFog();
    }

    /// <summary>Both cameras tween their field of view with in-out cubic easing.</summary>
    public void TweenFieldOfView(float fieldOfView, float duration)
    {
        // Running tweens are stopped first, otherwise an old and a new one would both write the
        // same camera.
        mainFovTween?.Kill();
        handsFovTween?.Kill();
        mainFovTween = PlayerCamera == null ? null : TweenFov(PlayerCamera, fieldOfView, duration);
        handsFovTween = PlayerHandsCamera == null ? null : TweenFov(PlayerHandsCamera, fieldOfView, duration);
    }

    public void ResetFieldOfView()
    {
        // Killing the tweens comes before the assignments below; a live tween would overwrite the
        // restored values on its next update.
        mainFovTween?.Kill();
        handsFovTween?.Kill();
        mainFovTween = null;
        handsFovTween = null;
        if (PlayerCamera != null)
        {
            PlayerCamera.FieldOfView = mainFieldOfView;
        }

        if (PlayerHandsCamera != null)
        {
            PlayerHandsCamera.FieldOfView = handsFieldOfView;
        }
    }

    /// <summary>Only the normal record changes; under water it takes effect on surfacing.</summary>
    public void SetDrawDistance(float metres)
    {
        normalMode.SplitDistance = metres;
        ApplyModeSettings();
    }

    public void ApplyModeSettings()
    {
        if (PlayerCamera != null)
        {
            // The main camera ends exactly where the long-distance camera begins. With a split of
            // 200, the main one draws up to 200 and the other from 200 to its far plane, so both
            // must be set from the same record.
            PlayerCamera.FarClip = CurrentMode.SplitDistance;
            PlayerCamera.ClearFlags = CurrentMode.MainClearFlags;
        }

        if (PlayerLongDistanceCamera != null)
        {
            PlayerLongDistanceCamera.NearClip = CurrentMode.SplitDistance;
            PlayerLongDistanceCamera.FarClip = CurrentMode.LongDistanceFarPlane;
            PlayerLongDistanceCamera.ClearFlags = CurrentMode.LongDistanceClearFlags;
        }
    }

    /// <summary>The platform renders no deferred path; both cameras stay forward.</summary>
    public void SetDeferredRendering(bool deferred)
    {
    }

    public void SetCameraMode(PlayerCameraMode mode)
    {
        // An unchanged mode returns early, so repeated posts of the same state neither restart the
        // blur fade nor touch the fog.
        if (CurrentMode.Mode == mode)
        {
            return;
        }

        // Read before CurrentMode is replaced, as it decides whether the hands' blur fades out
        // after a dive.
        bool fromUnderwater = CurrentMode.Mode == PlayerCameraMode.Underwater;
        CurrentMode = mode == PlayerCameraMode.Underwater ? underwaterMode : normalMode;
        ApplyModeSettings();
        if (PlayerHandsCameraFxController != null)
        {
            PlayerHandsCameraFxController.BloomEnabled = false;
            if (mode == PlayerCameraMode.Underwater)
            {
                PlayerHandsCameraFxController.SetBlur(3.2f, 2);
            }
            else if (fromUnderwater)
            {
                PlayerHandsCameraFxController.FadeBlur(3.2f, 0f, 2f, 1);
            }
            else
            {
                PlayerHandsCameraFxController.SetBlur(0f, 2);
            }
        }

        bool underwater = mode == PlayerCameraMode.Underwater;
        if (PlayerHandsCameraFxController != null)
        {
            PlayerHandsCameraFxController.FogEnabled = underwater;
        }

        if (PlayerCameraFxController != null)
        {
            PlayerCameraFxController.FogEnabled = underwater;
        }

        // Needs FogEnabled set above, which decides between taking over the scene's fog and
        // restoring it. On diving it uses the last colour Tick wrote; the next Tick puts in the
        // tinted one.
        ApplyFog();
    }

    public void OnMessage(EventBusMessage message)
    {
        // Posts that arrive while the player has a control unit are dropped, not queued; the mode
        // then stays as it is until a later post.
        if (message.Topic == Topic.PlayerWaterStateUpdate && message.Payload is PlayerInWaterState state && player?.GetCurrentControlUnit() == null)
        {
            SetCameraMode(state == PlayerInWaterState.UnderWater ? PlayerCameraMode.Underwater : PlayerCameraMode.Normal);
        }
    }

    public void PlayDeathCamera() => player?.StartRoutine(DeathCamera());

    public void ResetPitch()
    {
        if (CamerasRotationRoot != null)
        {
            CamerasRotationRoot.LocalRotation = Quaternion.Identity;
        }
    }

    protected override void OnDestroy() => Teardown();

    private static Tween TweenFov(Camera camera, float to, float duration) =>
        Tween.To(() => camera.FieldOfView, v => camera.FieldOfView = v, to, duration).SetEase(Ease.InOutCubic);

    /// <summary>
    /// Turns the view to a pitch of -90 over about a second, waits half a second, then starts the
    /// respawn and posts the finished message last. Without a rotation root the turn is skipped but
    /// the rest still runs.
    /// </summary>
    private IEnumerator DeathCamera()
    {
        Transform? root = CamerasRotationRoot;
        if (root != null)
        {
            Quaternion from = root.LocalRotation;
            Vector3 euler = root.LocalEulerAngles;
            Quaternion to = MathUtil.FromEuler(-90f, euler.Y, euler.Z);
            float t = 0f;
            while (t < 1f)
            {
                yield return new WaitForEndOfFrame();
                // The elapsed seconds serve directly as the blend factor, which makes the turn
                // last one second; the last frame can overshoot 1, hence the clamp below.
                t += GameObject.Engine.Time.DeltaTime;
                root.LocalRotation = Quaternion.Slerp(from, to, Math.Clamp(t, 0f, 1f));
            }
        }

        yield return new WaitForSeconds(0.5f);
        GlobalPlayerController? entity = player?.PlayerEntity;
        string? afterDeathScene = entity?.Place?.Scene.AfterDeathLevelScene;
        // Without an after-death scene, which includes having no entity or place, observers are
        // told of the respawn and the dialog opens. Otherwise a respawn in that scene is requested
        // and the player is revived with no dialog.
        if (string.IsNullOrEmpty(afterDeathScene))
        {
            entity?.NotifyObservers(PlayerViewController.ON_PLAYER_RESPAWN, null, entity);
            DisplayManager.Instance?.OpenDialog(AFTER_DEATH_DIALOG_NAME, null);
        }
        else
        {
            GlobalWorldController.Instance?.RequestRespawnInScene(afterDeathScene);
            entity?.Stats.MainStats.Revive();
        }

        EventBus.GetInstance().Post(new EventBusMessage(Topic.Camera, DEATH_ANIMATION_FINISHED_MESSAGE_NAME, null));
    }

    /// <summary>The platform has one scene-wide fog: the main camera's fog effect takes it over while enabled.</summary>
    private void ApplyFog()
    {
        RenderSettings render = GameObject.Engine.Scenes.ActiveScene.Render;
        if (PlayerCameraFxController?.FogEnabled != true)
        {
            RestoreDryFog();
            return;
        }

        // Saved only on the first call of a dive. Later calls find the underwater values in the
        // scene, and saving those would lose the original fog.
        dryFog ??= new RenderFog(render.Fog, render.FogColor, render.FogDensity);
        render.Fog = true;
        render.FogHeld = true;
        render.FogColor = PlayerCameraFxController.FogColor;
        render.FogDensity = UnderwaterFogDensity;
    }

    private void RestoreDryFog()
    {
        if (dryFog is not { } fog || IsDestroyed)
        {
            return;
        }

        RenderSettings render = GameObject.Engine.Scenes.ActiveScene.Render;
        render.Fog = fog.Enabled;
        render.FogHeld = false;
        render.FogColor = fog.Color;
        render.FogDensity = fog.Density;
        // Cleared so that the next dive saves the scene's fog afresh.
        dryFog = null;
    }

    private readonly record struct RenderFog(bool Enabled, Color Color, float Density);
}
