namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

/// <summary>Told when its time-of-day window opens or closes.</summary>
public delegate void GameTimeEventListener(GameTimeEvent timeEvent);
