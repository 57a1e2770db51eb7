namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Fish;

/// <summary>The two messages of the fishing topic: the rod's hook point on the water, and a fish biting.</summary>
public static class FishingEventNames
{
    /// <summary>Payload: the hook point (a 3D vector). Posted by the rod, read by fish zones.</summary>
    public const string FishingRodHitWater = "fishing_rod_hit_water";

    /// <summary>Payload: the biting <see cref="FishController"/>. Posted by a fish zone, read by the rod.</summary>
    public const string FishBite = "fish_bite";
}
