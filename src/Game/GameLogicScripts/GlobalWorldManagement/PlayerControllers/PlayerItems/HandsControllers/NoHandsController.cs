namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;

/// <summary>The invisible view: only keeps the placers' preview object as its weapon object; never shown.</summary>
public sealed class NoHandsController : BaseHandsController
{
}
