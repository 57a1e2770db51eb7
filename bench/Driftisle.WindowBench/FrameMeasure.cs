/*
 * Measures frame cost as an engine system, idle until the ScriptRunner reports Finished. The first
 * PreUpdate after that places the props, and the calls that follow count settle frames. The call
 * at frame 120 takes baselines, and each later one stores the time since the previous call and
 * adds up the host's latest render stats. LateUpdate adds the time passed since PreUpdate's stamp,
 * which the two share through the last field. When the requested number of frames has been timed,
 * Finish writes Result and quits, and a non-null Result then keeps both phases idle.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;
using Driftisle.Platform.Desktop;

namespace Driftisle.WindowBench;

/// <summary>Once the script has reached the island: places the extra entities, lets the frame rate settle, then
/// times frames from one frame's start to the next and averages the renderer's counts.</summary>
internal sealed class FrameMeasure : EngineSystem
{
    /// <summary>
    /// Frames 0 to 119 are discarded and frame 120 only supplies the baselines, so the first
    /// interval stored ends at frame 121. With a fixed step of 1/30 s this is 4 s of game time.
    /// </summary>
    private const int SettleFrames = 120;

    // Entities of the island's nature templates, with their level-of-detail views as the level gives them.
    private static readonly string[] Templates = { "tree_leafy", "tree_pine", "stone_small", "bush_berry" };

    private readonly DesktopHost host;
    private readonly ScriptRunner runner;
    private readonly int extra;
    private readonly int frames;
    private readonly bool near;
    /// <summary>
    /// One interval in milliseconds per measured frame; frames must be at least 1, because the
    /// first measured frame writes index 0.
    /// </summary>
    private readonly double[] times;
    /// <summary>
    /// Stays -1 until the props are placed, which is how PreUpdate knows to place them just once.
    /// </summary>
    private int frame = -1;
    /// <summary>
    /// Stopwatch timestamp of the latest PreUpdate, not a duration.
    /// </summary>
    private long last;
    private long drawCalls;
    private long instanced;
    private long drawn;
    private long culled;
    private long whole;
    private double renderMilliseconds;
    private double updateMilliseconds;
    private TimeSpan processorAtStart;
    private long drawnAtStart;

    public FrameMeasure(DesktopHost host, ScriptRunner runner, int extra, int frames, bool near)
    {
        this.near = near;
        this.host = host;
        this.runner = runner;
        this.extra = extra;
        this.frames = frames;
        times = new double[frames];
    }

    public string? Result { get; private set; }

    // Last of the systems in every phase.
    public override int Order => int.MaxValue;

    public override void PreUpdate(float dt)
    {
        if (!runner.Finished || Result != null)
        {
            return;
        }

        if (frame < 0)
        {
            PlaceProps();
        }

        frame++;
        long now = Stopwatch.GetTimestamp();
        int measured = frame - SettleFrames;
        if (measured == 0)
        {
            processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            drawnAtStart = host.FramesDrawn;
        }

        if (measured > 0)
        {
            // The interval closes at this call, so measured frame 1 goes to index 0 and runs from
            // the stamp taken at frame 120.
            times[measured - 1] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            // Drawing comes after LateUpdate, so at this point the stats describe a draw that is
            // already over, not the frame now starting.
            RenderStats stats = host.LastRenderStats;
            drawCalls += stats.DrawCalls;
            instanced += stats.InstancedDrawCalls;
            drawn += stats.MeshesDrawn;
            culled += stats.MeshesCulled;
            renderMilliseconds += stats.Milliseconds;
            whole += stats.SceneDrawn == PictureChange.Whole ? 1 : 0;
            if (measured == frames)
            {
                Finish();
            }
        }

        // Reuses the stamp from above instead of taking a new one, so intervals join without gaps
        // and this method's own cost is counted in the next. It must also run on settle frames, or
        // the first interval would have no start.
        last = now;
    }

    /// <summary>Just before drawing: the frame's game work (input, scripts, physics, UI) is done.</summary>
    public override void LateUpdate(float dt)
    {
        if (frame > SettleFrames && Result == null)
        {
            updateMilliseconds += Stopwatch.GetElapsedTime(last).TotalMilliseconds;
        }
    }

    private void Finish()
    {
        double total = times.Sum();
        double[] sorted = times.OrderBy(t => t).ToArray();
        // Processor time sums all threads of the process, so per frame it can exceed the mean wall
        // time.
        double processor = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds;
        // Sums are divided by frames, while frames_drawn and scene_whole stay totals. For example,
        // 600 frames in 10000 ms give 60.0 fps and a mean of 16.67 ms. The p95 index is truncated:
        // 10 frames give 9.5, so index 9 of the ascending times.
        Result = string.Format(
            CultureInfo.InvariantCulture,
            (near ? "placement=near " : "placement=island ") + "extra={0} frames={1} fps={2:F1} mean_ms={3:F2} p95_ms={4:F2} draw_calls={5:F0} instanced_calls={6:F0} meshes_drawn={7:F0} meshes_culled={8:F0} update_ms={9:F2} render_cpu_ms={10:F2} process_cpu_ms={11:F2} frames_drawn={12} scene_whole={13}",
            extra,
            frames,
            frames / (total / 1000.0),
            total / frames,
            sorted[(int)(frames * 0.95)],
            drawCalls / (double)frames,
            instanced / (double)frames,
            drawn / (double)frames,
            culled / (double)frames,
            updateMilliseconds / frames,
            renderMilliseconds / frames,
            processor / frames,
            host.FramesDrawn - drawnAtStart,
            whole);
        Application.Quit();
    }

    /// <summary>Spread over the island's ground (or, near, in a ring of 4 to 90 m around the player), the same
    /// places every run.</summary>
    private void PlaceProps()
    {
        Engine engine = host.Engine;
        LevelObjectManager? level = LevelManager.Instance?.ObjectManager;
        Terrain? ground = engine.Drawables.Terrains.Count > 0 ? engine.Drawables.Terrains[0] : null;
        if (level == null || ground?.TerrainData is not TerrainData data)
        {
            throw new InvalidOperationException("No level with ground is running.");
        }

        Vector3 origin = ground.Transform.Position;
        Vector3 center = Camera.Main?.Transform.Position ?? Vector3.Zero;
        // The fixed seed repeats the same places only while the order and number of draws stay the
        // same: two for the position, then one for the rotation if the entity was created.
        var random = new Random(24);
        for (int i = 0; i < extra; i++)
        {
            Vector3 at;
            if (near)
            {
                float angle = random.NextSingle() * MathF.Tau;
                // Gives 4 up to just under 90; a draw of 0.5 gives 47. Distance is uniform rather
                // than area, so props stand denser towards the centre.
                float distance = 4f + (random.NextSingle() * 86f);
                at = new Vector3(center.X + (MathF.Cos(angle) * distance), 0f, center.Z + (MathF.Sin(angle) * distance));
            }
            else
            {
                // Keeps 5 units clear of each edge: a ground 200 wide gets offsets from 5 to 195.
                at = origin + new Vector3(5f + (random.NextSingle() * (data.Size.X - 10f)), 0f, 5f + (random.NextSingle() * (data.Size.Z - 10f)));
            }

            // SampleHeight is given offsets from the terrain's origin, so the origin is subtracted
            // going in and its height added to the result.
            at.Y = origin.Y + data.SampleHeight(at.X - origin.X, at.Z - origin.Z);
            // Cycles through the templates, so i = 5 gives "tree_pine". A null entity is skipped,
            // which leaves fewer than extra placed.
            EntityController? entity = level.CreateEntityByName(Templates[i % Templates.Length]);
            if (entity != null)
            {
                entity.CachedTransform.Position = at;
                entity.CachedTransform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
            }
        }

        level.FinishPendingEntities();
    }
}
