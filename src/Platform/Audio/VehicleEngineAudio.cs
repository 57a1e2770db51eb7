namespace Driftisle.Platform;

/// <summary>
/// The engine sound of a <see cref="WheeledVehicle"/> on the same object: while active its looped source plays,
/// pitched by the vehicle's revolutions; switched off it is silent.
/// </summary>
public sealed class VehicleEngineAudio : Component
{
    private WheeledVehicle? vehicle;
    private AudioSource? source;
    private bool active;

    /// <summary>Pitch at idle; full revolutions add one more.</summary>
    public float IdlePitch { get; set; } = 0.7f;

    public float Volume { get; set; } = 0.6f;

    public bool IsActive => active;

    /// <summary>The vehicle's revolutions per minute; 0 without a vehicle.</summary>
    public float Rpm => vehicle?.EngineRpm ?? 0f;

    public AudioSource? Source => source;

    public void SetActive(bool value)
    {
        active = value;
        if (source == null)
        {
            return;
        }

        if (value && source.Clip != null && !source.IsPlaying)
        {
            source.Loop = true;
            source.Volume = Volume;
            source.Play();
        }
        else if (!value && source.IsPlaying)
        {
            source.Stop();
        }
    }

    protected internal override void Awake()
    {
        vehicle = GetComponent<WheeledVehicle>();
        source = GetComponent<AudioSource>();
    }

    protected internal override void Update()
    {
        if (active && source != null && vehicle != null)
        {
            source.Pitch = IdlePitch + (vehicle.EngineRpm / MathF.Max(vehicle.MaxRpm, 1f));
        }
    }
}
