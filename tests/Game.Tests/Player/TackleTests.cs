/*
 * Checks the melee tackle, a dash that carries the player to a target while the view turns to it.
 * TackleScene builds the ground, a target and a walker able to tackle, and the tests start the
 * dash with MeleeWeaponTackle and watch playerIsTackling and the body's position. They cover
 * arrival, a target already near, a target destroyed on the way, and the check for free room
 * ahead.
 */
using Engine;
using Game.Levels;
using Game.Player;

namespace Game.Tests.Player;

public class TackleTests : PlayerTest
{
    /// <summary>
    /// The ground box is 1 high and centred at -0.5, so its top lies at 0. The tackle point sits
    /// 0.5 in front of the body, and half a second passes so the player can settle before a dash.
    /// </summary>
    private static (Rig rig, GameObject target) TackleScene(Vector3 targetAt)
    {
        GameObject target = null;
        var rig = LoadRig(() =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
            target = new GameObject("Enemy");
            target.Transform.Position = targetAt;
        });
        var point = new GameObject("Tackle Point", rig.Body);
        point.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        rig.Walker.tackle_T = point.Transform;
        rig.Walker.canTackle = true;
        rig.Walker.tackleMaxSpeed = 3;
        RunSeconds(0.5f);
        return (rig, target);
    }

    [Fact]
    public void TheDashCarriesThePlayerToTheTargetAndEndsThere()
    {
        var (rig, _) = TackleScene(new Vector3(0f, 1f, 6f));
        rig.Walker.MeleeWeaponTackle(GameObject.Find("Enemy").Transform);
        Assert.True(rig.Walker.playerIsTackling);
        Assert.True(rig.Look.lookingAtTarget);

        RunSeconds(1.5f);
        // The body halts short of the target at 6, since the tackle point reaches ahead of it.
        Assert.InRange(rig.Body.Position.Z, 4.5f, 6f);
        RunSeconds(1f);
        Assert.False(rig.Walker.playerIsTackling);
        Assert.False(rig.Look.lookingAtTarget);
        // Gravity has to be on again once the dash is over, and the view must be released.
        Assert.True(rig.Walker.RigidbodyComponent.UseGravity);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void ATargetAlreadyCloseEndsTheDashAtOnceAndACooldownRefusesTheNext()
    {
        var (rig, target) = TackleScene(new Vector3(0f, 1f, 1.1f));
        rig.Walker.MeleeWeaponTackle(target.Transform);
        Step();
        Assert.InRange(rig.Walker.distanceFromTarget, 0f, 0.5f);
        RunSeconds(0.6f);
        Assert.False(rig.Walker.playerIsTackling);

        rig.Walker.MeleeWeaponTackle(target.Transform);
        // An accepted tackle sets the flag within the call itself, so a flag still false here
        // means the cooldown refused it.
        Assert.False(rig.Walker.playerIsTackling);
    }

    [Fact]
    public void ATargetThatGoesAwayEndsTheDash()
    {
        var (rig, target) = TackleScene(new Vector3(0f, 1f, 30f));
        rig.Walker.MeleeWeaponTackle(target.Transform);
        RunSeconds(0.3f);
        // The target is 30 away, so the dash is still under way when it disappears. Afterwards the
        // body may drift forward by no more than 0.6 in a whole second.
        EngineObject.Destroy(target);
        RunSeconds(0.2f);
        float z = rig.Body.Position.Z;
        RunSeconds(1f);

        Assert.False(rig.Walker.playerIsTackling);
        Assert.InRange(rig.Body.Position.Z, z - 0.1f, z + 0.6f);
    }

    [Fact]
    public void CanTackleAheadNeedsRoomInFront()
    {
        var (rig, _) = TackleScene(new Vector3(0f, 1f, 30f));
        Assert.True(rig.Walker.CanTackleAhead());

        Blocks.Box("Wall", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 0.5f));
        // The new wall's near face is at 1.75, and one frame runs before the check looks for it.
        Step();
        Assert.False(rig.Walker.CanTackleAhead());
    }
}
