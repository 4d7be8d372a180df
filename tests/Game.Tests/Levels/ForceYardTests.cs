/*
 * Plays one force push in the firing range's yard and follows the soldiers through it: the front
 * row is thrown, strikes the wall and gets its navigation back, while the back row stays put. The
 * test reads the world at set moments, so its waits must keep their order.
 */
using Engine;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Player;
using Game.Templates;
using Game.Tests.Player;
using Game.Weapons;

namespace Game.Tests.Levels;

public class ForceYardTests : PlayerTest
{
    public override void Dispose()
    {
        base.Dispose();
        Resources.Clear();
    }

    private static AI Npc(string name) => GameObject.Find(name).GetComponent<AI>();

    [Fact]
    public void AFirstLevelPushFromTheMarkThrowsTheFrontRowIntoTheWallAndNotTheBackRow()
    {
        Load(FiringRange.Build);
        var walker = GameObject.FindFirst<FPSRigidBodyWalker>();
        walker.Teleport(RangeForceYard.Mark + new Vector3(0f, 1f, 0f));
        // Keeps the player alive through the seconds that follow.
        GameObject.FindFirst<FPSPlayer>().invulnerable = true;
        RunSeconds(2.2f);
        // Soldiers are numbered from 1 through both rows, so the back row's numbers start right
        // after the front row's last.
        var front = Enumerable.Range(1, RangeForceYard.FrontRow.Length).Select(i => Npc("Yard Soldier " + i)).ToArray();
        var back = Enumerable.Range(RangeForceYard.FrontRow.Length + 1, RangeForceYard.BackRow.Length).Select(i => Npc("Yard Soldier " + i)).ToArray();
        var starts = front.Select(n => n.Transform.Position.Z).ToArray();
        Tap(InputNames.Force);
        RunSeconds(1.2f);
        Assert.Equal(1, Count("Force Push Lv 1"));
        for (int i = 0; i < front.Length; i++)
            Assert.True(front[i].Transform.Position.Z > starts[i] + 1.5f, front[i].Name + " at " + front[i].Transform.Position);
        // A body that is still kinematic hasn't been handed over to physics, which is how a throw
        // is told from standing still.
        Assert.All(back, n => Assert.True(n._rigid.IsKinematic, n.Name + " was thrown"));
        RunSeconds(0.6f);
        Assert.True(front.Any(n => n.GetComponent<NPC_Force>().hasCachedParticles), string.Join(", ", front.Select(n => n.Transform.Position.Z + "@" + n._rigid.Velocity)));
        RunSeconds(3.5f);
        Assert.All(front, n => Assert.True(n.agent.Enabled, n.Name + " still has no navigation"));
        Assert.Equal(ArsenalTemplates.Rifle, ServiceLocator.playerWeapons.currentWeapon);
    }
}
