using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// The time-of-day sky: from the hour it is given it moves the sun (rising in the east at 6, setting in the west at
/// 18) and the moon opposite it, colours the scene's sky, fog and ambient light between night, dusk and day, and
/// drives the scene's sun light: the sun by day, the moon by night, never lower than 30 degrees, eased to each new
/// direction over a second or snapped at start, at each day/night switch and on request. Clouds grey and darken the
/// sky by their coverage and opacity.
/// </summary>
public sealed class TimeOfDaySky : Component
{
    public const float MinLightElevation = 30f;
    public const float EaseSeconds = 1f;

    private static readonly Color NightTop = new(0.008f, 0.012f, 0.035f);
    private static readonly Color NightHorizon = new(0.035f, 0.05f, 0.1f);
    private static readonly Color NightAmbient = new(0.05f, 0.06f, 0.1f);
    private static readonly Color DuskTop = new(0.22f, 0.27f, 0.5f);
    private static readonly Color DuskHorizon = new(0.96f, 0.56f, 0.36f);
    private static readonly Color DuskAmbient = new(0.36f, 0.3f, 0.32f);
    private static readonly Color LowSun = new(1f, 0.55f, 0.3f);
    private static readonly Color HighSun = new(1f, 0.96f, 0.88f);
    private static readonly Color CloudGrey = new(0.56f, 0.59f, 0.63f);

    private Color dayTop;
    private Color dayHorizon;
    private Color dayAmbient;
    private bool captured;
    private bool snapPending = true;
    private bool wasDay;
    private bool started;
    private float sinceLightUpdate;
    private Quaternion easeFrom = Quaternion.Identity;
    private Quaternion easeTo = Quaternion.Identity;
    private float easeTime = EaseSeconds;

    /// <summary>The hour of the day, 0 to 24; set every frame by whoever drives the clock.</summary>
    public float Hour { get; set; } = 12f;

    public float DayLightIntensity { get; set; } = 1.1f;

    public float NightLightIntensity { get; set; } = 0.22f;

    public Color NightLightColor { get; set; } = new(0.55f, 0.63f, 0.9f);

    /// <summary>Seconds between recomputations of the light's direction.</summary>
    public float LightUpdateInterval { get; set; } = 1f;

    public float CloudSize { get; set; } = 3f;

    /// <summary>0 to 1.</summary>
    public float CloudOpacity { get; set; } = 0.2f;

    /// <summary>0 to 1.</summary>
    public float CloudCoverage { get; set; } = 0.1f;

    /// <summary>1 leaves the clouds white; lower darkens them and the sky under them.</summary>
    public float CloudBrightness { get; set; } = 1f;

    /// <summary>The light it drives; the scene's sun when none is set.</summary>
    public Light? SunLight { get; set; }

    /// <summary>0 at deep night to 1 in full day, from the sun's height.</summary>
    public float SunFactor { get; private set; } = 1f;

    /// <summary>Day when the sun factor is above 0.1.</summary>
    public bool IsDay => SunFactor > 0.1f;

    /// <summary>Unit vector towards the sun.</summary>
    public Vector3 SunDirection { get; private set; } = Vector3.UnitY;

    /// <summary>Unit vector towards the moon.</summary>
    public Vector3 MoonDirection { get; private set; } = -Vector3.UnitY;

    /// <summary>The fog colour of the last frame.</summary>
    public Color FogColor { get; private set; } = new(0.72f, 0.82f, 0.9f);

    /// <summary>The light's direction snaps on the next frame instead of easing.</summary>
    public void Snap() => snapPending = true;

    /// <summary>Where the sun (t = 0) or the moon stands at an hour: east at 6, overhead a little south at noon.</summary>
    public static Vector3 SunDirectionAt(float hour)
    {
        float angle = (hour - 6f) / 24f * MathF.PI * 2f;
        return Vector3.Normalize(new Vector3(MathF.Cos(angle), MathF.Sin(angle) * 0.92f, -0.35f));
    }

    /// <summary>The light's forward for a body in that direction, raised to the lowest elevation allowed.</summary>
    public static Quaternion LightRotationFor(Vector3 towardsBody)
    {
        var flat = new Vector3(towardsBody.X, 0f, towardsBody.Z);
        flat = flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
        float elevation = MathF.Max(MinLightElevation * MathUtil.Deg2Rad, MathF.Asin(Math.Clamp(towardsBody.Y, -1f, 1f)));
        Vector3 towards = (flat * MathF.Cos(elevation)) + (Vector3.UnitY * MathF.Sin(elevation));
        return MathUtil.LookRotation(-towards, MathF.Abs(towards.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY);
    }

    /// <summary>Applies the hour at once; the frame callback does the same every frame.</summary>
    public void Apply(float deltaTime)
    {
        Scene? scene = GameObject.Scene;
        if (scene == null)
        {
            return;
        }

        RenderSettings render = scene.Render;
        if (!captured)
        {
            dayTop = render.SkyTop;
            dayHorizon = render.SkyHorizon;
            dayAmbient = render.AmbientLight;
            captured = true;
        }

        SunDirection = SunDirectionAt(Hour);
        MoonDirection = Vector3.Normalize(new Vector3(-SunDirection.X, -SunDirection.Y, SunDirection.Z));
        float sunY = SunDirection.Y;
        SunFactor = SmoothStep(-0.12f, 0.12f, sunY);
        float toDusk = SmoothStep(-0.3f, 0f, sunY);
        float toDay = SmoothStep(0f, 0.4f, sunY);
        float overcast = Math.Clamp(CloudCoverage * CloudOpacity, 0f, 1f);
        Color grey = CloudGrey * Math.Clamp(CloudBrightness, 0f, 1.5f);

        Color top = Blend(NightTop, DuskTop, dayTop, toDusk, toDay);
        Color horizon = Blend(NightHorizon, DuskHorizon, dayHorizon, toDusk, toDay);
        Color ambient = Blend(NightAmbient, DuskAmbient, dayAmbient, toDusk, toDay);
        float greyed = overcast * 0.85f;
        top = Color.Lerp(top, grey * Math.Max(0.08f, SunFactor), greyed);
        horizon = Color.Lerp(horizon, grey * Math.Max(0.1f, SunFactor), greyed);
        ambient = Color.Lerp(ambient, ambient * Math.Clamp(CloudBrightness + 0.2f, 0.4f, 1f), overcast);
        render.SkyTop = top;
        render.SkyHorizon = horizon;
        render.AmbientLight = ambient;
        FogColor = horizon;
        if (!render.FogHeld)
        {
            render.FogColor = horizon;
        }

        render.StarBrightness = (1f - SmoothStep(-0.25f, 0.02f, sunY)) * (1f - overcast);
        render.MoonDirection = MoonDirection;
        render.MoonBrightness = SmoothStep(-0.05f, 0.1f, MoonDirection.Y) * (1f - (overcast * 0.9f));
        render.SunDiscDirection = SunDirection;
        render.SunDiscBrightness = SmoothStep(-0.04f, 0.06f, sunY) * (1f - overcast);
        DriveLight(deltaTime, sunY);
    }

    protected internal override void Start()
    {
        started = true;
        snapPending = true;
        Apply(0f);
    }

    protected internal override void LateUpdate()
    {
        if (started)
        {
            Apply(GameObject.Engine.Time.DeltaTime);
        }
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static Color Blend(Color night, Color dusk, Color day, float toDusk, float toDay) =>
        Color.Lerp(Color.Lerp(night, dusk, toDusk), day, toDay);

    private void DriveLight(float deltaTime, float sunY)
    {
        Light? light = SunLight ?? Light.FindSun(GameObject.Engine);
        if (light == null)
        {
            return;
        }

        bool day = IsDay;
        if (day != wasDay)
        {
            snapPending = true;
            wasDay = day;
        }

        float height = SmoothStep(0f, 0.5f, sunY);
        Color dayColor = Color.Lerp(LowSun, HighSun, height);
        float dayIntensity = DayLightIntensity * (0.45f + (0.55f * height));
        light.Color = Color.Lerp(NightLightColor, dayColor, SunFactor);
        light.Intensity = (NightLightIntensity * (1f - SunFactor)) + (dayIntensity * SunFactor);

        sinceLightUpdate += deltaTime;
        if (snapPending || sinceLightUpdate >= LightUpdateInterval)
        {
            sinceLightUpdate = 0f;
            Quaternion target = LightRotationFor(day ? SunDirection : MoonDirection);
            if (snapPending)
            {
                snapPending = false;
                easeFrom = easeTo = target;
                easeTime = EaseSeconds;
                light.Transform.Rotation = target;
                return;
            }

            easeFrom = light.Transform.Rotation;
            easeTo = target;
            easeTime = 0f;
        }

        if (easeTime < EaseSeconds)
        {
            easeTime = Math.Min(EaseSeconds, easeTime + deltaTime);
            light.Transform.Rotation = Quaternion.Slerp(easeFrom, easeTo, easeTime / EaseSeconds);
        }
    }
}
