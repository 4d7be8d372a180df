/*
 * Tests what a guard sees and hears and how that leads to chasing, turning and firing. Most tests
 * place a guard and the player in a yard, let the brain run for a while so that it picks its
 * target, then change one condition and read targetVisible, heardPlayer, target or Attacking. Some
 * call CanSeeTarget directly to get the answer at once instead of at the brain's next tick. Tests
 * about firing watch the noted shot times.
 */
using Engine;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Npcs;

public class PerceptionTests : NpcTest
{
    /// <summary>
    /// Having the player as target does not mean seeing him: behind the guard and crouched he stays
    /// unseen until a hit or a sprint gives him away. The guard then sees him and playerIsBehind is
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void APlayerCrouchingBehindAnUnawareGuardIsSeenOnlyOnceHitOrSprinting(bool hit, bool sprinting, bool seen)
    {
        AI guard = null;
        var level = LoadYard(() => guard = NpcTemplates.Soldier(new Vector3(0f, 0f, 1f), 2, watch: true), player: new Vector3(0f, 0f, 0f));
        Hold(InputNames.Crouch);
        RunSeconds(3f);
        Assert.Same(level.Player.Transform, guard.target);
        Assert.False(guard.targetVisible);
        Assert.True(guard.playerIsBehind);
        Assert.False(guard.Attacking);

        // The current time stands for a hit that has just landed, without any damage being dealt.
        if (hit) guard.attackedTime = Time.TimeSinceStart;
        level.Rig.Walker.sprintActive = sprinting;
        guard.CanSeeTarget();

        Assert.Equal(seen, guard.targetVisible);
        Assert.Equal(!seen, guard.playerIsBehind);
    }

    [Theory]
    [InlineData(false, 10f, true)]
    [InlineData(true, 10f, false)]
    [InlineData(false, 1f, false)]
    public void AShotBehindAWallIsHeardUnlessSilencedOrJustAfterADrop(bool silenced, float secondsSinceDrop, bool heard)
    {
        AI guard = null;
        var level = LoadYard(() =>
        {
            guard = NpcTemplates.Soldier(Vector3.Zero, 2, watch: true);
            // The wall stands between the guard at the origin and the player at z = 25, so hearing
            // is the only way to notice him.
            Blocks.Box("Wall", new Vector3(0f, 2f, 12f), new Vector3(12f, 4f, 1f));
        }, player: new Vector3(0f, 0f, 25f));
        RunSeconds(3f);
        Assert.False(guard.targetVisible);
        // Set relative to the current clock: 10 s ago is long past, while 1 s ago still suppresses
        // the hearing.
        level.Rig.Walker.dropTime = Time.TimeSinceStart - secondsSinceDrop;
        level.Weapon.silentShots = silenced;
        level.Weapon.shootStartTime = Time.TimeSinceStart;

        RunSeconds(0.4f);
        Assert.Equal(heard, guard.heardPlayer);
        Assert.Equal(heard, guard.Attacking);
        if (!heard) return;
        Assert.Same(level.Player.Transform, guard.target);
        // Hearing a shot sets the timeout six seconds ahead, and up to 0.4 s of that has already
        // run off.
        Assert.InRange(guard.timeout - Time.TimeSinceStart, 5.5f, 6f);
        RunSeconds(3f);
        Assert.True(guard.Transform.Position.Z > 2f, "chasing toward the shot");
    }

    /// <summary>
    /// At 10 m a lean of 0.5 moves the aim to the lean object, while 0.05 counts as upright. At 1.5
    /// m the guard keeps aiming at the body even with a full lean.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.5f, true)]
    [InlineData(10f, 0.05f, false)]
    [InlineData(1.5f, 0.5f, false)]
    public void ALeaningPlayerIsAimedAtByTheLeanUntilUprightOrClose(float distance, float lean, bool leanTarget)
    {
        AI guard = null;
        var level = LoadYard(() => guard = NpcTemplates.Soldier(new Vector3(0f, 0f, distance), 2, watch: true, yaw: 180f));
        level.Player.invulnerable = true;
        RunSeconds(1.5f);
        var walker = level.Rig.Walker;
        guard.target = level.Player.Transform;
        guard.heardPlayer = true;
        // The first look is made with a full lean in all rows, so the row with 0.05 also proves
        // that the aim returns from the lean object.
        walker.leanAmt = 0.5f;
        guard.CanSeeTarget();
        walker.leanAmt = lean;
        guard.CanSeeTarget();

        Assert.Equal(leanTarget ? walker.leanObj.Transform : level.Player.Transform, guard.target);
        // The lean object is aimed at directly, without an offset; the body is aimed at a quarter
        // of the capsule's height above its position.
        Assert.Equal(leanTarget ? 0f : 0.25f * walker.capsule.Height, guard.targetEyeHeight);
    }

    [Fact]
    public void ASoldierChasesIntoRangeThenStopsTurnsAndFiresOnlyWhenAimed()
    {
        AI guard = null;
        var level = LoadYard(() => guard = NpcTemplates.Soldier(new Vector3(-20f, 0f, 0f), 2, watch: true, yaw: 0f));
        level.Player.invulnerable = true;
        var player = level.Player.Transform;
        Vector3 firedFrom = default, firedFacing = default;
        // Stops at the first shot; the limit of 600 frames keeps a guard that never fires from
        // hanging the test.
        for (int i = 0; i < 600 && shotTimes.Count == 0; i++)
        {
            Step();
            NoteShots();
            // Overwritten on each frame, so after the loop these hold the guard's pose in the
            // frame of the first shot.
            firedFrom = guard.Transform.Position;
            firedFacing = guard.Transform.Forward;
        }
        Assert.NotEmpty(shotTimes);
        float distance = Vector3.Distance(firedFrom, player.Position);
        // The guard starts 20 m away, so a distance of 15 m or less shows that it walked before it
        // fired.
        Assert.InRange(distance, 10f, 15f);
        var toPlayer = player.Position - firedFrom;
        // The height difference is dropped, because the guard's turn is judged on the ground
        // plane.
        toPlayer.Y = 0f;
        Assert.True(VectorMath.Angle(firedFacing, toPlayer) < 3.5f);
        Assert.True(Time.TimeSinceStart > 2f);
    }

    [Fact]
    public void AStunnedSoldierHoldsFireUntilTheStunRunsOut()
    {
        AI guard = null;
        var level = LoadYard(() => guard = NpcTemplates.Soldier(new Vector3(0f, 0f, 10f), 2, watch: true, yaw: 180f));
        // The stun of 4 s outlasts the first 3.5 s, in which the target is seen but no shot falls.
        // The next 2.5 s reach past its end.
        guard.isStunned = 4f;
        RunNoting(3.5f);
        Assert.True(guard.targetVisible);
        Assert.Empty(shotTimes);
        RunNoting(2.5f);
        Assert.NotEmpty(shotTimes);
    }

    [Fact]
    public void ATargetNpcSwitchedOffEndsTheFightAtTheNextTick()
    {
        AI guard = null, rebel = null;
        LoadYard(() =>
        {
            guard = NpcTemplates.Soldier(new Vector3(0f, 0f, 0f), 2, watch: true);
            rebel = NpcTemplates.Soldier(new Vector3(0f, 0f, 10f), 3, watch: true, yaw: 180f);
        }, player: new Vector3(40f, 0f, -40f));
        RunSeconds(2.5f);
        Assert.Same(rebel, guard.TargetAIComponent);
        Assert.True(guard.Attacking);
        // Set by hand, so that the check below shows the end of the fight clearing it.
        guard.damaged = true;

        // Only the brain is switched off; the rebel's object still stands in view, so losing the
        // target cannot come from losing sight.
        rebel.Enabled = false;
        RunSeconds(3f);
        Assert.False(guard.Attacking);
        Assert.False(guard.damaged);
        Assert.False(guard.targetVisible);
    }

    [Fact]
    public void ATurnTowardAPointStraightNorthIsCarriedOut()
    {
        AI guard = null;
        LoadYard(() => guard = NpcTemplates.Soldier(Vector3.Zero, 1, watch: true, yaw: 90f), player: new Vector3(20f, 0f, -20f));
        // Keeps the agent from moving the body, so it stays exactly at x = 0 and the point to turn
        // to is due north, with an X difference of exactly zero.
        guard.agent.UpdatePosition = false;
        guard.followPlayer = false;
        guard.Transform.Position = Vector3.Zero;
        RunSeconds(0.5f);
        var at = guard.Transform.Position;
        Assert.Equal(0f, at.X);

        guard.RotateTowards(at + new Vector3(0f, 0f, 10f), 20f, 2f, false);
        RunSeconds(1f);

        // A dot product above 0.999 means the guard faces within about 2.6 degrees of north, after
        // starting at 90.
        Assert.True(Vector3.Dot(guard.Transform.Forward, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void SightAndShotsPassThroughATriggerVolume()
    {
        AI guard = null;
        var level = LoadYard(() =>
        {
            guard = NpcTemplates.Soldier(new Vector3(0f, 0f, 10f), 2, watch: true, yaw: 180f);
            Blocks.Trigger("Fog Volume", new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 1f));
        });
        // The player must be able to lose hit points here, since that loss proves that shots got
        // through; 1000 keeps him alive meanwhile.
        level.Player.invulnerable = false;
        level.Player.hitPoints = 1000f;
        RunSeconds(5f);
        Assert.True(guard.targetVisible);
        Assert.True(level.Player.hitPoints < 1000f);
    }
}
