using Driftisle.CoreScripts.GameUtilitiesManagement;

namespace Driftisle.CoreScripts.Tools.LockedData;

/// <summary>
/// An integer that never stands in memory as its plain number: it is kept as the decimal text of the value plus
/// the run's offset <see cref="GameUtilitiesManager.RandomInt"/>. Stack amounts, weapon states, wallets and prices use it.
/// </summary>
public sealed class LockedInt
{
    private string? text;

    /// <summary>The held text, for tests that check the plain number is not stored.</summary>
    internal string? StoredText => text;

    /// <summary>The value; a value never set reads 0 and from then on holds the offset's text.</summary>
    public int GetValue() => LockedText.Read(ref text);

    public void SetValue(int value) => text = LockedText.Write(value);
}
