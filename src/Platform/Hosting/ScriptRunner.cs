using System.Globalization;
using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Plays an input script, one step a line: "wait SECONDS", "waitfor PATH SECONDS" (until the widget is shown, still,
/// uncovered and takes taps, at most that long), "tap PATH", "key NAME SECONDS", "drag PATH DX DY [SECONDS]" (UI
/// units; the finger is held at the end until the seconds have passed), "wheel PATH TURNS" (the mouse wheel over a
/// widget for one frame), "type TEXT" and "typeline TEXT" (characters typed, the second ending with Return),
/// "screenshot PATH", "aid NAME [ARGS]" (a test aid
/// the game offers, <see cref="ScriptAids"/>), "quit"; blank lines and
/// lines starting with # are skipped. A step that cannot be carried out, a tap that no widget takes among them, logs
/// the reason as an error and ends the run, marked <see cref="Failed"/>.
/// </summary>
public sealed class ScriptRunner : EngineSystem
{
    /// <summary>The frames a drag's finger moves in: a third of a second at a script's frame step.</summary>
    private const int DragFrames = 10;

    /// <summary>How far in front of an object "goto" puts the player when the script gives no distance, in metres.</summary>
    public const float DefaultGoToDistance = 1.6f;

    /// <summary>The longest a wait, a held key or a drag may last: a day. Far past it the time left no longer changes
    /// by a frame's step in single precision, and the step would never end.</summary>
    public const float MaxStepSeconds = 86_400f;

    private readonly Engine engine;
    private readonly IReadOnlyList<ScriptRunnerStep> steps;
    private int index;
    private bool busy;
    private float remaining;
    private Rect? lastPlace;

    public ScriptRunner(Engine engine, IReadOnlyList<ScriptRunnerStep> steps)
    {
        this.engine = engine;
        this.steps = steps;
    }

    /// <summary>Before the UI reads its touches, so a tap's first touch lands in the same frame.</summary>
    public override int Order => 80;

    /// <summary>Writes a picture of the frame to the path, or tells the second argument why it could not; none on hosts
    /// without a window, where screenshot steps are skipped.</summary>
    public Action<string, Action<string>>? ScreenshotHandler { get; set; }

    public bool Failed { get; private set; }

    public string? FailureMessage { get; private set; }

    /// <summary>Every step has been carried out.</summary>
    public bool Finished { get; private set; }

    /// <summary>The steps of a script text; on a line that is not a step, null and the reason with its line number.</summary>
    public static IReadOnlyList<ScriptRunnerStep>? Parse(string text, out string? error)
    {
        var list = new List<ScriptRunnerStep>();
        error = null;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            ScriptRunnerStep? step = ParseLine(i + 1, line, out string? reason);
            if (step is { Kind: ScriptRunnerStepKind.Wait or ScriptRunnerStepKind.WaitFor or ScriptRunnerStepKind.Key or ScriptRunnerStepKind.Drag }
                && step.Seconds > MaxStepSeconds)
            {
                reason = step.Text.Split(' ', 2)[0] + " cannot last longer than " + MaxStepSeconds.ToString(CultureInfo.InvariantCulture) + " seconds";
                step = null;
            }

            if (step == null)
            {
                error = "line " + (i + 1) + ": " + reason;
                return null;
            }

            list.Add(step);
        }

        return list;
    }

    // Steps run before the components' update: a key pressed or let go here is seen as that frame's edge by every
    // script, as a key from the window is; set later in the frame, its one-frame "down" would be gone unseen.
    public override void PreUpdate(float dt)
    {
        if (Failed || Finished)
        {
            return;
        }

        if (busy)
        {
            ScriptRunnerStep current = steps[index];
            if (current.Kind == ScriptRunnerStepKind.WaitFor)
            {
                remaining -= engine.Time.UnscaledDeltaTime;
                if (!UiInput.IsReadyForTap(engine, current.Argument, ref lastPlace, out string reason))
                {
                    if (remaining <= 0f)
                    {
                        Fail(current, "still not ready: " + reason);
                    }

                    return;
                }
            }
            else if (current.Kind == ScriptRunnerStepKind.WaitUntil)
            {
                remaining -= engine.Time.UnscaledDeltaTime;
                if (RunAid(current.Argument) is string reason)
                {
                    if (remaining <= 0f)
                    {
                        Fail(current, "still not so: " + reason);
                    }

                    return;
                }
            }
            else if (current.Kind is ScriptRunnerStepKind.Wait or ScriptRunnerStepKind.Key)
            {
                remaining -= engine.Time.UnscaledDeltaTime;
                if (remaining > 0f)
                {
                    return;
                }

                if (current.Kind == ScriptRunnerStepKind.Key)
                {
                    engine.Input.HoldKey(Enum.Parse<KeyCode>(current.Argument, true), false);
                }
            }
            else if (current.Kind != ScriptRunnerStepKind.Screenshot && UiInput.For(engine).IsInjecting)
            {
                return;
            }
            else if (current.Kind == ScriptRunnerStepKind.Tap && UiInput.For(engine).MissedTap is string missed)
            {
                Fail(current, missed);
                return;
            }

            busy = false;
            index++;
        }

        while (index < steps.Count && !Failed)
        {
            if (Begin(steps[index]))
            {
                busy = true;
                return;
            }

            index++;
        }

        Finished = !Failed;
    }

    private static ScriptRunnerStep? ParseLine(int number, string line, out string? reason)
    {
        reason = null;
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        string rest = words.Length > 1 ? line[words[0].Length..].Trim() : string.Empty;
        switch (words[0])
        {
            case "wait":
                if (words.Length == 2 && TryNumber(words[1], out float seconds) && seconds >= 0f)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Wait, Seconds: seconds);
                }

                reason = "wait needs a number of seconds";
                return null;
            case "waitfor":
                if (words.Length >= 3 && TryNumber(words[^1], out float limit) && limit > 0f)
                {
                    string path = string.Join(" ", words[1..^1]);
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.WaitFor, path, limit);
                }

                reason = "waitfor needs a widget path and a number of seconds";
                return null;
            case "tap":
                if (rest.Length > 0)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Tap, rest);
                }

                reason = "tap needs a widget path";
                return null;
            case "tapif":
                // A dialog that the play may or may not have brought up by now (a level reached): tapped when shown.
                if (rest.Length > 0)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.TapIfShown, rest);
                }

                reason = "tapif needs a widget path";
                return null;
            case "key":
                if (words.Length != 3 || !TryNumber(words[2], out float hold) || hold < 0f)
                {
                    reason = "key needs a key name and a number of seconds";
                    return null;
                }

                if (!Enum.TryParse(words[1], true, out KeyCode _) || int.TryParse(words[1], out _))
                {
                    reason = "unknown key " + words[1];
                    return null;
                }

                return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Key, words[1], hold);
            case "dragto":
                string[] ends = rest.Split(" -> ", StringSplitOptions.TrimEntries);
                if (ends.Length == 2 && ends[0].Length > 0 && ends[1].Length > 0)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.DragTo, ends[0] + "\n" + ends[1]);
                }

                reason = "dragto needs the path of an object, \" -> \" and the path of another";
                return null;
            case "drag":
                if (words.Length >= 5 && TryNumber(words[^3], out float tx) && TryNumber(words[^2], out float ty)
                    && TryNumber(words[^1], out float length) && length >= 0f)
                {
                    string path = string.Join(" ", words[1..^3]);
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Drag, path, length, new Vector2(tx, ty));
                }

                if (words.Length >= 4 && TryNumber(words[^2], out float dx) && TryNumber(words[^1], out float dy))
                {
                    string path = string.Join(" ", words[1..^2]);
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Drag, path, Delta: new Vector2(dx, dy));
                }

                reason = "drag needs a widget path, two numbers of UI units and optionally seconds";
                return null;
            case "wheel":
                if (words.Length >= 3 && TryNumber(words[^1], out float turns))
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Wheel, string.Join(" ", words[1..^1]), turns);
                }

                reason = "wheel needs a widget path and a number of turns";
                return null;
            case "type":
            case "typeline":
                // The text is everything after the step's name and one space, as written: quotes and backslashes too.
                string typed = line.Length > words[0].Length + 1 ? line[(words[0].Length + 1)..] : string.Empty;
                return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Type, words[0] == "typeline" ? typed + "\n" : typed);
            case "goto":
                if (words.Length >= 3 && TryNumber(words[^1], out float distance) && distance > 0f)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.GoTo, string.Join(" ", words[1..^1]), distance);
                }

                if (words.Length >= 2)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.GoTo, rest, DefaultGoToDistance);
                }

                reason = "goto needs the path of a world object and optionally metres";
                return null;
            case "screenshot":
                if (rest.Length > 0)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Screenshot, rest);
                }

                reason = "screenshot needs a file path";
                return null;
            case "waituntil":
                // A check among the aids ("carries wood 8") asked again every frame until it holds.
                if (words.Length >= 3 && TryNumber(words[1], out float patience) && patience > 0f)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.WaitUntil, string.Join(" ", words[2..]), patience);
                }

                reason = "waituntil needs a number of seconds and a check";
                return null;
            case "aid":
                if (words.Length >= 2)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Aid, rest);
                }

                reason = "aid needs the name of a test aid";
                return null;
            case "give":
            case "teleport":
            case "look":
            case "put":
            case "inspect":
            case "face":
                // Shorthands of the game's aids of the same names.
                return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Aid, line);
            case "quit":
                if (words.Length == 1)
                {
                    return new ScriptRunnerStep(number, line, ScriptRunnerStepKind.Quit);
                }

                reason = "quit takes nothing after it";
                return null;
            default:
                reason = "unknown step " + words[0];
                return null;
        }
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Starts a step; true while it still takes frames.</summary>
    private bool Begin(ScriptRunnerStep step)
    {
        switch (step.Kind)
        {
            case ScriptRunnerStepKind.Wait:
                remaining = step.Seconds;
                return remaining > 0f;
            case ScriptRunnerStepKind.WaitFor:
                remaining = step.Seconds;
                lastPlace = null;
                return true;
            case ScriptRunnerStepKind.WaitUntil:
                remaining = step.Seconds;
                return true;
            case ScriptRunnerStepKind.Key:
                engine.Input.HoldKey(Enum.Parse<KeyCode>(step.Argument, true), true);
                remaining = step.Seconds;
                return true;
            case ScriptRunnerStepKind.TapIfShown:
                if (!UiInput.CanTap(engine, step.Argument, out _))
                {
                    return false;
                }

                UiInput.Tap(engine, step.Argument);
                return true;
            case ScriptRunnerStepKind.Tap:
            case ScriptRunnerStepKind.Drag:
                try
                {
                    if (step.Kind == ScriptRunnerStepKind.Tap)
                    {
                        UiInput.Tap(engine, step.Argument);
                    }
                    else
                    {
                        UiInput.Drag(engine, step.Argument, step.Delta, DragFrames, HeldFrames(step.Seconds));
                    }
                }
                catch (InvalidOperationException e)
                {
                    Fail(step, e.Message);
                    return false;
                }

                return true;
            case ScriptRunnerStepKind.DragTo:
                try
                {
                    string[] ends = step.Argument.Split('\n');
                    UiInput.DragTo(engine, ends[0], ends[1], DragFrames);
                }
                catch (InvalidOperationException e)
                {
                    Fail(step, e.Message);
                    return false;
                }

                return true;
            case ScriptRunnerStepKind.GoTo:
                GoTo(step);
                return false;
            case ScriptRunnerStepKind.Wheel:
                try
                {
                    // One frame of the wheel over the widget; the window's own wheel is back the frame after.
                    engine.Input.SetMouse(UiInput.PointOf(engine, step.Argument), step.Seconds);
                }
                catch (InvalidOperationException e)
                {
                    Fail(step, e.Message);
                }

                return false;
            case ScriptRunnerStepKind.Type:
                engine.Input.Type(step.Argument);
                return false;
            case ScriptRunnerStepKind.Screenshot:
                if (ScreenshotHandler == null)
                {
                    Debug.Log("Script line " + step.Line + ": screenshot " + step.Argument + " skipped: no window");
                }
                else
                {
                    // The picture is of this frame: the next step waits for the one after.
                    ScreenshotHandler(step.Argument, reason => Fail(step, reason));
                    return true;
                }

                return false;
            case ScriptRunnerStepKind.Aid:
                if (RunAid(step.Argument) is string refused)
                {
                    Fail(step, refused);
                }

                return false;
            default:
                Application.Quit();
                return false;
        }
    }

    /// <summary>Runs the aid named by the first word with the rest; its refusal, or none.</summary>
    private string? RunAid(string argument)
    {
        string[] words = argument.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return ScriptAids.For(engine).Run(words[0], words[1..]);
    }

    /// <summary>The frames left of the seconds a drag takes once the finger has moved, at the current frame step.</summary>
    private int HeldFrames(float seconds)
    {
        float frame = engine.Time.UnscaledDeltaTime > 0f ? engine.Time.UnscaledDeltaTime : 1f / 30f;
        return Math.Max(0, (int)MathF.Round(seconds / frame) - DragFrames);
    }

    /// <summary>The player steps in front of the world object at the path, facing it.</summary>
    private void GoTo(ScriptRunnerStep step)
    {
        GameObject? target = UiInput.Find(engine, step.Argument);
        if (target == null || !target.ActiveInHierarchy)
        {
            Fail(step, "no world object shown at " + step.Argument);
            return;
        }

        IScriptedPlayer? player = GameObject.FindObjectOfType<IScriptedPlayer>();
        string? reason = player == null ? "no player to move" : player.StandBefore(target.Transform, step.Seconds);
        if (reason != null)
        {
            Fail(step, reason);
        }
    }

    private void Fail(ScriptRunnerStep step, string message)
    {
        Failed = true;
        FailureMessage = "Script line " + step.Line + " (" + step.Text + ") failed: " + message;
        Debug.LogError(FailureMessage);
        Application.Quit();
    }
}
