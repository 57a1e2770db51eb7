/*
 * Times presses on its object and tells the ILongTap there when one is held long enough. Start
 * subscribes and sets IsActive just after finding a handler, so code that checks IsActive first
 * can use handler without a null test. OnPress stores a deadline that Update polls, and a release
 * before it clears pressed, which cancels the tap.
 */
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>Turns a press held for <see cref="LongTapDuration"/> real seconds into one long tap on its object's <see cref="ILongTap"/>.</summary>
public sealed class UiLongTapController : Component
{
    private ILongTap? handler;
    private bool pressed;
    private double fireTime = -1;

    public float LongTapDuration { get; set; } = 0.5f;

    public bool IsActive { get; private set; }

    public void OnPress(bool isPressed)
    {
        if (!IsActive || !Enabled)
        {
            return;
        }

        pressed = isPressed;
        if (isPressed)
        {
            // A press at 10.0 with a duration of 0.5 fires in the first Update after 10.5.
            fireTime = Time.RealtimeSinceStartup + LongTapDuration;
            handler!.OnLongTapStarted(LongTapDuration);
        }
        else
        {
            handler!.OnPressReleased();
        }
    }

    public void FireLongTap()
    {
        if (IsActive && Enabled)
        {
            handler!.OnLongTap();
        }
    }

    protected override void Start()
    {
        handler = GetComponent<ILongTap>();
        if (handler == null)
        {
            Debug.LogError("UiLongTapController can't find ILongTap on " + GameObject.Name + " gameObject");
            return;
        }

        UiEventListener.Get(GameObject).Press += (_, isPressed) => OnPress(isPressed);
        IsActive = true;
    }

    protected override void Update()
    {
        if (pressed && Time.RealtimeSinceStartup > fireTime)
        {
            // Cleared before the call, so one press fires once.
            pressed = false;
            FireLongTap();
        }
    }
}
