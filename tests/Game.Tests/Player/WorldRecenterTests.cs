/*
 * Checks how the world is moved back to the origin once the player is far enough from it across
 * the ground. A test loads a rig, may set public fields of the recentring component, then steps
 * and compares positions with the expected offset. Where the shift has to wait, `threshold` is
 * first raised to 1000 and lowered later, so that it falls on a known step. The cases also cover
 * what has to survive a shift: the camera, a ridden platform, a stopped clock, the terrain and the
 * set-up root.
 */
using Engine;
using Engine.Physics;
using Engine.Terrain;
using Game.Levels;
using Game.Player;

namespace Game.Tests.Player;

public class WorldRecenterTests : PlayerTest
{
    private static WorldRecenter Recenter(Rig rig) => rig.Player.GetComponent<WorldRecenter>();

    /// <summary>
    /// The ground box is 1 high and centred at -0.5, so its top lies at height 0, right under the
    /// feet. `build` runs inside the same load, so its objects are in place before the first step
    /// can shift them.
    /// </summary>
    private static Rig LoadFarRig(float x, float z, Action build = null) => LoadRig(() =>
    {
        Blocks.Box("Ground", new Vector3(x, -0.5f, z), new Vector3(20f, 1f, 20f));
        build?.Invoke();
    }, feet: new Vector3(x, 0f, z));

    /// <summary>
    /// The distance combines both ground axes: 500 and 500 give about 707 and shift, although
    /// neither reaches 700 alone.
    /// </summary>
    [Theory]
    [InlineData(699f, 0f, false)]
    [InlineData(700.1f, 0f, true)]
    [InlineData(500f, 500f, true)]
    public void PastTheThresholdAcrossTheGroundEveryRootShiftsBackExceptLayer14(float x, float z, bool shifts)
    {
        GameObject marker = null, kept = null, hidden = null;
        var rig = LoadFarRig(x, z, () =>
        {
            marker = new GameObject("Marker");
            marker.Transform.Position = new Vector3(x + 3f, 2f, z - 4f);
            new GameObject("Marker Child", marker.Transform).Transform.LocalPosition = Vector3.UnitY;
            kept = new GameObject("Kept") { Layer = Game.Core.GameLayers.Unshifted };
            kept.Transform.Position = new Vector3(x, 5f, z);
            hidden = new GameObject("Hidden");
            hidden.Transform.Position = new Vector3(x - 2f, 1f, z);
            hidden.SetActive(false);
        });
        Step();

        Assert.Null(rig.Body.Parent);
        var recenter = Recenter(rig);
        // Height is left out of the offset. At x = 700.1 the marker goes from (703.1, 2, -4) to
        // (3, 2, -4).
        var offset = shifts ? new Vector3(-x, 0f, -z) : Vector3.Zero;
        float tolerance = 0.01f;
        Assert.InRange(Vector3.Distance(marker.Transform.Position, new Vector3(x + 3f, 2f, z - 4f) + offset), 0f, tolerance);
        // The child has to move by the offset once, through its parent; shifting it as well would
        // put it twice as far.
        Assert.InRange(Vector3.Distance(marker.Transform.GetChild(0).Position, new Vector3(x + 3f, 3f, z - 4f) + offset), 0f, tolerance);
        Assert.InRange(Vector3.Distance(hidden.Transform.Position, new Vector3(x - 2f, 1f, z) + offset), 0f, tolerance);
        // Compared exactly, without the tolerance, because an object on this layer is not moved at
        // all.
        Assert.Equal(new Vector3(x, 5f, z), kept.Transform.Position);
        Assert.InRange(Vector3.Distance(rig.Body.Position with { Y = 0f }, new Vector3(x, 0f, z) + offset), 0f, tolerance);
        Assert.InRange(rig.Body.Position.Y, 0.9f, 1.1f);
        Assert.Equal(shifts ? Time.TimeSinceStart : 0f, recenter.worldRecenterTime);
        if (shifts) Assert.Contains(marker.Transform, recenter.objects);

        // The player keeps standing on the shifted ground, and the camera is with him at once.
        RunSeconds(0.5f);
        Assert.InRange(rig.Body.Position.Y, 0.9f, 1.1f);
        Assert.InRange(Vector3.Distance(rig.Pivot.Position with { Y = 0f }, rig.Body.Position with { Y = 0f }), 0f, 0.1f);
    }

    [Fact]
    public void TheCameraJumpsOverAShiftInsteadOfGlidingAfterIt()
    {
        var rig = LoadFarRig(20f, 0f);
        // 1000 is beyond the 20 units to the origin, so the camera can settle for a second before
        // 10 sets off the shift.
        Recenter(rig).threshold = 1000f;
        RunSeconds(1f);
        Recenter(rig).threshold = 10f;
        Step(2);

        Assert.InRange(rig.Body.Position.X, -0.1f, 0.1f);
        // Two steps after the shift is too soon for a smoothed camera to have covered 20 units, so
        // being here means it jumped too.
        Assert.InRange(rig.Pivot.Position.X, -0.1f, 0.1f);
    }

    [Fact]
    public void APlayerRidingAPlatformThroughAShiftIsNotFlung()
    {
        GameObject platform = null;
        var rig = LoadRig(() =>
        {
            // The platform's top is at 0.5 and the feet start at 0.6, so the player drops onto it
            // and becomes its rider. It crawls along z only, which leaves x free to show the
            // shift.
            platform = Blocks.Box("Platform", new Vector3(20f, 0.25f, 0f), new Vector3(4f, 0.5f, 4f));
            platform.AddComponent<Rigidbody>().IsKinematic = true;
            var a = new GameObject("A");
            a.Transform.Position = new Vector3(20f, 0f, -100f);
            var b = new GameObject("B");
            b.Transform.Position = new Vector3(20f, 0f, 100f);
            var mover = platform.AddComponent<Game.World.MovingPlatform>();
            mover.pointA = a.Transform;
            mover.pointB = b.Transform;
            mover.speed = 0.02f;
        }, feet: new Vector3(20f, 0.6f, 0f));
        var recenter = Recenter(rig);
        recenter.threshold = 1000f;
        RunSeconds(1f);
        Assert.True(rig.Walker.playerParented);

        recenter.threshold = 10f;
        Step();
        // Taken just after the shift, as the measure for how far the rider drifts on the platform
        // in the next 25 steps.
        var offset = rig.Body.Position - platform.Transform.Position;
        float fastest = 0f;
        for (int i = 0; i < 25; i++)
        {
            Step();
            // The peak is kept because a fling could be over by the last step. Read as movement, a
            // jump of 20 units in 0.02 s would be 1000 units per second.
            fastest = MathF.Max(fastest, (rig.Walker.RigidbodyComponent.Velocity with { Y = 0f }).Length());
        }
        Assert.InRange(fastest, 0f, 2f);

        Assert.InRange(rig.Body.Position.X, -2f, 2f);
        Assert.InRange(Vector3.Distance(offset with { Y = 0f }, (rig.Body.Position - platform.Transform.Position) with { Y = 0f }), 0f, 0.3f);
        Assert.True(rig.Walker.playerParented);
    }

    [Fact]
    public void AStoppedGameIsNotShiftedButTheShiftTimeKeepsBeingTaken()
    {
        var rig = LoadFarRig(800f, 0f);
        var recenter = Recenter(rig);
        recenter.threshold = 1000f;
        Step();
        recenter.threshold = 700f;
        // A value the clock cannot show, so the later match proves the time was written while the
        // game stood still.
        recenter.worldRecenterTime = -5f;
        Time.TimeScale = 0f;
        Step(3);

        Assert.Equal(Time.TimeSinceStart, recenter.worldRecenterTime);
        Assert.InRange(rig.Body.Position.X, 799.9f, 800.1f);

        Time.TimeScale = 1f;
        // One running step is enough: the shift was only held back by the stopped clock, not
        // cancelled.
        Step();
        Assert.InRange(rig.Body.Position.X, -0.1f, 0.1f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AShiftRebuildsTheActiveTerrainWhenAsked(bool refreshTerrain, int rebuilds)
    {
        TerrainData data = null;
        var rig = LoadFarRig(750f, 0f, () =>
        {
            data = new TerrainData(9, new Vector3(8f, 1f, 8f));
            var patch = new GameObject("Terrain");
            patch.Transform.Position = new Vector3(740f, 0f, 10f);
            patch.AddComponent<Terrain>().Data = data;
        });
        Recenter(rig).refreshTerrain = refreshTerrain;
        int changes = 0;
        // Subscribed after loading, so changes made while the terrain was set up are not counted.
        data.HeightsChanged += _ => changes++;
        Step();

        Assert.Equal(rebuilds, changes);
        // The terrain moves in both cases, from 740 to 740 - 750 = -10; the flag decides only
        // about the rebuild.
        Assert.InRange(Terrain.ActiveTerrain.Position.X, -10.1f, -9.9f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithoutThePlayersOwnDissolveTheRecentringDissolvesTheSetUpRoot(bool recentringDissolves, bool rootStays)
    {
        var rig = LoadFarRig(0f, 0f);
        // Both components have a flag of this name. The player's is switched off before the first
        // step, so the root's fate depends on the recentring alone, and at the origin no shift is
        // involved.
        rig.Player.removePrefabRoot = false;
        Recenter(rig).removePrefabRoot = recentringDissolves;
        Step();

        Assert.Equal(rootStays, rig.Root.IsAlive());
        Assert.Equal(rootStays, rig.Body.Parent is not null);
    }
}
