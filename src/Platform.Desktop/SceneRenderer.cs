using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// Draws the loaded scenes for every enabled camera in depth order: sky or clear, opaque meshes and terrain,
/// then water and transparent meshes back to front, then lines and particles; the overlay goes on top.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Color FallbackSunColor = new(1f, 0.96f, 0.88f);

    private readonly MeshCache meshes = new();
    private readonly LitShader shader = new();
    private readonly OverlayRenderer overlay;
    private readonly Dictionary<TerrainData, TerrainMesh> terrainMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<TerrainData> staleTerrains = new();
    private readonly Mesh waterMesh = MeshBuilder.Plane(1f, 1f, 1, Color.White);
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Terrain> terrains = new();
    private readonly List<WaterSurface> waters = new();
    private readonly List<LineRenderer> lines = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<(float Distance, Mesh Mesh, Color Color, int Mode, Matrix4x4 Model)> blended = new();
    private long frame;

    public SceneRenderer(ContentStore content)
    {
        overlay = new OverlayRenderer(content);
        if (!shader.IsValid)
        {
            Debug.LogError("The surface shader failed to compile; meshes will not be lit");
        }
    }

    public ITextMeasurer TextMeasurer => overlay.TextMeasurer;

    /// <summary>Meshes currently held on the GPU.</summary>
    public int UploadedMeshes => meshes.Count;

    public void Render(Engine engine, Vector2 pixelSize)
    {
        frame++;
        Collect(engine);
        RenderSettings settings = engine.Scenes.ActiveScene.Render;
        Light? sun = Light.FindSun(engine);
        Vector3 sunDirection = sun?.Direction ?? settings.SunDirectionFallback;
        Color sunColor = sun != null ? sun.Color * sun.Intensity : FallbackSunColor;

        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (Camera camera in cameras)
        {
            CameraView view = camera.View with { PixelSize = pixelSize };
            List<ICameraRenderListener> listeners = RenderListeners(camera);
            foreach (ICameraRenderListener listener in listeners)
            {
                listener.OnPreRender(camera);
            }

            Clear(camera, view, settings);
            shader.SetScene(sunDirection, sunColor, settings.AmbientLight, view.Position, settings);
            Draw3D(camera, view);
            foreach (ICameraRenderListener listener in listeners)
            {
                listener.OnPostRender(camera);
            }
        }

        overlay.Draw(engine.Overlay);
        EvictUnused();
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
        overlay.Dispose();
    }

    private static List<ICameraRenderListener> RenderListeners(Camera camera)
    {
        var listeners = new List<ICameraRenderListener>();
        foreach (Component component in camera.GameObject.Components)
        {
            if (component is ICameraRenderListener listener && component.IsActiveAndEnabled)
            {
                listeners.Add(listener);
            }
        }

        return listeners;
    }

    private void Collect(Engine engine)
    {
        cameras.Clear();
        renderers.Clear();
        terrains.Clear();
        waters.Clear();
        lines.Clear();
        particleSystems.Clear();
        foreach (Component c in engine.FindObjectsOfType<Component>(false))
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            switch (c)
            {
                case Camera camera:
                    cameras.Add(camera);
                    break;
                case MeshRenderer renderer when renderer.Mesh != null:
                    renderers.Add(renderer);
                    break;
                case Terrain terrain when terrain.TerrainData != null:
                    terrains.Add(terrain);
                    break;
                case WaterSurface water:
                    waters.Add(water);
                    break;
                case LineRenderer line when line.PositionCount > 1:
                    lines.Add(line);
                    break;
                case ParticleSystem particles when particles.ParticleCount > 0:
                    particleSystems.Add(particles);
                    break;
            }
        }

        // A stable sort keeps scene order between cameras of equal depth.
        Camera[] sorted = cameras.OrderBy(c => c.Depth).ToArray();
        cameras.Clear();
        cameras.AddRange(sorted);
    }

    private static void Clear(Camera camera, CameraView view, RenderSettings settings)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Sky:
                Raylib.ClearBackground(RaylibColors.ToRaylib(settings.SkyHorizon));
                DrawSky(view, settings);
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(RaylibColors.ToRaylib(camera.BackgroundColor));
                break;
            default:
                // Masking colour makes the clear touch depth only.
                Rlgl.DrawRenderBatchActive();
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
        if (flat.LengthSquared() < 1e-6f)
        {
            return;
        }

        float horizon = view.WorldToViewportPoint(view.Position + (Vector3.Normalize(flat) * 1000f)).Y;
        int height = (int)view.PixelSize.Y;
        int horizonY = (int)((1f - horizon) * height);
        if (horizonY > 0)
        {
            Raylib.DrawRectangleGradientV(0, 0, (int)view.PixelSize.X, horizonY, RaylibColors.ToRaylib(settings.SkyTop), RaylibColors.ToRaylib(settings.SkyHorizon));
        }

        Rlgl.DrawRenderBatchActive();
    }

    private void Draw3D(Camera camera, CameraView view)
    {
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
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(GlMatrices.View(view)));
        Rlgl.SetCullFace(CullFront);

        blended.Clear();
        foreach (MeshRenderer r in renderers)
        {
            if (!camera.SeesLayer(r.GameObject.Layer))
            {
                continue;
            }

            Material m = r.Material;
            Matrix4x4 model = r.Transform.LocalToWorldMatrix;
            int mode = m.Unlit ? LitShader.ModeUnlit : LitShader.ModeLit;
            if (m.Transparent)
            {
                blended.Add((Vector3.DistanceSquared(view.Position, r.WorldBounds.Center), r.Mesh!, m.Color, mode, model));
            }
            else
            {
                DrawMesh(r.Mesh!, m.Color, mode, model);
            }
        }

        foreach (Terrain terrain in terrains)
        {
            if (camera.SeesLayer(terrain.GameObject.Layer))
            {
                DrawTerrain(terrain);
            }
        }

        foreach (WaterSurface water in waters)
        {
            if (camera.SeesLayer(water.GameObject.Layer))
            {
                Vector3 at = water.Transform.Position;
                Matrix4x4 model = Matrix4x4.CreateScale(water.Size.X, 1f, water.Size.Y) * Matrix4x4.CreateTranslation(at);
                if (water.FloorDepth > 0f)
                {
                    DrawMesh(waterMesh, water.FloorColor, LitShader.ModeLit, model * Matrix4x4.CreateTranslation(0f, -water.FloorDepth, 0f));
                }

                // Water is the farthest blended surface, so everything in or over it blends on top.
                blended.Add((float.MaxValue, waterMesh, water.Color, LitShader.ModeWater, model));
            }
        }

        blended.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var item in blended)
        {
            DrawMesh(item.Mesh, item.Color, item.Mode, item.Model);
        }

        Rlgl.EnableDepthMask();
        DrawLines(camera, view);
        DrawParticles(camera, view);
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    private void DrawMesh(Mesh mesh, Color color, int mode, Matrix4x4 model)
    {
        if (meshes.TryGet(mesh, frame, out Raylib_cs.Mesh gpu))
        {
            shader.Draw(gpu, color, mode, model);
        }
    }

    private void DrawTerrain(Terrain terrain)
    {
        TerrainData data = terrain.TerrainData!;
        if (!terrainMeshes.TryGetValue(data, out TerrainMesh? built) || built.Version != data.Version)
        {
            built = new TerrainMesh(TerrainMeshBuilder.Build(data), data.Version);
            terrainMeshes[data] = built;
        }

        built.LastUsed = frame;

        Vector3 origin = terrain.Transform.Position;
        DrawMesh(built.Mesh, Color.White, LitShader.ModeLit, Matrix4x4.CreateTranslation(origin));
        foreach (TreeInstance tree in data.TreeInstances)
        {
            if ((uint)tree.PrototypeIndex >= (uint)data.TreePrototypes.Count)
            {
                continue;
            }

            float u = tree.Position.X;
            float v = tree.Position.Z;
            var at = origin + new Vector3(u * data.Size.X, data.GetInterpolatedHeight(u, v), v * data.Size.Z);
            Matrix4x4 model = Matrix4x4.CreateScale(tree.WidthScale, tree.HeightScale, tree.WidthScale)
                * Matrix4x4.CreateRotationY(tree.RotationDegrees * MathUtil.Deg2Rad)
                * Matrix4x4.CreateTranslation(at);
            DrawMesh(data.TreePrototypes[tree.PrototypeIndex], Color.White, LitShader.ModeLit, model);
        }
    }

    private void EvictUnused()
    {
        meshes.EvictUnused(frame);
        staleTerrains.Clear();
        foreach ((TerrainData data, TerrainMesh built) in terrainMeshes)
        {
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
    private void DrawLines(Camera camera, CameraView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (LineRenderer line in lines)
        {
            if (!camera.SeesLayer(line.GameObject.Layer))
            {
                continue;
            }

            Raylib_cs.Color color = RaylibColors.ToRaylib(line.Color);
            float half = line.Width * 0.5f;
            int count = line.PositionCount;
            int segments = line.Loop ? count : count - 1;
            for (int i = 0; i < segments; i++)
            {
                Vector3 a = line.GetWorldPosition(i);
                Vector3 b = line.GetWorldPosition((i + 1) % count);
                Vector3 side = Vector3.Cross(b - a, view.Position - ((a + b) * 0.5f));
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
    private void DrawParticles(Camera camera, CameraView view)
    {
        if (particleSystems.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Vector3 right = view.Right;
        Vector3 up = view.Up;
        foreach (ParticleSystem system in particleSystems)
        {
            if (!camera.SeesLayer(system.GameObject.Layer))
            {
                continue;
            }

            foreach (Particle p in system.Particles)
            {
                Vector3 r = right * (p.Size * 0.5f);
                Vector3 u = up * (p.Size * 0.5f);
                Raylib_cs.Color color = RaylibColors.ToRaylib(p.Color);
                Raylib.DrawTriangle3D(p.Position - r - u, p.Position + r - u, p.Position + r + u, color);
                Raylib.DrawTriangle3D(p.Position - r - u, p.Position + r + u, p.Position - r + u, color);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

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
