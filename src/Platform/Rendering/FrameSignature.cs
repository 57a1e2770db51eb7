using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// What a host draws in a frame, set against the picture it last drew: everything but where things stand (the
/// cameras' settings, the scene's sky and lights, every mesh, terrain, water and line with its look, the overlay's
/// commands, the picture's size) must be equal, and nothing seen may have moved on screen by a pixel or more since
/// (the meshes' boxes, points over the terrains, the sun, moon and horizon, through each camera's view then and
/// now). A slow drift is thus drawn in whole-pixel steps, and a still scene not at all. Living particles always
/// count as a change. Its buffers are kept, so a still scene is compared without allocating.
/// A frame found new by its sky, lights or cameras (a day's sun moves every frame) writes down no more than that.
/// It also tells how little of the picture must be drawn again (<see cref="Change"/>): a scene that is the same but
/// for meshes moved under still cameras needs only the rectangle those meshes covered then and cover now, and a
/// scene that is the same under a changed overlay needs none of the scene.
/// </summary>
public sealed class FrameSignature
{
    private int[] values = new int[1024];
    private int[] lastValues = new int[1024];
    private int count;
    private int lastCount = -1;
    private object?[] references = new object?[256];
    private object?[] lastReferences = new object?[256];
    private int referenceCount;
    private int lastReferenceCount = -1;
    private List<OverlayCommand> overlay = new();
    private List<OverlayCommand> lastOverlay = new();
    private CameraView[] views = new CameraView[8];
    private CameraView[] lastViews = new CameraView[8];
    private Bounds[] boxes = new Bounds[256];
    private Bounds[] lastBoxes = new Bounds[256];
    private bool differs;
    private RenderSettings? settings;
    private readonly List<Rect> regions = new();

    /// <summary>On-screen motion, in pixels, below which the last picture still stands.</summary>
    public const float PixelThreshold = 1f;

    // Rasterised edges may reach a pixel past a box's projected corners.
    private const float RegionMargin = 2f;

    // Above this share of the picture the regions cost about what the whole does.
    private const float LargestRegionShare = 0.5f;

    // Each region draws the scene's calls again; past this many the nearest are joined.
    private const int MaxRegions = 4;

    /// <summary>How much of the picture the last <see cref="Changed"/> found to be drawn again.</summary>
    public PictureChange Change { get; private set; }

    /// <summary>With <see cref="PictureChange.Region"/>: the rectangles of whole pixels to draw again, counted from
    /// the picture's bottom-left corner, none overlapping another.</summary>
    public IReadOnlyList<Rect> Regions => regions;

    /// <summary>Writes down what this frame would draw over a picture of <paramref name="pixelSize"/>; true when it
    /// would not come out as the picture last marked drawn (always before the first).</summary>
    public bool Changed(Engine engine, Vector2 pixelSize)
    {
        count = 0;
        referenceCount = 0;
        differs = false;
        settings = engine.Scenes.ActiveScene.Render;
        Add(pixelSize);
        AddReference(engine.Quality);
        AddScene(engine);
        AddDrawables(engine.Drawables);
        bool sceneChanged = differs || count != lastCount || referenceCount != lastReferenceCount;
        differs = false;
        AddOverlay(engine.Overlay);
        bool overlayChanged = differs;
        PictureChange change = sceneChanged ? PictureChange.Whole : Moved(engine.Drawables, pixelSize);
        if (change == PictureChange.None && overlayChanged)
        {
            change = PictureChange.Overlay;
        }

        // A picture drawn into a texture is shown by the overlay or the scene; it is only ever drawn whole.
        if (change is PictureChange.Overlay or PictureChange.Region && HasTextureCamera(engine.Drawables.Cameras))
        {
            change = PictureChange.Whole;
        }

        Change = change;
        return change != PictureChange.None;
    }

    /// <summary>The frame just written down was drawn: later frames are set against it.</summary>
    public void MarkDrawn()
    {
        (overlay, lastOverlay) = (lastOverlay, overlay);

        // A frame that drew none of the scene keeps its last picture, and what has drifted since keeps counting.
        if (Change is PictureChange.None or PictureChange.Overlay)
        {
            return;
        }

        (values, lastValues) = (lastValues, values);
        (references, lastReferences) = (lastReferences, references);
        (views, lastViews) = (lastViews, views);
        (boxes, lastBoxes) = (lastBoxes, boxes);
        Array.Clear(references);
        lastCount = count;
        lastReferenceCount = referenceCount;
    }

    /// <summary>Forgets the picture last drawn, so the next frame counts as a change.</summary>
    public void Reset()
    {
        lastCount = -1;
        lastReferenceCount = -1;
    }

    /// <summary>Whether anything a camera sees has moved by a pixel or more on its picture since the last drawn one,
    /// and then how much must be drawn: under still cameras the rectangle of every mesh whose box changed at all, so
    /// that what the picture shows stays what the boxes last marked drawn say.</summary>
    private PictureChange Moved(DrawableRegistry drawables, Vector2 pixelSize)
    {
        RegisteredList<Camera> cameras = drawables.Cameras;
        RegisteredList<MeshRenderer> renderers = drawables.MeshRenderers;
        bool moved = false;
        bool bounded = true;
        regions.Clear();
        bool turned = false;
        for (int c = 0; c < cameras.Count; c++)
        {
            if (views[c] != lastViews[c])
            {
                if (TurnedShift(drawables, c))
                {
                    return PictureChange.Whole;
                }

                turned = true;
            }
        }

        for (int c = 0; c < cameras.Count; c++)
        {
            // A turned camera's picture was weighed above, against its view then.
            if (views[c] != lastViews[c])
            {
                continue;
            }

            Camera camera = cameras[c];
            CameraView view = views[c];
            var seen = new ViewFrustum(view);
            for (int i = 0; i < renderers.Count; i++)
            {
                if (boxes[i] == lastBoxes[i] || !camera.SeesLayer(renderers[i].GameObject.Layer))
                {
                    continue;
                }

                moved |= BoxShift(boxes[i], view, seen, lastBoxes[i], view, seen) >= PixelThreshold;
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                bounded &= Project(boxes[i], view, seen, ref min, ref max) && Project(lastBoxes[i], view, seen, ref min, ref max);
                if (min.X <= max.X)
                {
                    AddRegion(PixelRect(min, max, pixelSize));
                }
            }
        }

        if (!moved)
        {
            return PictureChange.None;
        }

        // A view turned by less than a pixel is drawn anew with the rest, so no seam of it stays at the region's edge.
        if (turned || !bounded)
        {
            return PictureChange.Whole;
        }

        float area = 0f;
        for (int i = 0; i < regions.Count; i++)
        {
            area += regions[i].Width * regions[i].Height;
        }

        return area > LargestRegionShare * pixelSize.X * pixelSize.Y ? PictureChange.Whole : PictureChange.Region;
    }

    /// <summary>The whole pixels round a span of the picture, with a margin, inside the picture.</summary>
    private static Rect PixelRect(Vector2 min, Vector2 max, Vector2 pixelSize)
    {
        float x = MathF.Max(0f, MathF.Floor(min.X - RegionMargin));
        float y = MathF.Max(0f, MathF.Floor(min.Y - RegionMargin));
        float xMax = MathF.Min(pixelSize.X, MathF.Ceiling(max.X + RegionMargin));
        float yMax = MathF.Min(pixelSize.Y, MathF.Ceiling(max.Y + RegionMargin));
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }

    /// <summary>Adds a rectangle to the regions, joining it with every one it overlaps, and with the one that grows
    /// least by it when there are as many as may be.</summary>
    private void AddRegion(Rect rect)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        while (true)
        {
            int join = -1;
            for (int i = 0; i < regions.Count && join < 0; i++)
            {
                Rect overlap = regions[i].Intersect(rect);
                if (overlap.Width > 0f && overlap.Height > 0f)
                {
                    join = i;
                }
            }

            if (join < 0 && regions.Count == MaxRegions)
            {
                float least = float.MaxValue;
                for (int i = 0; i < regions.Count; i++)
                {
                    Rect joined = Union(regions[i], rect);
                    float growth = (joined.Width * joined.Height) - (regions[i].Width * regions[i].Height);
                    if (growth < least)
                    {
                        least = growth;
                        join = i;
                    }
                }
            }

            if (join < 0)
            {
                regions.Add(rect);
                return;
            }

            rect = Union(regions[join], rect);
            regions.RemoveAt(join);
        }
    }

    private static Rect Union(Rect a, Rect b)
    {
        float x = MathF.Min(a.X, b.X);
        float y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }

    /// <summary>Whether anything moved a pixel on the picture of a camera whose view changed.</summary>
    private bool TurnedShift(DrawableRegistry drawables, int c)
    {
        Camera camera = drawables.Cameras[c];
        RegisteredList<MeshRenderer> renderers = drawables.MeshRenderers;
        CameraView now = views[c];
        CameraView then = lastViews[c];
        var seenNow = new ViewFrustum(now);
        var seenThen = new ViewFrustum(then);
        for (int i = 0; i < renderers.Count; i++)
        {
            if (camera.SeesLayer(renderers[i].GameObject.Layer)
                && BoxShift(boxes[i], now, seenNow, lastBoxes[i], then, seenThen) >= PixelThreshold)
            {
                return true;
            }
        }

        return TerrainsShift(drawables.Terrains, camera, now, then) || SkyShift(now, then);
    }

    /// <summary>Widens a span of the picture by the box's corners on it; false when that cannot be told (the box is
    /// in view with a corner behind the camera's near plane).</summary>
    private static bool Project(Bounds box, in CameraView view, in ViewFrustum seen, ref Vector2 min, ref Vector2 max)
    {
        if (!seen.Intersects(box))
        {
            return true;
        }

        for (int k = 0; k < 8; k++)
        {
            Vector3 p = view.WorldToScreenPoint(Corner(box, k));
            if (p.Z <= view.NearClip)
            {
                return false;
            }

            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return true;
    }

    private static bool HasTextureCamera(RegisteredList<Camera> cameras)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far the box's corners and centre moved on the picture; endless when it cannot be told (a
    /// corner crossed the camera's plane, or the box is in view with no point of it on the picture).</summary>
    private static float BoxShift(Bounds box, in CameraView now, in ViewFrustum seenNow, Bounds old, in CameraView then, in ViewFrustum seenThen)
    {
        float shift = PointShift(box.Center, now, old.Center, then, out bool seen);
        for (int k = 0; k < 8; k++)
        {
            shift = MathF.Max(shift, PointShift(Corner(box, k), now, Corner(old, k), then, out bool cornerSeen));
            seen |= cornerSeen;
        }

        if (!seen && (seenNow.Intersects(box) || seenThen.Intersects(old)))
        {
            return float.MaxValue;
        }

        return shift;
    }

    private static Vector3 Corner(Bounds box, int k)
    {
        Vector3 min = box.Min;
        Vector3 max = box.Max;
        return new Vector3((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z);
    }

    /// <summary>Pixels between a point's place on the picture then and now; 0 when it is on neither.</summary>
    private static float PointShift(Vector3 point, in CameraView now, Vector3 old, in CameraView then, out bool seen)
    {
        Vector3 a = now.WorldToScreenPoint(point);
        Vector3 b = then.WorldToScreenPoint(old);
        bool frontNow = a.Z > now.NearClip;
        bool frontThen = b.Z > then.NearClip;
        seen = false;
        if (!frontNow && !frontThen)
        {
            return 0f;
        }

        bool onNow = frontNow && OnPicture(a, now.PixelSize);
        bool onThen = frontThen && OnPicture(b, then.PixelSize);
        if (!onNow && !onThen)
        {
            return 0f;
        }

        seen = true;
        return frontNow && frontThen ? Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) : float.MaxValue;
    }

    private static bool OnPicture(Vector3 p, Vector2 size) => p.X >= -1f && p.Y >= -1f && p.X <= size.X + 1f && p.Y <= size.Y + 1f;

    // Points of the ground over a grid, since its box is too coarse to tell how far its surface moved.
    private const int TerrainSamples = 9;

    private static bool TerrainsShift(RegisteredList<Terrain> terrains, Camera camera, in CameraView now, in CameraView then)
    {
        for (int t = 0; t < terrains.Count; t++)
        {
            Terrain terrain = terrains[t];
            if (terrain.TerrainData is not TerrainData data || !camera.SeesLayer(terrain.GameObject.Layer))
            {
                continue;
            }

            Vector3 origin = terrain.Transform.Position;
            bool seen = false;
            for (int i = 0; i < TerrainSamples; i++)
            {
                for (int k = 0; k < TerrainSamples; k++)
                {
                    float u = i / (TerrainSamples - 1f);
                    float v = k / (TerrainSamples - 1f);
                    var p = origin + new Vector3(u * data.Size.X, data.GetInterpolatedHeight(u, v), v * data.Size.Z);
                    if (PointShift(p, now, p, then, out bool pointSeen) >= PixelThreshold)
                    {
                        return true;
                    }

                    seen |= pointSeen;
                }
            }

            // Standing on it, no grid point may be on the picture: then motion cannot be told.
            var box = new Bounds(origin + (data.Size * 0.5f), data.Size);
            if (!seen && new ViewFrustum(now).Intersects(box))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The sun's and moon's discs and the horizon the sky's gradient meets, which follow the view's turn.</summary>
    private bool SkyShift(in CameraView now, in CameraView then)
    {
        if (settings == null)
        {
            return false;
        }

        var flat = new Vector3(now.Forward.X, 0f, now.Forward.Z);
        if (flat.LengthSquared() > 1e-6f && DirectionShift(Vector3.Normalize(flat), now, then))
        {
            return true;
        }

        return (settings.SunDiscBrightness > 0.01f && DirectionShift(settings.SunDiscDirection, now, then))
            || (settings.MoonBrightness > 0.01f && DirectionShift(settings.MoonDirection, now, then))
            || (settings.StarBrightness > 0.01f && DirectionShift(now.Forward, now, then));
    }

    private static bool DirectionShift(Vector3 direction, in CameraView now, in CameraView then) =>
        PointShift(now.Position + (direction * 1000f), now, then.Position + (direction * 1000f), then, out _) >= PixelThreshold;

    private void AddScene(Engine engine)
    {
        RenderSettings settings = engine.Scenes.ActiveScene.Render;
        AddReference(settings);
        Add(settings.SkyTop);
        Add(settings.SkyHorizon);
        Add(settings.Fog ? 1 : 0);
        Add(settings.FogColor);
        Add((int)settings.FogMode);
        Add(settings.FogDensity);
        Add(settings.FogStartDistance);
        Add(settings.FogEndDistance);
        Add(settings.AmbientLight);
        Add(settings.SunDirectionFallback);
        Add(settings.StarBrightness);
        Add(settings.MoonDirection);
        Add(settings.MoonBrightness);
        Add(settings.SunDiscDirection);
        Add(settings.SunDiscBrightness);
        IReadOnlyList<Light> lights = engine.Registry.All<Light>();
        Add(lights.Count);
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            Add((int)light.Type);
            Add(light.Color);
            Add(light.Intensity);
            Add(light.Range);
            Add(light.Transform.Position);
            Add(light.Direction);
        }
    }

    private void AddDrawables(DrawableRegistry drawables)
    {
        RegisteredList<Camera> cameras = drawables.Cameras;
        Add(cameras.Count);
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            CameraView view = camera.View;
            if (i == views.Length)
            {
                Array.Resize(ref views, views.Length * 2);
                Array.Resize(ref lastViews, views.Length);
            }

            views[i] = view;
            AddReference(camera);
            Add(view.FieldOfView);
            Add(view.NearClip);
            Add(view.FarClip);
            Add(view.PixelSize);
            Add(view.Orthographic ? 1 : 0);
            Add(view.OrthographicSize);
            Add(camera.Depth);
            Add((int)camera.ClearFlags);
            Add(camera.BackgroundColor);
            Add(camera.CullingMask);
            AddReference(camera.TargetTexture);
        }

        // Once the sky, a light or a camera differs from the last picture the new one is drawn whole whatever the
        // meshes do, so the rest is not written down. The next frame sets what it has in common, this much, against
        // it; only when that is the same does it go on, find the rest missing and write it all down again.
        if (differs && lastCount >= 0)
        {
            return;
        }

        RegisteredList<MeshRenderer> renderers = drawables.MeshRenderers;
        Add(renderers.Count);
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            Mesh? mesh = renderer.Mesh;
            if (i == boxes.Length)
            {
                Array.Resize(ref boxes, boxes.Length * 2);
                Array.Resize(ref lastBoxes, boxes.Length);
            }

            boxes[i] = renderer.WorldBounds;
            AddReference(renderer);
            AddReference(mesh);
            Add(mesh?.Version ?? 0);
            Material material = renderer.Material;
            Add(material.Color);
            Add((material.Unlit ? 1 : 0) | (material.Transparent ? 2 : 0));
            Add(renderer.GameObject.Layer);
        }

        RegisteredList<Terrain> terrains = drawables.Terrains;
        Add(terrains.Count);
        for (int i = 0; i < terrains.Count; i++)
        {
            Terrain terrain = terrains[i];
            TerrainData? data = terrain.TerrainData;
            AddReference(data);
            Add(terrain.GameObject.Layer);
            Add(terrain.Transform.Position);
            if (data != null)
            {
                AddTerrainData(data);
            }
        }

        RegisteredList<WaterSurface> waters = drawables.Waters;
        Add(waters.Count);
        for (int i = 0; i < waters.Count; i++)
        {
            WaterSurface water = waters[i];
            Add(water.GameObject.Layer);
            Add(water.Transform.Position);
            Add(water.Size);
            Add(water.Color);
            Add(water.FloorColor);
            Add(water.FloorDepth);
        }

        RegisteredList<LineRenderer> lines = drawables.Lines;
        Add(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            LineRenderer line = lines[i];
            Add(line.GameObject.Layer);
            Add(line.Color);
            Add(line.Width);
            Add(line.Loop ? 1 : 0);
            Add(line.PositionCount);
            for (int k = 0; k < line.PositionCount; k++)
            {
                Add(line.GetWorldPosition(k));
            }
        }

        RegisteredList<ParticleSystem> particles = drawables.ParticleSystems;
        for (int i = 0; i < particles.Count; i++)
        {
            if (particles[i].ParticleCount > 0)
            {
                differs = true;
            }
        }
    }

    private void AddTerrainData(TerrainData data)
    {
        Add(data.Version);
        Add(data.Size);
        Add(data.TreePrototypes.Count);
        for (int i = 0; i < data.TreePrototypes.Count; i++)
        {
            Mesh prototype = data.TreePrototypes[i];
            AddReference(prototype);
            Add(prototype.Version);
        }

        List<TreeInstance> trees = data.TreeInstances;
        Add(trees.Count);
        for (int i = 0; i < trees.Count; i++)
        {
            TreeInstance tree = trees[i];
            Add(tree.Position);
            Add(tree.PrototypeIndex);
            Add(tree.WidthScale);
            Add(tree.HeightScale);
            Add(tree.RotationDegrees);
        }
    }

    private void AddOverlay(OverlayDrawList list)
    {
        IReadOnlyList<OverlayCommand> commands = list.Commands;
        overlay.Clear();
        if (commands.Count != lastOverlay.Count)
        {
            differs = true;
        }

        for (int i = 0; i < commands.Count; i++)
        {
            OverlayCommand command = commands[i];
            overlay.Add(command);
            if (!differs && !command.Equals(lastOverlay[i]))
            {
                differs = true;
            }
        }
    }

    private void Add(int value)
    {
        if (count == values.Length)
        {
            Array.Resize(ref values, values.Length * 2);
        }

        if (!differs && (count >= lastCount || lastValues[count] != value))
        {
            differs = true;
        }

        values[count++] = value;
    }

    // Compared bit for bit, so that a value that stays NaN does not count as a change every frame.
    private void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    private void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    private void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    private void Add(Color c)
    {
        Add(c.R);
        Add(c.G);
        Add(c.B);
        Add(c.A);
    }

    /// <summary>Objects compare as they define it: references by identity, records and strings by value.</summary>
    private void AddReference(object? value)
    {
        if (referenceCount == references.Length)
        {
            Array.Resize(ref references, references.Length * 2);
        }

        if (!differs && (referenceCount >= lastReferenceCount || !Equals(lastReferences[referenceCount], value)))
        {
            differs = true;
        }

        references[referenceCount++] = value;
    }
}
