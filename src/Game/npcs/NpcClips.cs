/*
 * Ties each humanoid action and animation event to the string that names it, in one shared set.
 */
using Engine.Characters;

namespace Game.Npcs;

/// <summary>The humanoid clips under the names the game's characters play them by.</summary>
public static class NpcClips
{
    /// <summary>
    /// Built once and returned as the same instance on each read, so its users share one object.
    /// </summary>
    public static HumanoidClips Standard { get; } = new(new HumanoidClipNames
    {
        Idle = "idle",
        Walk = "walk",
        Run = "run",
        StrafeLeft = "strafeLeft",
        StrafeRight = "strafeRight",
        CrouchIdle = "crouchIdle",
        CrouchWalk = "crouchWalk",
        Jump = "jump",
        Shoot = "shoot",
        HurtHead = "hurtHead",
        HurtChest = "hurtChest",
        HurtStomach = "hurtStomach",
        HurtLeft = "hurtLeft",
        HurtRight = "hurtRight",
        Death = "death",
        FootstepEvent = "Footstep",
        BodyFallEvent = "BodyFall",
    });
}
