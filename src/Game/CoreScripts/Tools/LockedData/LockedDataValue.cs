namespace Driftisle.CoreScripts.Tools.LockedData;

/// <summary>The twin of <see cref="LockedInt"/> that item templates use for their shop price; it behaves the same.</summary>
public sealed class LockedDataValue
{
    private string? text;

    internal string? StoredText => text;

    public int GetValue() => LockedText.Read(ref text);

    public void SetValue(int value) => text = LockedText.Write(value);
}
