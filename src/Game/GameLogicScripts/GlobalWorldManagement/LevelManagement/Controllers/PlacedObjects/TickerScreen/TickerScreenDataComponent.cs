using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>
/// A ticker screen's picture: palette indexes of every frame, frame after frame and row after row, and each frame's
/// display and pause modes; kept in the entity's "ticker_screen" record.
/// </summary>
public sealed class TickerScreenDataComponent : EntityDataComponent
{
    private TickerScreenSaveModel? record;

    /// <summary>The palette a cell's value indexes; the object template may give its own.</summary>
    public List<Color> Palette { get; set; } =
    [
        new(0.02f, 0.02f, 0.03f), Color.White, new(0.9f, 0.1f, 0.1f), new(1f, 0.55f, 0.05f), new(1f, 0.9f, 0.1f), new(0.15f, 0.8f, 0.2f),
        new(0.1f, 0.75f, 0.85f), new(0.15f, 0.3f, 0.95f), new(0.6f, 0.2f, 0.85f), new(1f, 0.4f, 0.7f), new(0.5f, 0.5f, 0.5f), new(0.45f, 0.28f, 0.12f),
    ];

    public TickerScreenTextureMode TextureMode { get; set; }

    public int Width { get; private set; } = TickerScreenProperties.DefaultWidth;

    public int Height { get; private set; } = TickerScreenProperties.DefaultHeight;

    public int CellsPerFrame => Width * Height;

    public int FramesCount { get; private set; } = TickerScreenProperties.DefaultFramesCount;

    public int[] Pixels { get; private set; } = [];

    public List<TickerScreenFrameData> FramesData { get; } = new();

    public bool IsTurnedOn { get; set; } = true;

    public override void InitFromTemplate()
    {
        if (Template?.Properties.OfType<TickerScreenProperties>().FirstOrDefault() is { } properties)
        {
            Width = Math.Max(1, properties.FrameWidth);
            Height = Math.Max(1, properties.FrameHeight);
            FramesCount = Math.Max(1, properties.FramesCount);
        }

        FramesData.Clear();
        for (int i = 0; i < FramesCount; i++)
        {
            FramesData.Add(new TickerScreenFrameData());
        }
    }

    /// <summary>A saved picture shorter than the screen is dropped; a longer one is cut to the screen, so nothing is
    /// written past it.</summary>
    public override void RestoreFromSaveModel()
    {
        int size = FramesCount * CellsPerFrame;
        record = Entity.GetSavePart<TickerScreenSaveModel>();
        if (record == null)
        {
            record = new TickerScreenSaveModel();
            Entity.SetSavePart(record);
            Pixels = new int[size];
            IsTurnedOn = true;
            return;
        }

        int[] saved = record.Pixels;
        Pixels = saved.Length < size ? new int[size] : saved[..size];
        for (int i = 0; i < FramesCount; i++)
        {
            FramesData[i] = record.GetFrameData(i);
        }

        record.SetPixels(Pixels);
        IsTurnedOn = record.IsTurnedOn;
    }

    public void SavePixels() => record?.SetPixels(Pixels);

    public void SaveFrames() => record?.SetFrameData(FramesData);

    public void SaveTurnedOn() => record?.SetTurnedOn(IsTurnedOn);
}
