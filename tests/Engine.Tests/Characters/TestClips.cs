/*
 * Builds the single clip set that the tests share, naming each clip and event. Tests play clips by
 * these strings, and receiver methods such as Footstep must match the event names, so a renaming
 * has to be made in both places.
 */
using Engine.Characters;

namespace Engine.Tests.Characters;

/// <summary>The humanoid clips under the names the engine tests play them by.</summary>
public static class TestClips
{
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
