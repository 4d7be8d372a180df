using Engine;
using Game.Core;

namespace Game.Levels;

/// <summary>
/// The gym's hazard: while the player stands inside its box it deals a hit every interval, the way a world
/// hazard does (one hit form with the volume as the attacker, never a melee strike).
/// </summary>
public class GymDamageVolume : Behaviour
{
    public Vector3 size = new(3f, 2.5f, 3f);
    public float damage = 15f;
    public float interval = 0.5f;
    public float nextHitTime;

    protected override void Update()
    {
        var player = ServiceLocator.fpsPlayer;
        if (player is null || Time.TimeSinceStart < nextHitTime || !Contains(player.Transform.Position)) return;
        nextHitTime = Time.TimeSinceStart + interval;
        player.ApplyDamage(damage, Transform, false);
    }

    public bool Contains(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point);
        var half = size * 0.5f;
        return MathF.Abs(local.X) <= half.X && local.Y >= 0f && local.Y <= size.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
