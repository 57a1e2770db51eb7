/*
 * Binds one PlayerStat to an icon and a label. The number is polled in Update, while the colour
 * and the throbbing follow the stat's StateChanged event. Bind replaces an earlier stat, and
 * OnDestroy releases the last one.
 */
using System.Globalization;
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>One life stat on the HUD: its icon and whole value, turning red and throbbing while the stat is low or empty.</summary>
public sealed class UiChangingStatView : Component
{
    public const float PunchDuration = 1f;
    public const int PunchVibrato = 7;
    public const float PunchElasticity = 0f;

    private static readonly Color DefaultLowColor = new(226f / 255f, 50f / 255f, 33f / 255f, 1f);
    private static readonly Vector3 DefaultPunchVector = new(1.1f, 1.2f, 0f);

    public UiSprite? Icon { get; set; }

    public UiLabel? CurrentLevelLabel { get; set; }

    public Color LowColor { get; set; } = DefaultLowColor;

    public Vector3 PunchVector { get; set; } = DefaultPunchVector;

    public PlayerStat? Stat { get; private set; }

    /// <summary>The stat's value as last shown, rounded half to even.</summary>
    public int ShownValue { get; private set; }

    public bool IsBound { get; private set; }

    public void Bind(PlayerStat stat)
    {
        ArgumentNullException.ThrowIfNull(stat);
        // Detaches from the previous stat first, so a rebound view does not keep reacting to it.
        Unbind();
        Stat = stat;
        Refresh();
        stat.StateChanged += OnStateChanged;
        IsBound = true;

        // The template's values are not used.
        LowColor = DefaultLowColor;
        PunchVector = DefaultPunchVector;
        // The event reports only later changes, so the present state is applied by hand. This has
        // to follow the two resets above, since ShowLow reads both values.
        OnStateChanged(stat.State);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A remainder of 0.4 is shown as
    /// 0.
    /// </summary>
    public static int Rounded(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    public void Refresh()
    {
        if (Stat == null)
        {
            return;
        }

        ShownValue = Rounded(Stat.GetValue());
        if (CurrentLevelLabel != null)
        {
            CurrentLevelLabel.Text = ShownValue.ToString("0", CultureInfo.InvariantCulture);
        }
    }

    public void OnStateChanged(PlayerStatState state)
    {
        // Every state other than Normal gets the same low look.
        if (state == PlayerStatState.Normal)
        {
            ShowNormal();
        }
        else
        {
            ShowLow();
        }
    }

    public void ShowNormal()
    {
        SetColor(Color.White);
        if (Icon != null)
        {
            Tween.Kill(Icon.Transform);
        }
    }

    /// <summary>Every call adds another endless punch; killing them puts the icon back to scale one.</summary>
    public void ShowLow()
    {
        SetColor(LowColor);
        if (Icon != null)
        {
            // The loop count of -1 repeats the punch until it is killed. The tween belongs to
            // Icon.Transform, the same object ShowNormal passes to Tween.Kill.
            Tween.PunchScale(Icon.Transform, PunchVector, PunchDuration, PunchVibrato, PunchElasticity).SetLoops(-1).OnKill(ResetIconScale);
        }
    }

    public void ResetIconScale()
    {
        // The kill callback can arrive when the icon is already destroyed, so that is checked
        // before its transform is touched.
        if (Icon != null && !Icon.IsDestroyed)
        {
            Icon.Transform.LocalScale = Vector3.One;
        }
    }

    protected override void Update()
    {
        // Compares rounded values, so a move from 49.6 to 50.2 leaves the label alone, as both
        // show 50.
        if (IsBound && Stat != null && Rounded(Stat.GetValue()) != ShownValue)
        {
            Refresh();
        }
    }

    /// <summary>
    /// Drops the event handler, so the stat does not keep calling a destroyed view.
    /// </summary>
    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (Stat != null)
        {
            Stat.StateChanged -= OnStateChanged;
        }

        Stat = null;
        IsBound = false;
    }

    private void SetColor(Color color)
    {
        if (Icon != null)
        {
            Icon.Color = color;
        }

        if (CurrentLevelLabel != null)
        {
            CurrentLevelLabel.Color = color;
        }
    }
}
