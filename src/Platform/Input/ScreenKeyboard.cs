namespace Driftisle.Platform;

/// <summary>
/// The on-screen text entry. A desktop has no on-screen keyboard, so it takes the frame's typed characters:
/// backspace deletes, Return is done, Escape cancels. It catches up with the frame whenever it is read.
/// </summary>
public sealed class ScreenKeyboard
{
    private readonly Engine engine;
    private string text;
    private long syncedFrame;
    private bool done;
    private bool canceled;

    private ScreenKeyboard(Engine engine, string text)
    {
        this.engine = engine;
        this.text = text;

        // What was typed in the frame that opened it belongs to whatever had the keys before.
        syncedFrame = engine.Time.FrameCount;
    }

    public string Text
    {
        get
        {
            Sync();
            return text;
        }
    }

    public bool IsDone
    {
        get
        {
            Sync();
            return done;
        }
    }

    public bool WasCanceled
    {
        get
        {
            Sync();
            return canceled;
        }
    }

    public static ScreenKeyboard Open(string? text) => new(Engine.Require(), text ?? string.Empty);

    private void Sync()
    {
        long frame = engine.Time.FrameCount;
        if (frame == syncedFrame || done || canceled)
        {
            return;
        }

        syncedFrame = frame;
        foreach (char c in engine.Input.TypedText)
        {
            if (c == '\n')
            {
                done = true;
                return;
            }

            if (c == '\b')
            {
                int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : Math.Min(1, text.Length);
                text = text[..^cut];
            }
            else if (!char.IsControl(c))
            {
                text += c;
            }
        }

        canceled = engine.Input.GetKeyDown(KeyCode.Escape);
    }
}
