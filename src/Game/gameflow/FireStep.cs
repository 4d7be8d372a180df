using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// Keeps the view on a target and fires while it is in the sights, pressing and releasing the trigger so that
/// single-shot and automatic weapons both fire, until the target is down.
/// </summary>
public sealed class FireStep(string name, Func<Vector3> aimPoint, Func<bool> isDown, float timeLimit) : RouteStep(name, timeLimit)
{
    public const float FireCone = 3f;
    private const int TriggerFrames = 4;

    public override bool Act(ScriptedPlayer player)
    {
        if (isDown())
        {
            player.Hold(InputNames.Fire, false);
            return true;
        }
        float error = player.TurnToward(aimPoint());
        player.Hold(InputNames.Fire, error <= FireCone && Time.FrameCount / TriggerFrames % 2 == 0);
        return false;
    }

    public override string Missing(ScriptedPlayer player) => "the target is still standing";
}
