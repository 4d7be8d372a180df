using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// Fires at a chaser while backing and circling away from it inside a round arena, steering clear of the arena's
/// wall and its pillars, until the chaser is down.
/// </summary>
public sealed class KiteStep(string name, Func<Vector3> chaser, Func<Vector3> aimPoint, Func<bool> isDown, KiteStep.Arena arena, float timeLimit)
    : RouteStep(name, timeLimit)
{
    /// <summary>The floor to stay on: its centre, how far from it to keep, and the pillars (centre and clearance) in it.</summary>
    public sealed record Arena(Vector3 Centre, float Radius, Vector3[] Pillars, float PillarClearance);

    /// <summary>Closer than this the player backs off; further he only circles.</summary>
    public const float KeepAway = 8f;
    private const float Deadband = 0.3f;

    public override bool Act(ScriptedPlayer player)
    {
        if (isDown())
        {
            player.Hold(InputNames.Fire, false);
            Steer(player, Vector3.Zero);
            return true;
        }
        float error = player.TurnToward(aimPoint());
        player.Hold(InputNames.Fire, error <= FireStep.FireCone && Time.FrameCount / 4 % 2 == 0);
        Steer(player, Flee(player.Player.Transform.Position));
        return false;
    }

    /// <summary>Away from the chaser when it is close, round the centre always, back in from the wall and off the pillars.</summary>
    private Vector3 Flee(Vector3 at)
    {
        var away = Flat(at - chaser());
        float distance = away.Length();
        var fromCentre = Flat(at - arena.Centre);
        var tangent = fromCentre.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(new Vector3(fromCentre.Z, 0f, -fromCentre.X));
        // Circle the way that takes the player round the chaser's far side, not through it.
        if (distance > 1e-3f && Vector3.Dot(tangent, away) < 0f && distance < KeepAway) tangent = -tangent;
        var wish = tangent;
        if (distance > 1e-3f && distance < KeepAway) wish += away / distance * (KeepAway - distance) / 2f;
        float out_ = fromCentre.Length() - (arena.Radius - 2f);
        if (out_ > 0f && fromCentre.LengthSquared() > 1e-4f) wish -= Vector3.Normalize(fromCentre) * out_;
        foreach (var pillar in arena.Pillars)
        {
            var off = Flat(at - pillar);
            float gap = off.Length();
            if (gap < arena.PillarClearance && gap > 1e-3f) wish += off / gap * (arena.PillarClearance - gap);
        }
        return wish.LengthSquared() < 1e-4f ? Vector3.Zero : Vector3.Normalize(wish);
    }

    /// <summary>Holds the movement keys whose sum points closest to <paramref name="wish"/> in the view's frame.</summary>
    private static void Steer(ScriptedPlayer player, Vector3 wish)
    {
        var view = ServiceLocator.smoothMouseLook.Transform;
        var forward = Flat(view.Forward);
        forward = forward.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float ahead = Vector3.Dot(wish, forward), side = Vector3.Dot(wish, right);
        player.Hold(InputNames.Forward, ahead > Deadband);
        player.Hold(InputNames.Back, ahead < -Deadband);
        player.Hold(InputNames.Right, side > Deadband);
        player.Hold(InputNames.Left, side < -Deadband);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public override string Missing(ScriptedPlayer player) => "the chaser is still standing";
}
