using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>
/// The editor's work on one frame of a screen: a buffer of palette indexes and its picture, an odd square brush, fill,
/// copy and paste, and the frame's display and pause modes. Nothing reaches the screen before <see cref="SaveFrame"/>.
/// </summary>
public sealed class TickerScreenEditor
{
    public const string BrushSizePreference = "ts_brush_size";
    public const int DefaultBrushSize = 3;

    private readonly TickerScreenLogicComponent screen;

    public TickerScreenEditor(TickerScreenLogicComponent screen)
    {
        this.screen = screen;
        (Width, Height, _) = screen.GetFrameSize();
        Buffer = new int[Width * Height];
        Texture = new PixelTexture(Width, Height);
        BrushSize = Math.Max(1, PlayerPrefs.GetInt(BrushSizePreference, DefaultBrushSize));
        SelectFrame(Math.Clamp(screen.CurrentFrameIndex, 0, screen.Data.FramesCount - 1));
    }

    public int Width { get; }

    public int Height { get; }

    public int[] Buffer { get; }

    public PixelTexture Texture { get; }

    public int SelectedFrame { get; private set; }

    public int BrushSize { get; private set; }

    public int SelectedColor { get; private set; }

    public int DisplayMode { get; private set; }

    public int DelayMode { get; private set; }

    /// <summary>The buffer or modes differ from what was loaded or saved: the save button shows.</summary>
    public bool IsChanged { get; private set; }

    public TickerScreenLogicComponent Screen => screen;

    private static TickerScreenClipboard Clipboard => ServiceTable.Current.GetOrAdd<TickerScreenClipboard>();

    public static bool IsCellInside(int x, int y, int width, int height) => x >= 0 && x <= width - 1 && y >= 0 && y <= height - 1;

    /// <summary>Odd sizes only; the choice is kept for the next editor and the next run.</summary>
    public void SetBrushSize(int size)
    {
        size = Math.Max(1, size | 1);
        if (size != BrushSize)
        {
            BrushSize = size;
            PlayerPrefs.SetInt(BrushSizePreference, size);
            PlayerPrefs.Save();
        }
    }

    public void SelectColor(int index) => SelectedColor = Math.Clamp(index, 0, screen.GetPaletteSize() - 1);

    /// <summary>The brush centred on the cell (clamped into the frame); cells outside are skipped.</summary>
    public void Paint(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int half = BrushSize / 2;
        for (int i = 0; i < BrushSize; i++)
        {
            for (int j = 0; j < BrushSize; j++)
            {
                SetCell(x - half + j, y - half + i, SelectedColor);
            }
        }

        Texture.Apply();
    }

    public void SetCell(int x, int y, int index)
    {
        if (!IsCellInside(x, y, Width, Height) || Buffer[x + (y * Width)] == index)
        {
            return;
        }

        Buffer[x + (y * Width)] = index;
        IsChanged = true;
        Texture.SetPixel(x, y, screen.GetPaletteColor(index));
    }

    public void Fill(int index)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                SetCell(x, y, index);
            }
        }

        Texture.Apply();
    }

    public void SelectFrame(int index)
    {
        SelectedFrame = index;
        LoadFrame();
    }

    /// <summary>Drops unsaved edits and reads the selected frame again.</summary>
    public void LoadFrame()
    {
        int start = SelectedFrame * Buffer.Length;
        int[] pixels = screen.Pixels;
        for (int i = 0; i < Buffer.Length; i++)
        {
            Buffer[i] = pixels[start + i];
        }

        Redraw();
        TickerScreenFrameData frame = screen.GetFrameData(SelectedFrame);
        SetDisplayMode(frame.DisplayMode);
        SetDelayMode(frame.DelayMode);
        IsChanged = false;
    }

    public void SaveFrame()
    {
        screen.SetFramePixels(SelectedFrame, Buffer);
        screen.SetFrameDisplayMode(SelectedFrame, DisplayMode);
        screen.SetFrameDelayMode(SelectedFrame, DelayMode);
        IsChanged = false;
    }

    public void SetDisplayMode(int mode)
    {
        DisplayMode = TickerScreenDurations.ClampDisplay(mode);
        IsChanged = true;
    }

    public void SetDelayMode(int mode)
    {
        DelayMode = TickerScreenDurations.ClampDelay(mode);
        IsChanged = true;
    }

    public void CopyFrame() => Clipboard.Cells = (int[])Buffer.Clone();

    /// <summary>A frame copied from a smaller screen replaces only the first cells.</summary>
    public void PasteFrame()
    {
        if (Clipboard.Cells is not { } cells)
        {
            return;
        }

        Array.Copy(cells, Buffer, Math.Min(cells.Length, Buffer.Length));
        Redraw();
        IsChanged = true;
    }

    private void Redraw()
    {
        for (int i = 0; i < Buffer.Length; i++)
        {
            Texture.SetPixel(i % Width, i / Width, screen.GetPaletteColor(Buffer[i]));
        }

        Texture.Apply();
    }
}
