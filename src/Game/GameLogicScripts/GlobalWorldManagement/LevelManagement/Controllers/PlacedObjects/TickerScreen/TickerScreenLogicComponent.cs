/*
 * Runs the frame cycle of one screen and owns the texture its cells are drawn into. Restore builds
 * the texture and the three states, then ticks go to the current state, which calls back into
 * NextFrame or SetState when its time is up. Picture, modes and the on/off flag live in the data
 * component; setters here change that data and then save it. Events tell listeners about new
 * states, shown frames and edited pixels.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>
/// A placed LED screen: draws its painted frames into a texture and shows them one after another, each for its display
/// time and then its dark pause. A tap opens the editor.
/// </summary>
public sealed class TickerScreenLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string FRAME_DATA_CHANGED_MESSAGE_NAME = "frame_data_changed";
    public const string CURRENT_FRAME_CHANGED_MESSAGE_NAME = "current_frame_changed";
    public const string STATE_CHANGED_MESSAGE_NAME = "state_changed";
    public const string EditorPanelName = "TickerScreenPanel";

    /// <summary>
    /// One instance per state, reused for the whole cycle; SetState picks from this list by type.
    /// </summary>
    private readonly List<TickerScreenState> states = new();
    private TickerScreenDataComponent? data;

    /// <summary>
    /// Looked up on first use and then kept; the entity must have this data component.
    /// </summary>
    public TickerScreenDataComponent Data => data ??= GetEntity().GetDataComponent<TickerScreenDataComponent>()!;

    public PixelTexture? Texture { get; private set; }

    public int CurrentFrameIndex { get; private set; }

    /// <summary>The screen material's texture offset y: the share of the texture above the shown frame.</summary>
    public float TextureOffsetY { get; private set; }

    public TickerScreenState? CurrentState { get; private set; }

    public bool IsTurnedOn => Data.IsTurnedOn;

    public int[] Pixels => Data.Pixels;

    public override void Restore()
    {
        // The texture must exist before drawing, because RedrawTexture returns without doing
        // anything while it is null.
        CreateTexture();
        RedrawTexture();
        // Writes the modes back, so a new record gets its arrays filled and a restored one holds
        // the clamped or default values now in use.
        Data.SaveFrames();
        // Without this a repeated Restore would leave the older states first in the list, where
        // SetState would find them.
        states.Clear();
        states.Add(new TickerScreenDisplayState(this));
        states.Add(new TickerScreenDelayState(this));
        states.Add(new TickerScreenOffState(this));
        SetTurnedOn(Data.IsTurnedOn);
        // Average colours are not saved, so they are worked out again from the restored cells.
        for (int i = 0; i < Data.FramesCount; i++)
        {
            Data.FramesData[i].Color = ComputeFrameColor(i);
        }

        Subscribe(InteractionLogicComponent.PlayerStartInteraction, _ => OpenEditor());
        GetEntity().AddUpdatable(this);
    }

    public void Tick(float deltaTime) => CurrentState?.Tick(deltaTime);

    public void OpenEditor() => DisplayManager.Instance?.OpenPanel(EditorPanelName, new Dictionary<string, object> { ["target"] = this });

    /// <summary>
    /// CurrentFrameIndex is left alone, so turning on again resumes at the same frame, with its
    /// display time counted from zero.
    /// </summary>
    public void SetTurnedOn(bool on)
    {
        Data.IsTurnedOn = on;
        if (on)
        {
            SetState<TickerScreenDisplayState>();
        }
        else
        {
            SetState<TickerScreenOffState>();
        }

        Data.SaveTurnedOn();
    }

    public void SetState<T>()
        where T : TickerScreenState
    {
        CurrentState?.Exit();
        // Before Restore has filled the list this gives null; ticks then do nothing and the event
        // carries null.
        CurrentState = states.OfType<T>().FirstOrDefault();
        CurrentState?.Enter();
        SendEvent(STATE_CHANGED_MESSAGE_NAME, CurrentState);
    }

    /// <summary>
    /// The index must be from 0 to FramesCount - 1. It is set before the state change because
    /// listeners to that event read the current frame. Entering the display state again also
    /// restarts its clock, even when it was already current.
    /// </summary>
    public void ShowFrame(int index)
    {
        CurrentFrameIndex = index;
        // With 4 frames, index 1 gives 0.25 and index 3 gives 0.75.
        TextureOffsetY = (float)index / Data.FramesCount;
        SetState<TickerScreenDisplayState>();
        SendEvent(CURRENT_FRAME_CHANGED_MESSAGE_NAME, index);
    }

    /// <summary>
    /// Wraps to the start: with 4 frames, 3 is followed by 0. A single frame follows itself.
    /// </summary>
    public void NextFrame() => ShowFrame((CurrentFrameIndex + 1) % Data.FramesCount);

    /// <summary>Cells of one frame; values past the frame are not taken, so nothing lands in the next one.</summary>
    public void SetFramePixels(int frame, IReadOnlyList<int> cells)
    {
        int start = frame * Data.CellsPerFrame;
        // A shorter list changes only the first cells and leaves the rest of the frame as it was.
        int count = Math.Min(cells.Count, Data.CellsPerFrame);
        for (int i = 0; i < count; i++)
        {
            Data.Pixels[start + i] = cells[i];
        }

        // The colour is updated before the event goes out, since the view reads it in its handler.
        Data.FramesData[frame].Color = ComputeFrameColor(frame);
        RedrawTexture();
        Data.SavePixels();
        SendEvent(FRAME_DATA_CHANGED_MESSAGE_NAME, Data.FramesData[frame]);
    }

    /// <summary>
    /// The live frame takes the mode as given; the save record clamps its own copy.
    /// </summary>
    public void SetFrameDisplayMode(int frame, int mode)
    {
        Data.FramesData[frame].DisplayMode = mode;
        Data.SaveFrames();
    }

    public void SetFrameDelayMode(int frame, int mode)
    {
        Data.FramesData[frame].DelayMode = mode;
        Data.SaveFrames();
    }

    /// <summary>
    /// An index outside the palette draws white, so cells saved under a longer palette still have a
    /// colour.
    /// </summary>
    public Color GetPaletteColor(int index) => index >= 0 && index < Data.Palette.Count ? Data.Palette[index] : Color.White;

    public int GetPaletteSize() => Data.Palette.Count;

    public (int Width, int Height, int Cells) GetFrameSize() => (Data.Width, Data.Height, Data.CellsPerFrame);

    public TickerScreenFrameData GetFrameData(int frame) => Data.FramesData[frame];

    public Color GetFrameColor(int frame) => Data.FramesData[frame].Color;

    public static float GetDisplayDuration(int mode) => TickerScreenDurations.Display(mode);

    public static float GetDelayDuration(int mode) => TickerScreenDurations.Delay(mode);

    public void CreateTexture()
    {
        int width = Data.Width;
        // Frames are stacked vertically: 4 frames of 128 × 32 give a 128 × 128 texture, or 384 ×
        // 384 when each cell takes 3 × 3 texels.
        int height = Data.Height * Data.FramesCount;
        Texture = Data.TextureMode == TickerScreenTextureMode.Mode0 ? new PixelTexture(width, height) : new PixelTexture(width * 3, height * 3);
    }

    public void RedrawTexture()
    {
        if (Texture == null)
        {
            return;
        }

        int[] pixels = Data.Pixels;
        // Pixels run on through all frames, so the row number carries straight into the next one:
        // at width 128, cell 130 is x 2, y 1, and with height 32 the second frame starts at y 32.
        for (int i = 0; i < pixels.Length; i++)
        {
            DrawCell(i % Data.Width, i / Data.Width, GetPaletteColor(pixels[i]));
        }

        Texture.Apply();
    }

    /// <summary>
    /// A plain mean of the cells' palette colours, with alpha fixed at 1. Dividing by the cell
    /// count relies on width and height being at least 1, which the data component ensures.
    /// </summary>
    public Color ComputeFrameColor(int frame)
    {
        int start = frame * Data.CellsPerFrame;
        float r = 0f, g = 0f, b = 0f;
        for (int i = 0; i < Data.CellsPerFrame; i++)
        {
            Color c = GetPaletteColor(Data.Pixels[start + i]);
            r += c.R;
            g += c.G;
            b += c.B;
        }

        float n = Data.CellsPerFrame;
        return new Color(r / n, g / n, b / n, 1f);
    }

    private void DrawCell(int x, int y, Color color)
    {
        PixelTexture texture = Texture!;
        switch (Data.TextureMode)
        {
            case TickerScreenTextureMode.Mode0:
                texture.SetPixel(x, y, color);
                break;
            default:
                // Cell (2, 1) starts at texel (6, 3): its full colour fills x 6 to 7 and y 3 to 4.
                // Column 8 and row 5 form the rim, which is written only in Mode2, at half
                // brightness.
                int bx = x * 3, by = y * 3;
                texture.SetPixel(bx, by, color);
                texture.SetPixel(bx + 1, by, color);
                texture.SetPixel(bx + 1, by + 1, color);
                texture.SetPixel(bx, by + 1, color);
                if (Data.TextureMode == TickerScreenTextureMode.Mode2)
                {
                    var dim = new Color(color.R * 0.5f, color.G * 0.5f, color.B * 0.5f, 1f);
                    texture.SetPixel(bx + 2, by, dim);
                    texture.SetPixel(bx + 2, by + 1, dim);
                    texture.SetPixel(bx, by + 2, dim);
                    texture.SetPixel(bx + 1, by + 2, dim);
                    texture.SetPixel(bx + 2, by + 2, dim);
                }

                break;
        }
    }
}
