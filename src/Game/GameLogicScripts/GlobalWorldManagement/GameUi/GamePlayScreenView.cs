using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi;

/// <summary>The game's one screen; every panel and dialog opens on it.</summary>
public sealed class GamePlayScreenView : UiBaseScreenView
{
}
