using Engine;

namespace Game.Npcs.Brains;

/// <summary>Feeds the agent's speed, capped at the character's top speed, to a float animation parameter.</summary>
public class AIAnimateNavAgent : AIAction
{
    public string movementParameter = string.Empty;

    public override void PerformAction()
    {
        var agent = _character.IsAlive() ? _character.agent : null;
        if (!agent.IsAlive() || !_character.charAnimator3D.IsAlive()) return;
        float speed = MathF.Min(agent.Velocity.Length(), _character.maxMovementSpeed.X);
        _character.charAnimator3D.AnimSetter(speed, movementParameter, true);
    }
}
