using System.Text.Json;

namespace Driftisle.Platform;

/// <summary>A synthesised clip as content describes it: mono, layers mixed and scaled by <see cref="Gain"/>.</summary>
internal sealed class SynthDefinition
{
    public const float MaxDuration = 120f;

    public int SampleRate { get; set; } = 22050;

    /// <summary>Seconds; 0: until the last layer's last sound has faded.</summary>
    public float Duration { get; set; }

    /// <summary>Sounds that run past the end continue at the start, so the clip loops without a seam.</summary>
    public bool Loop { get; set; }

    public float Gain { get; set; } = 1f;

    /// <summary>Noise is the same on every render.</summary>
    public int Seed { get; set; } = 1;

    public List<SynthLayer> Layers { get; set; } = new();

    public static SynthDefinition Parse(byte[] json, string where)
    {
        var definition = new SynthDefinition();
        using (JsonDocument doc = JsonDocument.Parse(json))
        {
            FieldBinder.Bind(definition, doc.RootElement, new ReferenceResolver(), where);
        }

        if (definition.Layers.Count == 0)
        {
            throw new ContentException(where + ": a synthesised sound needs at least one layer");
        }

        if (definition.SampleRate is < 8000 or > 96000)
        {
            throw new ContentException(where + ": sample rate " + definition.SampleRate + " is outside 8000..96000");
        }

        return definition;
    }
}
