/*
 * Follows the logic component's events and turns them into a view state, which decides the face
 * colour and whether the light object is active. Ticks then move the running state along: they
 * blend colours while a frame shows and end the fade in a pause. Every change of view state goes
 * through SetViewState, which restarts the shared timer.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>
/// The screen object: while a frame shows, its face glows in the frame's average colour and its light takes that
/// colour over a tenth of a second; in a pause the light fades out; turned off, both are dark.
/// </summary>
public sealed class TickerScreenViewComponent : EntityViewComponent, IUpdatable
{
    private static readonly Color Dark = new(0.06f, 0.07f, 0.08f);

    private TickerScreenLogicComponent? logic;
    /// <summary>
    /// Seconds since the last SetViewState; it serves both the colour blend and the fade.
    /// </summary>
    private float timer;
    private float fadeDuration = 0.5f;
    private Color fromColor = Color.White;
    private Color toColor = Color.White;

    public MeshRenderer? ScreenRenderer { get; set; }

    public GameObject? Light { get; set; }

    public float MaxIntensity { get; set; } = 1.5f;

    public TickerScreenViewState ViewState { get; private set; } = TickerScreenViewState.Disabled;

    /// <summary>The colour the face shows now.</summary>
    public Color ScreenColor { get; private set; } = Dark;

    public override void OnCollected()
    {
        // The next frame shown blends from white, because OnStateChanged takes its starting colour
        // from toColor.
        fromColor = toColor = Color.White;
        Light?.SetActive(false);
        SetScreen(Dark, false);
    }

    public override void OnAttached()
    {
        logic = GetLogicComponent<TickerScreenLogicComponent>();
        Subscribe(TickerScreenLogicComponent.FRAME_DATA_CHANGED_MESSAGE_NAME, _ => RefreshLightColor());
        Subscribe(TickerScreenLogicComponent.CURRENT_FRAME_CHANGED_MESSAGE_NAME, _ => RefreshLightColor());
        Subscribe(TickerScreenLogicComponent.STATE_CHANGED_MESSAGE_NAME, payload => OnStateChanged(payload as TickerScreenState));
        Entity!.AddUpdatable(this);
        // The logic may have entered its state before this view subscribed, so the current one is
        // applied by hand; null leads to Disabled.
        OnStateChanged(logic?.CurrentState);
    }

    public override void OnDetached()
    {
        Entity?.RemoveUpdatable(this);
        base.OnDetached();
    }

    public void Tick(float deltaTime)
    {
        timer += deltaTime;
        if (ViewState == TickerScreenViewState.FadeOut)
        {
            // The light object stays active until the timer passes the fade time. The face is
            // already dark, since SetViewState darkened it on entering the fade.
            float t = timer / fadeDuration;
            if (t > 1f)
            {
                SetViewState(TickerScreenViewState.LigthsOff);
            }
        }
        else if (ViewState == TickerScreenViewState.Display)
        {
            // The blend takes 0.1 seconds: at 0.05 the face is halfway between the two colours.
            SetScreen(Color.Lerp(fromColor, toColor, timer / 0.1f), true);
        }
    }

    private void RefreshLightColor()
    {
        // Only the target changes and the timer runs on, so recolouring the shown frame after the
        // blend is over takes effect on the next tick.
        if (logic != null && ViewState == TickerScreenViewState.Display)
        {
            toColor = logic.GetFrameColor(logic.CurrentFrameIndex);
        }
    }

    private void OnStateChanged(TickerScreenState? state)
    {
        switch (state)
        {
            case TickerScreenDisplayState when logic != null:
                // The previous target becomes the start, so the new frame blends from the last
                // frame's colour, even across a pause.
                fromColor = toColor;
                toColor = logic.GetFrameColor(logic.CurrentFrameIndex);
                SetViewState(TickerScreenViewState.Display);
                break;
            case TickerScreenDelayState delay:
                // Half the pause, but at least 0.5 seconds: a 5 second pause fades for 2.5. A 0.25
                // second pause also gets 0.5, so the next frame arrives before the fade ends.
                fadeDuration = Math.Max(0.5f, TickerScreenDurations.Delay(delay.Frame?.DelayMode ?? 0) * 0.5f);
                SetViewState(TickerScreenViewState.FadeOut);
                break;
            // Takes the off state, null, and a display state when there is no logic component.
            default:
                SetViewState(TickerScreenViewState.Disabled);
                break;
        }
    }

    private void SetViewState(TickerScreenViewState state)
    {
        ViewState = state;
        timer = 0f;
        Light?.SetActive(state is TickerScreenViewState.Display or TickerScreenViewState.FadeOut);
        // Display starts at the old colour and is unlit by scene lighting from the first moment;
        // every other view state shows the dark face.
        SetScreen(state == TickerScreenViewState.Display ? fromColor : Dark, state == TickerScreenViewState.Display);
    }

    private void SetScreen(Color color, bool lit)
    {
        // Recorded even without a renderer, so ScreenColor can be read either way.
        ScreenColor = color;
        if (ScreenRenderer != null)
        {
            ScreenRenderer.Material.Color = color;
            ScreenRenderer.Material.Unlit = lit;
        }
    }
}
