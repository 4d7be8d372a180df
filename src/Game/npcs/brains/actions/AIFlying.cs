using Engine;

namespace Game.Npcs.Brains;

/// <summary>
/// Bobs the character's drawn part up and down between two heights round <see cref="levitatingHeight"/>, going
/// down first. The part is pulled to the character's own x and z as it goes.
/// </summary>
public class AIFlying : AIAction
{
    public float levitatingAmplitude;
    public float levitationSpeed;
    public bool invertDirection;

    /// <summary>Local height of the middle of the hover.</summary>
    public float levitatingHeight;
    public float moveCache;

    public override void OnEnterState()
    {
        base.OnEnterState();
        invertDirection = false;
    }

    public override void PerformAction()
    {
        var rendering = _character.IsAlive() ? _character.charRendering : null;
        if (!rendering.IsAlive()) return;
        var t = rendering.Transform;
        moveCache = invertDirection ? levitatingAmplitude : -levitatingAmplitude;
        var p = t.LocalPosition;
        p = VectorMath.MoveTowards(p, new Vector3(0f, p.Y + moveCache, 0f), levitationSpeed * Time.DeltaTime);
        t.LocalPosition = p;
        float lower = levitatingHeight - levitatingAmplitude;
        if (p.Y >= levitatingHeight + levitatingAmplitude || p.Y <= lower) invertDirection = p.Y <= lower;
    }
}
