/*
 * Tests the speed of a moving platform and the return of spent shells that land on a platform or
 * an elevator. The first test compares positions one second apart. The second builds a pool with a
 * shell template and a slow deck, spawns a shell above it and looks at the shell once in the air
 * and once after landing. The pool goes into the scene before the shell is asked for, and one step
 * runs in between.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Tests.Core;
using Game.Weapons;
using Game.World;

namespace Game.Tests.World;

public class PlatformTests : CoreTest
{
    private static GameObject ShellTemplate()
    {
        var shell = GameObject.Template("Shell");
        shell.Layer = GameLayers.Shells;
        shell.AddComponent<Rigidbody>().Mass = 0.02f;
        shell.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.05f, 0.12f);
        var ejection = shell.AddComponent<ShellEjection>();
        ejection.parentState = false;
        // The shell's own timer must not run out during the test, so that landing is what sends it
        // back.
        ejection.shellRemovalTime = float.MaxValue;
        return shell;
    }

    /// <summary>
    /// Rounds before the cast, because a quotient just under a whole number would otherwise lose a
    /// step.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds / Frame);

    private static Transform Marker(string name, Vector3 at)
    {
        var marker = new GameObject(name);
        marker.Transform.Position = at;
        return marker.Transform;
    }

    [Fact]
    public void APlatformAtSpeedOneMovesSixtyUnitsASecondAlongZAndBackAlongX()
    {
        GameObject platform = null;
        Load(() =>
        {
            platform = Blocks.Box("Platform", Vector3.Zero, new Vector3(3f, 0.5f, 3f));
            platform.AddComponent<Rigidbody>().IsKinematic = true;
            var mover = platform.AddComponent<MovingPlatform>();
            // The ends are 1000 units away, so the platform cannot reach one and turn within the
            // second measured.
            mover.pointA = Marker("A", new Vector3(0f, 0f, -1000f));
            mover.pointB = Marker("B", new Vector3(0f, 0f, 1000f));
        });
        var start = platform.Transform.Position;
        Step(Frames(1f));
        var moved = platform.Transform.Position - start;
        // Both ends lie at x 0, so the 60 units back along x are not explained by the path between
        // them; the test pins them down as part of the mover's behaviour. The last argument
        // compares to one decimal.
        Assert.Equal(60f, moved.Z, 1);
        Assert.Equal(-60f, moved.X, 1);
    }

    [Theory]
    [InlineData(nameof(MovingPlatform))]
    [InlineData(nameof(MovingElevator))]
    public void AShellLandingOnAMoverGoesBackToItsPool(string mover)
    {
        QuibObjectPool pool = null;
        Load(() =>
        {
            pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
            // Well below the deck, so shells waiting in the pool do not touch it.
            pool.Transform.Position = new Vector3(0f, -20f, 0f);
            pool.objRegistry.Add(new MultiDimensionalPool { prefab = ShellTemplate(), poolSize = 2 });
            var deck = Blocks.Box("Deck", Vector3.Zero, new Vector3(4f, 0.5f, 4f));
            deck.AddComponent<Rigidbody>().IsKinematic = true;
            if (mover == nameof(MovingPlatform))
            {
                var platform = deck.AddComponent<MovingPlatform>();
                platform.pointA = Marker("A", new Vector3(0f, 0f, -1f));
                platform.pointB = Marker("B", new Vector3(0f, 0f, 1f));
                // At speed 1 a platform covers 60 units a second, so this is about 0.06 and the
                // deck stays under the falling shell.
                platform.speed = 0.001f;
            }
            else
            {
                var elevator = deck.AddComponent<MovingElevator>();
                elevator.pointB = Marker("Bottom", new Vector3(0f, -1f, 0f));
                elevator.speed = 0.001f;
            }
        });
        Step();
        // The deck's top is at 0.25, so the shell falls about 0.7 metres, which takes roughly 0.4
        // seconds: it is still in the air at 0.2 and has landed well before 1.2.
        var shell = pool.SpawnPooledObj(0, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        Step(Frames(0.2f));
        Assert.True(shell.ActiveSelf);
        Step(Frames(1f));
        Assert.False(shell.ActiveSelf);
        // Being inactive is not enough: the shell must also hang under the pool again.
        Assert.Equal(pool.Transform, shell.Transform.Parent);
    }
}
