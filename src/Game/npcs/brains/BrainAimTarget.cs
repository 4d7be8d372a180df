using Engine;

namespace Game.Npcs.Brains;

/// <summary>The point a character aims at: on its target while it looks at one, else a resting spot of its own.</summary>
public class BrainAimTarget : Behaviour
{
    public AIBrain _brain;

    /// <summary>World offset from the target.</summary>
    public Vector3 lookAtAimOffset;
    public Vector3 defaultAimPos;
    public bool hasDefaultView;

    protected override void Update()
    {
        if (hasDefaultView) DefaultAimTarget();
    }

    public virtual void SetDefaultView() => hasDefaultView = true;

    /// <summary>The offset is always added; the flag is kept for callers that pass it.</summary>
    public virtual void AimTarget(bool useOffset)
    {
        var target = _brain.IsAlive() ? _brain.Target : null;
        if (!target.IsAlive()) return;
        Transform.Position = target.Position + lookAtAimOffset;
        hasDefaultView = false;
    }

    public virtual void DefaultAimTarget()
    {
        var d = defaultAimPos;
        float facing = _brain.IsAlive() && _brain._character.IsAlive() ? _brain._character.currentFacingDirection.X : 0f;
        Transform.LocalPosition = new Vector3(d.X + d.X * facing, 2f * d.Y, 2f * d.Z);
    }
}
