using System.Numerics;
using Raylib_cs;

namespace Driftisle.Platform.Desktop;

/// <summary>
/// The one surface shader: vertex colour × material colour, lit by the sun, the ambient light and the few point
/// lights nearest the eye (fires, lamps, headlights), each fading to nothing at its range, with
/// fog (linear, exponential or exponential-squared). Water adds a sky sheen at grazing angles and a sun glint.
/// The instanced form draws many copies of one mesh in one call, each at its own model matrix, with the same look.
/// Each mode (lit, unlit, water) is a shader of its own, so that a software rasteriser, which may run every branch
/// of a shader for every pixel, shades a lit prop without the water's work.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int ModeLit = 0;
    public const int ModeUnlit = 1;
    public const int ModeWater = 2;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Each copy brings its model matrix as an attribute and the mvp is view and projection only. Normals go through
    // the cofactors of the model matrix, the inverse transpose up to scale, so stretched props light as drawn one by one.
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float handedness = dot(m[0], cross(m[1], m[2])) < 0.0 ? -1.0 : 1.0;
            fragWorld = world.xyz;
            fragNormal = cofactors * vertexNormal * handedness;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    // Compiled once per mode, with MODE defined as the mode's number.
    private const string FragmentSource = """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform int fogMode;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 skyColor;
        uniform int pointCount;
        uniform vec3 pointPositions[8];
        uniform vec3 pointColors[8];
        uniform float pointRanges[8];
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec4 base = fragColor * colDiffuse;
            vec3 toEye = viewPosition - fragWorld;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.0001);
            vec3 color = base.rgb;
            float alpha = base.a;
        #if MODE != 1
            {
                float diffuse = max(dot(n, -sunDirection), 0.0);
                vec3 light = ambientColor + sunColor * diffuse;
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPositions[i] - fragWorld;
                    float d = length(toLight);
                    float reach = clamp(1.0 - d / pointRanges[i], 0.0, 1.0);
                    // Half-wrapped, so the ground round a fire and the sides of things near it glow too.
                    float facing = dot(n, toLight / max(d, 0.0001)) * 0.5 + 0.5;
                    light += pointColors[i] * (reach * reach * facing * 0.6);
                }
                color = base.rgb * light;
            }
        #endif
        #if MODE == 2
            {
                float fresnel = pow(1.0 - max(dot(n, v), 0.0), 4.0);
                color = mix(color, skyColor, fresnel * 0.45);
                vec3 h = normalize(v - sunDirection);
                color += sunColor * pow(max(dot(n, h), 0.0), 150.0) * 0.7;
                alpha = mix(alpha, 1.0, fresnel);
            }
        #endif
            float thickness = fogDensity * dist;
            float fog = fogMode == 1 ? (fogEnd - dist) / max(fogEnd - fogStart, 0.0001)
                : fogMode == 2 ? exp(-thickness)
                : exp(-(thickness * thickness));
            finalColor = vec4(mix(fogColor, color, clamp(fog, 0.0, 1.0)), alpha);
        }
        """;

    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int fogColor;
    private readonly int fogDensity;
    private readonly int fogMode;
    private readonly int fogStart;
    private readonly int fogEnd;
    private readonly int skyColor;
    private readonly int pointCount;
    private readonly int pointPositions;
    private readonly int pointColors;
    private readonly int pointRanges;
    private readonly Vector3[] positions = new Vector3[PointLightSelection.MaxLights];
    private readonly Vector3[] colors = new Vector3[PointLightSelection.MaxLights];
    private readonly float[] ranges = new float[PointLightSelection.MaxLights];

    /// <summary>A shader of one mode: <see cref="ModeLit"/>, <see cref="ModeUnlit"/> or <see cref="ModeWater"/>.</summary>
    public unsafe LitShader(int mode, bool instanced = false)
    {
        Mode = mode;
        string fragment = "#version 330\n#define MODE " + mode.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + FragmentSource;
        Shader shader = Raylib.LoadShaderFromMemory(instanced ? InstancedVertexSource : VertexSource, fragment);
        if (instanced)
        {
            // Raylib hands the copies' matrices to the attribute at the model-matrix location.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }

        Shader = shader;
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        fogMode = Raylib.GetShaderLocation(Shader, "fogMode");
        fogStart = Raylib.GetShaderLocation(Shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(Shader, "fogEnd");
        skyColor = Raylib.GetShaderLocation(Shader, "skyColor");
        pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPositions = Raylib.GetShaderLocation(Shader, "pointPositions");
        pointColors = Raylib.GetShaderLocation(Shader, "pointColors");
        pointRanges = Raylib.GetShaderLocation(Shader, "pointRanges");
        Raylib_cs.Material material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    public int Mode { get; }

    /// <summary>The raylib material that carries the shader; its diffuse colour is set per draw.</summary>
    public Raylib_cs.Material Material { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>The scene's light and the camera's eye; fog as the settings give it, none when they switch it off.</summary>
    public void SetScene(Vector3 sunDir, Color sun, Color ambient, Vector3 eye, RenderSettings settings)
    {
        Color fog = settings.Fog ? settings.FogColor : settings.SkyHorizon;
        FogMode fogKind = settings.Fog ? settings.FogMode : FogMode.ExponentialSquared;
        float density = settings.Fog ? settings.FogDensity : 0f;
        Color sky = settings.SkyHorizon;
        Raylib.SetShaderValue(Shader, sunDirection, Vector3.Normalize(sunDir), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, Rgb(sun), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, Rgb(ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, Rgb(fog), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensity, density, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogMode, (int)fogKind, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, fogStart, settings.FogStartDistance, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogEnd, settings.FogEndDistance, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, skyColor, Rgb(sky), ShaderUniformDataType.Vec3);
    }

    /// <summary>The point lights of the view, at most <see cref="PointLightSelection.MaxLights"/>.</summary>
    public void SetPointLights(IReadOnlyList<Light> lights)
    {
        int count = Math.Min(lights.Count, PointLightSelection.MaxLights);
        for (int i = 0; i < count; i++)
        {
            Light light = lights[i];
            positions[i] = light.Transform.Position;
            colors[i] = Rgb(light.Color) * light.Intensity;
            ranges[i] = light.Range;
        }

        Raylib.SetShaderValue(Shader, pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, pointPositions, positions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, pointColors, colors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, pointRanges, ranges, ShaderUniformDataType.Float, count);
        }
    }

    public void Draw(Raylib_cs.Mesh mesh, Color color, Matrix4x4 model)
    {
        Prepare(color);
        Raylib.DrawMesh(mesh, Material, Matrix4x4.Transpose(model));
    }

    /// <summary>Draws <paramref name="count"/> copies, each at its matrix (already transposed for raylib).</summary>
    public unsafe void DrawInstanced(Raylib_cs.Mesh mesh, Color color, Matrix4x4* transforms, int count)
    {
        Prepare(color);
        Raylib.DrawMeshInstanced(mesh, Material, transforms, count);
    }

    public void Dispose()
    {
        // The material owns the shader; unloading it frees both.
        Raylib.UnloadMaterial(Material);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private unsafe void Prepare(Color color)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.ToRaylib(color);
    }
}
