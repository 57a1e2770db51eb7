/*
 * Turns the engine's drawables into a finished frame. Render decides how much of the scene to
 * redraw, has RenderScene do it, then copies the kept picture to the back buffer and puts the
 * overlay on top. RenderScene draws cameras with a target texture first, then the screen's cameras
 * once per region. Each camera goes through RenderCamera, which clears, sets up lights and
 * shaders, and hands over to Draw3D. Lists, counters and the frame number are shared fields reused
 * between cameras, so the renderer handles one camera at a time.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// Draws the loaded scenes for every enabled camera in depth order: sky or clear, opaque meshes and terrain,
/// then water and transparent meshes back to front, then lines and particles; the overlay goes on top. What it
/// draws comes from the engine's registry of drawables, so objects switched off (members of inactive clusters
/// among them) cost it nothing; each camera leaves out what it cannot see and draws repeated props instanced.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// The values rlgl takes for the face to cull.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Color FallbackSunColor = new(1f, 0.96f, 0.88f);
    private static readonly Vector4[] Stars = MakeStars();

    private readonly MeshCache meshes = new();
    // One shader per mode, and the lit and unlit ones again for instanced copies.
    private readonly LitShader[] shaders = { new(LitShader.ModeLit), new(LitShader.ModeUnlit), new(LitShader.ModeWater) };
    /// <summary>
    /// Both arrays are indexed by the mode constants, so their order must match them. There is no
    /// instanced water shader; DrawBatch picks only lit or unlit.
    /// </summary>
    private readonly LitShader[] instancedShaders = { new(LitShader.ModeLit, instanced: true), new(LitShader.ModeUnlit, instanced: true) };
    private readonly OverlayRenderer overlay;
    /// <summary>
    /// Shared with the overlay, which can therefore show what cameras drew into textures.
    /// </summary>
    private readonly RenderTargets targets = new();
    private readonly ScreenPicture screenPicture = new();
    /// <summary>
    /// Keyed by reference, so two terrains with the same data object share one built mesh.
    /// </summary>
    private readonly Dictionary<TerrainData, TerrainMesh> terrainMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<TerrainData> staleTerrains = new();
    /// <summary>
    /// One unit plane serves each water surface and its floor; the model matrix gives it its size.
    /// </summary>
    private readonly Mesh waterMesh = MeshBuilder.Plane(1f, 1f, 1, Color.White);
    private readonly DrawList drawList = new();
    private readonly List<Camera> cameras = new();
    private readonly List<ICameraRenderListener> listeners = new();
    private readonly List<BlendedItem> blended = new();
    private readonly List<Light> pointLights = new();
    /// <summary>
    /// Scratch space for one instanced call, grown by DrawBatch and refilled for each batch.
    /// </summary>
    private Matrix4x4[] instanceTransforms = new Matrix4x4[64];
    /// <summary>
    /// Counts scene draws, not shown frames: RenderScene advances it, so cached meshes and targets
    /// do not age while the kept picture is merely shown again.
    /// </summary>
    private long frame;
    private int drawCalls;
    private int instancedDrawCalls;
    private int meshesDrawn;
    private int meshesCulled;

    public SceneRenderer(ContentStore content)
    {
        // Field initialisers run before this body, so the targets already exist here.
        overlay = new OverlayRenderer(content, targets);
        // A shader that fails is only reported; the renderer carries on with it.
        if (!Array.TrueForAll(shaders, s => s.IsValid) || !Array.TrueForAll(instancedShaders, s => s.IsValid))
        {
            Debug.LogError("The surface shader failed to compile; meshes will not be lit");
        }
    }

    public ITextMeasurer TextMeasurer => overlay.TextMeasurer;

    /// <summary>Meshes currently held on the GPU.</summary>
    public int UploadedMeshes => meshes.Count;

    /// <summary>What the last frame drew.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>Draws the frame into the window's back buffer: the scene as much as <paramref name="change"/> asks
    /// (the screen's cameras draw into a picture kept between frames, so a frame may draw only the
    /// <paramref name="regions"/> where meshes moved, or none of it), that picture, then the overlay.</summary>
    public void Render(Engine engine, Vector2 pixelSize, PictureChange change, IReadOnlyList<Rect> regions)
    {
        // Time and allocations cover the scene, the copy to the back buffer and the overlay; the
        // allocation figure counts this thread only.
        long started = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        drawCalls = 0;
        instancedDrawCalls = 0;
        meshesDrawn = 0;
        meshesCulled = 0;
        // A new picture is empty, so a resize overrides whatever smaller change was asked for.
        if (!screenPicture.Fits(pixelSize))
        {
            screenPicture.Make(pixelSize);
            change = PictureChange.Whole;
        }

        // Without a kept picture the cameras draw into the back buffer, where there is no earlier
        // picture for a partial draw to build on.
        if (!screenPicture.IsKept)
        {
            change = PictureChange.Whole;
        }

        // Any other change leaves the scene alone, and the kept picture is shown as it stands.
        // Null regions stand for the whole picture.
        if (change is PictureChange.Whole or PictureChange.Region)
        {
            RenderScene(engine, pixelSize, change == PictureChange.Region ? regions : null);
        }

        // The copy overwrites the back buffer, so the overlay has to come after it.
        screenPicture.Show();
        overlay.Draw(engine.Overlay);
        LastFrame = new RenderStats(
            drawCalls,
            instancedDrawCalls,
            meshesDrawn,
            meshesCulled,
            Stopwatch.GetElapsedTime(started).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            change);
    }

    private void RenderScene(Engine engine, Vector2 pixelSize, IReadOnlyList<Rect>? regions)
    {
        // Advanced before anything is drawn, so that everything used below carries this number
        // when the evictions at the end compare against it.
        frame++;
        SortCameras(engine.Drawables.Cameras);
        RenderSettings settings = engine.Scenes.ActiveScene.Render;
        Light? sun = Light.FindSun(engine);
        // With no sun in the scene, direction comes from the render settings and colour from the
        // constant above.
        Vector3 sunDirection = sun?.Direction ?? settings.SunDirectionFallback;
        Color sunColor = sun != null ? sun.Color * sun.Intensity : FallbackSunColor;

        // Pictures drawn into textures first, so the screen's cameras and the overlay can show them this frame.
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is { } texture)
            {
                // Asking for the target also stamps it with this frame, which keeps it from
                // eviction.
                Raylib.BeginTextureMode(targets.Get(texture, frame));
                RenderCamera(engine, cameras[i], cameras[i].View, settings, sunDirection, sunColor);
                Raylib.EndTextureMode();
                texture.MarkDrawn();
            }
        }

        // Each region is a full pass over the screen's cameras, so with three regions their
        // listeners are called and their draws counted three times. An empty list draws nothing to
        // the screen picture, though texture cameras have already run.
        int passes = regions?.Count ?? 1;
        for (int pass = 0; pass < passes; pass++)
        {
            screenPicture.Begin(regions?[pass]);
            // Gives a defined background where no camera clears colour, as when the first one
            // clears depth only.
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].TargetTexture == null)
                {
                    // Screen cameras take the size of the picture being drawn in place of their
                    // own view's pixel size.
                    RenderCamera(engine, cameras[i], cameras[i].View with { PixelSize = pixelSize }, settings, sunDirection, sunColor);
                }
            }

            screenPicture.End();
        }

        // Emptying the lists keeps them from holding on to cameras and components of scenes
        // unloaded before the next draw.
        cameras.Clear();
        listeners.Clear();
        // Runs after the last camera, when all that was used has its new stamp.
        EvictUnused();
        targets.EvictUnused(frame);
    }

    private void RenderCamera(Engine engine, Camera camera, CameraView view, RenderSettings settings, Vector3 sunDirection, Color sunColor)
    {
        // The listeners are gathered once and used for both rounds of callbacks, so one that is
        // switched off during OnPreRender still gets its OnPostRender.
        CollectListeners(camera);
        for (int k = 0; k < listeners.Count; k++)
        {
            listeners[k].OnPreRender(camera);
        }

        // The view was taken before the callbacks ran, so a listener that moves the camera in
        // OnPreRender does not shift this pass.
        Clear(camera, view, settings);
        // Lights are chosen anew for each camera by its position, and must be in the list before
        // SetScene passes it to the shaders.
        PointLightSelection.Nearest(engine.Registry.All<Light>(), view.Position, pointLights);
        // Both shader sets need the same values, or a mesh would change its lighting when its
        // batch grows from one copy to two.
        SetScene(shaders, sunDirection, sunColor, view.Position, settings);
        SetScene(instancedShaders, sunDirection, sunColor, view.Position, settings);
        Draw3D(engine.Drawables, camera, view);
        for (int k = 0; k < listeners.Count; k++)
        {
            listeners[k].OnPostRender(camera);
        }
    }

    private void SetScene(LitShader[] modes, Vector3 sunDirection, Color sunColor, Vector3 eye, RenderSettings settings)
    {
        for (int i = 0; i < modes.Length; i++)
        {
            modes[i].SetScene(sunDirection, sunColor, settings.AmbientLight, eye, settings);
            modes[i].SetPointLights(pointLights);
        }
    }

    /// <summary>
    /// Must run while the GL context still exists, as the GPU resources are freed through it. The
    /// overlay goes before the targets it was given.
    /// </summary>
    public void Dispose()
    {
        screenPicture.Dispose();
        meshes.Dispose();
        Array.ForEach(shaders, s => s.Dispose());
        Array.ForEach(instancedShaders, s => s.Dispose());
        overlay.Dispose();
        targets.Dispose();
    }

    /// <summary>The enabled cameras by depth; an insertion sort keeps the order of equal depths and allocates nothing.</summary>
    private void SortCameras(RegisteredList<Camera> registered)
    {
        cameras.Clear();
        for (int i = 0; i < registered.Count; i++)
        {
            Camera camera = registered[i];
            int at = cameras.Count;
            // Only a strictly greater depth is stepped over. With depths 0 and 1 in place, another
            // 0 passes the 1, stops at the first 0 and lands between them.
            while (at > 0 && cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            cameras.Insert(at, camera);
        }
    }

    private void CollectListeners(Camera camera)
    {
        listeners.Clear();
        var components = camera.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ICameraRenderListener listener && components[i].IsActiveAndEnabled)
            {
                listeners.Add(listener);
            }
        }
    }

    private static void Clear(Camera camera, CameraView view, RenderSettings settings)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Sky:
                // The horizon colour fills the whole picture first and remains visible below the
                // gradient.
                Raylib.ClearBackground(RaylibColors.ToRaylib(settings.SkyHorizon));
                DrawSky(view, settings);
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(RaylibColors.ToRaylib(camera.BackgroundColor));
                break;
            default:
                // Masking colour makes the clear touch depth only.
                Rlgl.DrawRenderBatchActive();
                // Shapes still queued had to be drawn before this point; otherwise they would land
                // after the depth clear.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>A gradient from the zenith colour at the top to the horizon colour where the horizon crosses the picture.</summary>
    private static void DrawSky(CameraView view, RenderSettings settings)
    {
        Vector3 forward = view.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        // Looking almost straight up or down leaves no heading along which to find the horizon.
        // The picture then keeps the plain horizon colour, without gradient, stars or discs.
        if (flat.LengthSquared() < 1e-6f)
        {
            return;
        }

        // Projects a point far ahead at eye height. Viewport Y grows upwards and pixels grow
        // downwards, so 0.75 in a picture 720 high puts the horizon at pixel row 180.
        float horizon = view.WorldToViewportPoint(view.Position + (Vector3.Normalize(flat) * 1000f)).Y;
        int height = (int)view.PixelSize.Y;
        int horizonY = (int)((1f - horizon) * height);
        // Zero or less means the horizon lies at or above the top edge, so no sky is left to
        // shade.
        if (horizonY > 0)
        {
            Raylib.DrawRectangleGradientV(0, 0, (int)view.PixelSize.X, horizonY, RaylibColors.ToRaylib(settings.SkyTop), RaylibColors.ToRaylib(settings.SkyHorizon));
        }

        DrawStars(view, settings.StarBrightness);
        DrawDisc(view, settings.SunDiscDirection, settings.SunDiscBrightness, 0.022f, new Color(1f, 0.95f, 0.8f));
        DrawDisc(view, settings.MoonDirection, settings.MoonBrightness, 0.016f, new Color(0.92f, 0.94f, 1f));
        // Sends the queued shapes out before the 3D pass changes matrices and culling.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Fixed points of the upper sky, each a pixel or two, brighter ones larger.</summary>
    private static void DrawStars(CameraView view, float brightness)
    {
        if (brightness <= 0.01f)
        {
            return;
        }

        for (int i = 0; i < Stars.Length; i++)
        {
            Vector4 star = Stars[i];
            var direction = new Vector3(star.X, star.Y, star.Z);
            if (!OnSky(view, direction, out Vector2 at))
            {
                continue;
            }

            // Dimming scales the colour and leaves alpha full: at brightness 1, a star of 0.5
            // becomes (117, 119, 127). The casts truncate without clamping, so this holds for a
            // brightness of up to 1.
            float shine = brightness * star.W;
            var color = new Raylib_cs.Color((byte)(235 * shine), (byte)(238 * shine), (byte)(255 * shine), (byte)255);
            int size = star.W > 0.8f ? 2 : 1;
            Raylib.DrawRectangle((int)at.X, (int)at.Y, size, size, color);
        }
    }

    /// <summary>A round body of the sky with a soft halo; its size is a share of the picture's height.</summary>
    private static void DrawDisc(CameraView view, Vector3 direction, float brightness, float size, Color color)
    {
        if (brightness <= 0.01f || !OnSky(view, direction, out Vector2 at))
        {
            return;
        }

        // A picture 720 high gives the 0.022 disc a radius of 15.84 pixels; the floor of 4 keeps
        // discs visible in small render textures.
        float radius = MathF.Max(4f, view.PixelSize.Y * size);
        // Drawn from widest to smallest, so that the translucent halos lie beneath the core and
        // add up towards it.
        Raylib.DrawCircleV(at, radius * 3f, RaylibColors.ToRaylib(color.WithAlpha(0.12f * brightness)));
        Raylib.DrawCircleV(at, radius * 1.6f, RaylibColors.ToRaylib(color.WithAlpha(0.25f * brightness)));
        Raylib.DrawCircleV(at, radius, RaylibColors.ToRaylib(color.WithAlpha(brightness)));
    }

    /// <summary>The pixel of a direction far away, when it lies in front of the camera and inside the picture.</summary>
    private static bool OnSky(CameraView view, Vector3 direction, out Vector2 pixel)
    {
        // Measured from the eye, so the sky moves with the camera and shows no parallax.
        Vector3 viewport = view.WorldToViewportPoint(view.Position + (direction * 1000f));
        pixel = new Vector2(viewport.X * view.PixelSize.X, (1f - viewport.Y) * view.PixelSize.Y);
        // Depth is checked because a point behind the camera can also project inside the picture.
        // The margin of 5% keeps a disc whose centre is just past the edge from vanishing while
        // part of it should still show.
        return viewport.Z > 0f && viewport.X is >= -0.05f and <= 1.05f && viewport.Y is >= -0.05f and <= 1.05f;
    }

    /// <summary>Directions over the upper half of the sky and their brightness, the same every run.</summary>
    private static Vector4[] MakeStars()
    {
        // The fixed seed and the order of the NextSingle calls together determine the pattern;
        // adding or moving a call changes the sky.
        var random = new Random(7);
        var stars = new Vector4[600];
        for (int i = 0; i < stars.Length; i++)
        {
            // An even spread in height and in turn gives an even spread over the sphere's surface,
            // with no crowding at the zenith. The lowest 0.03 is left out, just above the horizon.
            float y = 0.03f + (random.NextSingle() * 0.97f);
            float turn = random.NextSingle() * MathF.PI * 2f;
            // Makes each direction a unit vector: y of 0.6 leaves 0.8 for the horizontal part.
            float r = MathF.Sqrt(1f - (y * y));
            // Multiplying two random numbers favours faint stars: 0.5 and 0.5 give 0.5125, and few
            // pass the 0.8 that earns a second pixel.
            float shine = 0.35f + (0.65f * random.NextSingle() * random.NextSingle());
            stars[i] = new Vector4(r * MathF.Cos(turn), y, r * MathF.Sin(turn), shine);
        }

        return stars;
    }

    private void Draw3D(DrawableRegistry drawables, Camera camera, CameraView view)
    {
        // BeginMode3D needs a camera, but the matrices it makes from this one are replaced below.
        // The call still matters because it flushes queued shapes and turns the depth test on.
        var camera3D = new Camera3D
        {
            Position = view.Position,
            Target = view.Position + view.Forward,
            Up = view.Up,
            FovY = camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera3D);

        // Our own matrices replace raylib's: the clip planes are the camera's and the world is left-handed.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(GlMatrices.Projection(view)));
        // System.Numerics keeps translation in the last row and raylib in the last column, hence
        // the transposes. Both matrices must be set after BeginMode3D, which loads its own.
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(GlMatrices.View(view)));
        // The left-handed world reverses the winding raylib expects, so the other face is culled
        // until the end of this method.
        Rlgl.SetCullFace(CullFront);

        drawList.Build(drawables, camera, view);
        // Added up over cameras and passes, so a mesh seen by two cameras counts twice.
        meshesDrawn += drawList.Visible;
        meshesCulled += drawList.Culled;
        IReadOnlyList<DrawBatch> batches = drawList.Batches;
        // Opaque batches and terrain go first and write depth, which the blended surfaces are then
        // tested against.
        for (int i = 0; i < batches.Count; i++)
        {
            DrawBatch(batches[i]);
        }

        RegisteredList<Terrain> terrains = drawables.Terrains;
        for (int i = 0; i < terrains.Count; i++)
        {
            Terrain terrain = terrains[i];
            if (terrain.TerrainData != null && camera.SeesLayer(terrain.GameObject.Layer))
            {
                DrawTerrain(terrain);
            }
        }

        // Transparent meshes and water are merged into one list so that a single sort orders them
        // all.
        blended.Clear();
        IReadOnlyList<BlendedDraw> transparent = drawList.Blended;
        for (int i = 0; i < transparent.Count; i++)
        {
            BlendedDraw item = transparent[i];
            blended.Add(new BlendedItem(item.DistanceSquared, item.Mesh, item.Color, item.Unlit ? LitShader.ModeUnlit : LitShader.ModeLit, item.Model));
        }

        RegisteredList<WaterSurface> waters = drawables.Waters;
        for (int i = 0; i < waters.Count; i++)
        {
            WaterSurface water = waters[i];
            if (camera.SeesLayer(water.GameObject.Layer))
            {
                Vector3 at = water.Transform.Position;
                // Scale comes before translation because System.Numerics multiplies row vectors;
                // the other way round, the position would be scaled too. Only position and size
                // are used, so the surface stays level whatever its rotation.
                Matrix4x4 model = Matrix4x4.CreateScale(water.Size.X, 1f, water.Size.Y) * Matrix4x4.CreateTranslation(at);
                if (water.FloorDepth > 0f)
                {
                    // The floor is opaque and drawn at once, while depth writes are still on, so
                    // that the water blends over it later.
                    DrawMesh(waterMesh, water.FloorColor, LitShader.ModeLit, model * Matrix4x4.CreateTranslation(0f, -water.FloorDepth, 0f));
                }

                // Water is the farthest blended surface, so everything in or over it blends on top.
                blended.Add(new BlendedItem(float.MaxValue, waterMesh, water.Color, LitShader.ModeWater, model));
            }
        }

        // Farthest first: 4, MaxValue and 25 become MaxValue, 25, 4. The sort is not stable, so
        // several waters, which all tie at MaxValue, have no set order among themselves.
        blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        // Blended surfaces are still hidden by opaque ones but leave no depth, so they cannot cut
        // out one another.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < blended.Count; i++)
        {
            BlendedItem item = blended[i];
            DrawMesh(item.Mesh, item.Color, item.Mode, item.Model);
        }

        // Has to be on again before the next camera, because the depth mask also blocks depth
        // clears.
        Rlgl.EnableDepthMask();
        DrawLines(drawables.Lines, camera, view);
        DrawParticles(drawables.ParticleSystems, camera, view);
        Raylib.EndMode3D();
        // Returns to raylib's usual culling for whatever is drawn next.
        Rlgl.SetCullFace(CullBack);
    }

    private void DrawMesh(Mesh mesh, Color color, int mode, Matrix4x4 model)
    {
        // A mesh the cache cannot supply is skipped and does not count as a draw call.
        if (meshes.TryGet(mesh, frame, out Raylib_cs.Mesh gpu))
        {
            shaders[mode].Draw(gpu, color, model);
            drawCalls++;
        }
    }

    /// <summary>A lone copy is an ordinary draw; more go in one instanced call.</summary>
    private unsafe void DrawBatch(DrawBatch batch)
    {
        int mode = batch.Unlit ? LitShader.ModeUnlit : LitShader.ModeLit;
        int count = batch.Count;
        Matrix4x4[] models = batch.Transforms;
        if (count == 1)
        {
            DrawMesh(batch.Mesh, batch.Color, mode, models[0]);
            return;
        }

        // An empty batch ends here, before any buffer is grown or shader called.
        if (count == 0 || !meshes.TryGet(batch.Mesh, frame, out Raylib_cs.Mesh gpu))
        {
            return;
        }

        // Grows to at least double: from 64, a batch of 100 gives 128 and one of 300 gives 300.
        // Nothing is copied over, as the loop below writes every entry the call reads.
        if (instanceTransforms.Length < count)
        {
            instanceTransforms = new Matrix4x4[Math.Max(count, instanceTransforms.Length * 2)];
        }

        for (int i = 0; i < count; i++)
        {
            // DrawInstanced is handed matrices already in raylib's layout, whereas the single-copy
            // path passes the model untransposed.
            instanceTransforms[i] = Matrix4x4.Transpose(models[i]);
        }

        // Pinned so that the garbage collector cannot move the array while the pointer is in use.
        fixed (Matrix4x4* transforms = instanceTransforms)
        {
            instancedShaders[mode].DrawInstanced(gpu, batch.Color, transforms, count);
        }

        drawCalls++;
        instancedDrawCalls++;
    }

    /// <summary>The ground; its trees are drawn with the other props.</summary>
    private void DrawTerrain(Terrain terrain)
    {
        TerrainData data = terrain.TerrainData!;
        // A changed version means the terrain was edited since its mesh was built. The new mesh
        // replaces the entry, and the GPU copy of the old one is left to the mesh cache's
        // eviction.
        if (!terrainMeshes.TryGetValue(data, out TerrainMesh? built) || built.Version != data.Version)
        {
            built = new TerrainMesh(TerrainMeshBuilder.Build(data), data.Version);
            terrainMeshes[data] = built;
        }

        // A fresh entry starts at 0, so without this stamp a terrain built late in a run would be
        // evicted in the same frame.
        built.LastUsed = frame;
        DrawMesh(built.Mesh, Color.White, LitShader.ModeLit, Matrix4x4.CreateTranslation(terrain.Transform.Position));
    }

    private void EvictUnused()
    {
        meshes.EvictUnused(frame);
        staleTerrains.Clear();
        foreach ((TerrainData data, TerrainMesh built) in terrainMeshes)
        {
            // Built terrains are kept for the same span as the mesh cache uses.
            if (frame - built.LastUsed > MeshCache.EvictAfterFrames)
            {
                staleTerrains.Add(data);
            }
        }

        foreach (TerrainData data in staleTerrains)
        {
            terrainMeshes.Remove(data);
        }
    }

    /// <summary>Each segment is a ribbon turned towards the eye, drawn from both sides.</summary>
    private static void DrawLines(RegisteredList<LineRenderer> lines, Camera camera, CameraView view)
    {
        // Culling applies when a batch is drawn, not when a triangle is queued, so earlier shapes
        // are flushed before the change and the ribbons before it is undone.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int l = 0; l < lines.Count; l++)
        {
            LineRenderer line = lines[l];
            if (line.PositionCount < 2 || !camera.SeesLayer(line.GameObject.Layer))
            {
                continue;
            }

            Raylib_cs.Color color = RaylibColors.ToRaylib(line.Color);
            float half = line.Width * 0.5f;
            int count = line.PositionCount;
            // Four points make three segments, or four when looped; the modulo below then joins
            // point 3 back to point 0.
            int segments = line.Loop ? count : count - 1;
            for (int i = 0; i < segments; i++)
            {
                Vector3 a = line.GetWorldPosition(i);
                Vector3 b = line.GetWorldPosition((i + 1) % count);
                // Perpendicular to both the segment and the line from its middle to the eye, so
                // the ribbon shows its full width.
                Vector3 side = Vector3.Cross(b - a, view.Position - ((a + b) * 0.5f));
                // The cross product vanishes when the segment has no length or points straight at
                // the eye. Normalizing it would then give no usable direction.
                if (side.LengthSquared() < 1e-12f)
                {
                    continue;
                }

                side = Vector3.Normalize(side) * half;
                Raylib.DrawTriangle3D(a - side, a + side, b + side, color);
                Raylib.DrawTriangle3D(a - side, b + side, b - side, color);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Each particle is a square turned to the eye, blended over the scene without writing depth.</summary>
    private static void DrawParticles(RegisteredList<ParticleSystem> particleSystems, Camera camera, CameraView view)
    {
        // Skips the flushes and state changes when no system has a live particle.
        if (!AnyParticles(particleSystems))
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Particles are not sorted; without depth writes they at least do not cut square holes in
        // those behind them.
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Vector3 right = view.Right;
        Vector3 up = view.Up;
        for (int s = 0; s < particleSystems.Count; s++)
        {
            ParticleSystem system = particleSystems[s];
            if (!camera.SeesLayer(system.GameObject.Layer))
            {
                continue;
            }

            IReadOnlyList<Particle> particles = system.Particles;
            for (int i = 0; i < particles.Count; i++)
            {
                Particle p = particles[i];
                // A particle at rest has no direction to stretch along, so it falls back to the
                // square.
                if (system.Stretch > 0f && p.Velocity.LengthSquared() > 1e-6f)
                {
                    DrawStreak(p, system.Stretch, view.Position);
                    continue;
                }

                // Half the size each way along the camera's own axes, which keeps the square
                // parallel to the picture.
                Vector3 r = right * (p.Size * 0.5f);
                Vector3 u = up * (p.Size * 0.5f);
                Raylib_cs.Color color = RaylibColors.ToRaylib(p.Color);
                Raylib.DrawTriangle3D(p.Position - r - u, p.Position + r - u, p.Position + r + u, color);
                Raylib.DrawTriangle3D(p.Position - r - u, p.Position + r + u, p.Position - r + u, color);
            }
        }

        // The batch must go out before blending, depth writes and culling are put back, or the
        // particles would be drawn with the restored state.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A thin ribbon from the particle back along its motion, turned to the eye.</summary>
    private static void DrawStreak(Particle p, float stretch, Vector3 eye)
    {
        // Speed does not affect the length, only the direction: size 0.1 and stretch 8 give a
        // streak 0.8 long and 0.1 wide.
        Vector3 along = Vector3.Normalize(p.Velocity) * (p.Size * stretch);
        Vector3 side = Vector3.Cross(along, eye - p.Position);
        // A particle flying straight at or away from the eye has no side to widen towards, and is
        // left out.
        if (side.LengthSquared() < 1e-12f)
        {
            return;
        }

        side = Vector3.Normalize(side) * (p.Size * 0.5f);
        Vector3 tail = p.Position - along;
        Raylib_cs.Color color = RaylibColors.ToRaylib(p.Color);
        Raylib.DrawTriangle3D(tail - side, p.Position - side, p.Position + side, color);
        Raylib.DrawTriangle3D(tail - side, p.Position + side, tail + side, color);
    }

    private static bool AnyParticles(RegisteredList<ParticleSystem> particleSystems)
    {
        // Layers are not looked at here, so the answer may be true although the current camera
        // sees none of the systems.
        for (int i = 0; i < particleSystems.Count; i++)
        {
            if (particleSystems[i].ParticleCount > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Distance is the squared distance to the eye, enough for ordering, or MaxValue for water.
    /// Mode is an index into the plain shaders.
    /// </summary>
    private readonly record struct BlendedItem(float Distance, Mesh Mesh, Color Color, int Mode, Matrix4x4 Model);

    /// <summary>
    /// A terrain's built mesh and the data version it was built from; its GPU copy belongs to the
    /// mesh cache.
    /// </summary>
    private sealed class TerrainMesh
    {
        public TerrainMesh(Mesh mesh, int version)
        {
            Mesh = mesh;
            Version = version;
        }

        public Mesh Mesh { get; }

        public int Version { get; }

        public long LastUsed { get; set; }
    }
}
