/*
 * Writes down the long-tap callbacks in the order they arrive, so a test can compare the whole
 * sequence as text.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

internal sealed class LongTapJournal : Component, ILongTap
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// The invariant culture keeps the decimal point: 0.5 gives "started 0.5" on any machine.
    /// </summary>
    public void OnLongTapStarted(float duration) => Calls.Add("started " + duration.ToString(CultureInfo.InvariantCulture));

    public void OnPressReleased() => Calls.Add("released");

    public void OnLongTap() => Calls.Add("long tap");
}
