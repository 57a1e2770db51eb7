using Driftisle.Platform;

namespace Driftisle.Tests.Resources;

/// <summary>Holds references to other objects and notes what Awake saw of them.</summary>
public sealed class Linked : Component
{
    public GameObject? Target;
    public Transform? Anchor;
    public Bound? Settings;
    public List<Bound> Crew = new();
    public Transform?[] Marks = Array.Empty<Transform?>();

    public string SeenInAwake { get; private set; } = string.Empty;

    protected internal override void Awake()
    {
        SeenInAwake = (Target?.Name ?? "null") + "," + (Anchor?.Name ?? "null") + "," + (Settings?.Name ?? "null");
    }
}
