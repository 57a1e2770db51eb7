using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.Tests.Ui;

/// <summary>A custom button that journals its click hook, its updates and its release.</summary>
internal sealed class RecordingButton : UiButtonCustom
{
    protected override void OnClick() => ViewJournal.Add(this, "OnClick");

    protected override void OnUpdate(float dt) => ViewJournal.Add(this, "OnUpdate");

    protected override void OnRelease() => ViewJournal.Add(this, "OnRelease");
}
