/*
 * Each frame slides the drawn part in a straight line toward local x 0, z 0 at the target height.
 */
using Engine;

namespace Game.Npcs.Brains;

/// <summary>Moves the character's drawn part to a local height, snapping the last centimetre.</summary>
public class AIFlyToHeight : AIAction
{
    public float targetHeight;
    public float levitationSpeed;
    public float moveCache;

    public override void PerformAction()
    {
        var rendering = _character.IsAlive() ? _character.charRendering : null;
        if (!rendering.IsAlive()) return;
        var t = rendering.Transform;
        var p = t.LocalPosition;
        // Within 0.01 of the height only y is set and x and z stay put: with a target of 2, a y of
        // 1.995 becomes 2.
        if (MathF.Abs(targetHeight - p.Y) <= 0.01f) t.LocalPosition = new Vector3(p.X, targetHeight, p.Z);
        else t.LocalPosition = VectorMath.MoveTowards(p, new Vector3(0f, targetHeight, 0f), levitationSpeed * Time.DeltaTime);
    }
}
