/*
 * Tests the orders the player gives to faction one soldiers with the use key: go to a point,
 * follow, or stay. OrderScene sets up four allies behind the player and a wall to point at; a tap
 * followed by a step makes the order take effect. The results show in followPlayer, StartPosition
 * and the voice clips played on each ally. Both kinds of order have a half second lock, so the
 * tests run time between presses.
 */
using Engine;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;

namespace Game.Tests.Npcs;

public class OrdersTests : NpcTest
{
    /// <summary>Allies behind the player; a wall far ahead to point at.</summary>
    private (Level Level, AI[] Allies) OrderScene()
    {
        AI[] allies = null;
        var level = LoadYard(() =>
        {
            Blocks.Box("Far Wall", new Vector3(0f, 2f, 25f), new Vector3(30f, 4f, 1f));
            allies = new[]
            {
                NpcTemplates.Soldier(new Vector3(-3f, 0f, -4f), 1, name: "Mute"),
                NpcTemplates.Soldier(new Vector3(0f, 0f, -4f), 1, name: "First Voice"),
                NpcTemplates.Soldier(new Vector3(3f, 0f, -4f), 1, name: "Second Voice"),
                NpcTemplates.Soldier(new Vector3(0f, 0f, -7f), 1, name: "Stayer"),
            };
            // Without either clip this ally obeys but cannot answer, which passes the reply on to
            // the next one.
            allies[0].moveToFx1 = allies[0].moveToFx2 = null;
            allies[3].followPlayer = false;
        });
        // Lets the scene settle before the first order is given.
        RunSeconds(1f);
        return (level, allies);
    }

    private static Vector3 Feet(AI npc) => npc.Transform.Position;

    [Fact]
    public void AUsePressAtDistantGroundSendsTheFollowersThereAndOnlyTheFirstWithALineAnswers()
    {
        var (level, allies) = OrderScene();
        var stayerAt = Feet(allies[3]);
        Tap(InputNames.Use);
        Step();

        var point = level.Player.hit2.Point;
        // The wall is centred at z = 25 and is 1 m deep, so the view ray meets its near face at
        // 24.5.
        Assert.Equal(25f - 0.5f, point.Z, 2);
        for (int i = 0; i < 3; i++)
        {
            // Being sent ends the following, and the point becomes the ally's new place to stand.
            Assert.False(allies[i].followPlayer);
            Assert.Equal(point, allies[i].StartPosition);
        }
        Assert.Equal(0, PlayedOn(allies[0].GameObject, NpcSounds.MoveTo.Name));
        Assert.Equal(1, PlayedOn(allies[1].GameObject, NpcSounds.MoveTo.Name));
        Assert.Equal(0, PlayedOn(allies[2].GameObject, NpcSounds.MoveTo.Name));

        RunSeconds(6f);
        // They start at z = -4, so passing z = 4 takes more than eight metres of walking.
        for (int i = 0; i < 3; i++) Assert.True(Feet(allies[i]).Z > 4f, allies[i].Name + " walked toward the point");
        Assert.True(Flat(stayerAt, Feet(allies[3])) < 0.3f, "the staying ally stays");
    }

    [Fact]
    public void ASecondOrderWaitsHalfASecondAndPassesOverAnAllyAlreadySent()
    {
        var (level, allies) = OrderScene();
        Tap(InputNames.Use);
        Step();
        var first = level.Player.moveCommandedTime;
        // The other three stopped following when they were sent, so this ally is now the one left
        // to command.
        allies[3].followPlayer = true;

        // 0.2 s after the first order the press is ignored: the time of the order and the ally
        // both stay as they were.
        RunSeconds(0.2f);
        Tap(InputNames.Use);
        Step();
        Assert.Equal(first, level.Player.moveCommandedTime);
        Assert.True(allies[3].followPlayer);

        // Now about 0.7 s have passed since the accepted order, so the press counts.
        RunSeconds(0.5f);
        Tap(InputNames.Use);
        Step();
        Assert.True(level.Player.moveCommandedTime > first);
        Assert.False(allies[3].followPlayer);
        Assert.Equal(level.Player.hit2.Point, allies[3].StartPosition);
        // The last ally answers although others with a line come before it, because those already
        // sent are passed over.
        Assert.Equal(1, PlayedOn(allies[3].GameObject, NpcSounds.MoveTo.Name));
    }

    [Fact]
    public void UsingAnAllyTogglesFollowAndStayAtMostOnceEveryHalfSecond()
    {
        AI ally = null;
        var level = LoadYard(() => ally = NpcTemplates.Soldier(new Vector3(0f, 0f, 1.4f), 1, yaw: 180f));
        // Crouched, the view is level with the ally's chest.
        Hold(InputNames.Crouch);
        RunSeconds(1.5f);
        Assert.True(level.Player.crosshairTextureState, "the ally under the crosshair shows the use reticle");
        Assert.True(ally.followPlayer);

        Tap(InputNames.Use);
        Step();
        Assert.False(ally.followPlayer);
        Assert.Equal(1, PlayedOn(ally.GameObject, NpcSounds.Stay.Name));

        // The lock runs from the accepted press: 0.3 s later a tap changes nothing, while after
        // another 0.5 s it toggles back to following.
        RunSeconds(0.3f);
        Tap(InputNames.Use);
        Step();
        Assert.False(ally.followPlayer);

        RunSeconds(0.5f);
        Tap(InputNames.Use);
        Step();
        Assert.True(ally.followPlayer);
        Assert.Equal(1, PlayedOn(ally.GameObject, NpcSounds.Follow.Name));
    }
}
