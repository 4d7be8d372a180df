/*
 * Holds the tank's driving and firing routines, which run side by side during Attacking. Drive
 * picks a random waypoint at each interval, while Update starts one AttackCycle at a time; that
 * waits, then runs Aim and Shoot together. Shoot clears isAttacking at its end, which lets Update
 * begin the next cycle.
 */
using System.Collections;
using Engine;

namespace Game.Npcs.Bosses;

public partial class TankFatLady
{
    public const float AimSeconds = 1.5f, ShotDelay = 1f, AimSharpness = 20f;

    private IEnumerator Drive()
    {
        isTraversing = true;
        // Without waypoints the tank stands where it is; it still fires.
        if (waypoints.Length == 0) yield break;
        while (true)
        {
            currentWaypoint = Random.Range(0, waypoints.Length);
            var point = waypoints[currentWaypoint];
            if (navAgent is not null && point is not null) navAgent.SetDestination(point.Position);
            if (fatLadystate != FatLadyState.Attacking) yield break;
            yield return waypointChangingSpeedTimer;
        }
    }

    private IEnumerator AttackCycle()
    {
        // The integer range excludes 2, so this is 0 or 1, a choice between minAtkSpeed and
        // maxAtkSpeed.
        atkSpeedCache = Random.Range(0, 2);
        yield return atkSpeedCache == 0 ? minAtkSpeed : maxAtkSpeed;
        if (fatLadystate != FatLadyState.Attacking) yield break;
        StartRoutine(Aim());
        StartRoutine(Shoot());
    }

    private IEnumerator Aim()
    {
        // Aiming lasts 1.5 s and the shot leaves after 1 s, so the turret keeps turning for about
        // half a second after firing.
        for (float t = 0f; t < AimSeconds; t += Time.DeltaTime)
        {
            if (rotatingPoint is not null && player_T is not null)
            {
                var flat = player_T.Position - rotatingPoint.Position;
                // Dropping the height keeps the turn level; the length test below skips a player
                // straight above or below, who gives no direction to normalise.
                flat.Y = 0f;
                if (flat.LengthSquared() > 1e-8f)
                    rotatingPoint.Rotation = Rotation.Slerp(rotatingPoint.Rotation, Rotation.LookRotation(Vector3.Normalize(flat)),
                        AimSharpness * Time.DeltaTime);
            }
            yield return null;
        }
    }

    private IEnumerator Shoot()
    {
        yield return new WaitSeconds(ShotDelay);
        if (missile is not null && shootingPoint is not null)
        {
            var shell = Instantiate(missile, shootingPoint.Position, Quaternion.Identity);
            shell.SetActive(true);
            var lob = shell.GetComponent<ElementalMissile>();
            if (lob is null) Log.Error("TankFatLady's missile has no ElementalMissile.", GameObject);
            else lob.StartMissile(player_T?.Position ?? shootingPoint.Position, shootingPoint, 0);
        }
        if (missileShoot_p is not null && !missileShoot_p.ActiveSelf) missileShoot_p.SetActive(true);
        isAttacking = false;
    }
}
