/*
 * Journals a widget's updates and its release in ViewJournal, so that tests can read them back.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.Tests.Ui;

internal sealed class RecordingWidgetView : UiBaseWidgetView
{
    protected override void OnUpdate(float dt) => ViewJournal.Add(this, "OnUpdate");

    protected override void OnRelease() => ViewJournal.Add(this, "OnRelease");
}
