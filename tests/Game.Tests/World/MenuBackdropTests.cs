/*
 * Covers the moving scenery behind the menu: spawners that send copies down two lanes, a far
 * trigger that clears them, street pieces with buildings, a drifting camera and a starfield. Most
 * tests build one of these by hand with round numbers, run it and compare counts or positions. The
 * last one places the whole backdrop and runs it for over ten minutes, to show that nothing piles
 * up and the street stays closed. Tests that depend on random draws over time seed the generator
 * before loading, so their counts repeat from run to run.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.World;

namespace Game.Tests.World;

public class MenuBackdropTests : SceneryTest
{
    [Fact]
    public void TheSpawnerMakesEachOfItsTemplatesOverTimeOnBothLanesAtItsRate()
    {
        Random.InitState(3);
        objectSpawner spawner = null;
        Load(() =>
        {
            spawner = new GameObject("Spawner").AddComponent<objectSpawner>();
            spawner.spawnObjects = new List<GameObject> { GameObject.Template("A"), GameObject.Template("B"), GameObject.Template("C") };
            spawner.leftLane = At("Left", new Vector3(-2f, 0f, 0f)).Transform;
            spawner.rightLane = At("Right", new Vector3(2f, 0f, 0f)).Transform;
        });
        Step((int)(60f / Frame));
        var made = spawner.Made;
        // 20 to 30 copies in 60 seconds means one every 2 to 3 seconds on average.
        Assert.InRange(made.Count, 20, 30);
        // Sorted after removing repeats, so the test asks that each template turned up, not in
        // which order.
        Assert.Equal(new[] { "A(Clone)", "B(Clone)", "C(Clone)" }, made.Select(o => o.Name).Distinct().OrderBy(n => n));
        Assert.Equal(new[] { -2f, 2f }, made.Select(o => o.Transform.Position.X).Distinct().OrderBy(x => x));
        // Rounded to whole degrees, more than ten different headings show that the turn is drawn
        // anew for the copies and not fixed.
        Assert.True(made.Select(o => MathF.Round(o.Transform.EulerAngles.Y)).Distinct().Count() > 10);
    }

    [Fact]
    public void TheFarEndRemovesWhatTheSpawnerMadeAndSwitchesOffStreetPieces()
    {
        objectSpawner spawner = null;
        GameObject piece = null;
        Load(() =>
        {
            var end = Blocks.Trigger("End", new Vector3(0f, 0f, 10f), new Vector3(10f, 4f, 1f));
            end.AddComponent<floorDestroyer>();
            var car = GameObject.Template("Car");
            car.AddComponent<Engine.Physics.BoxCollider>();
            car.AddComponent<MenuObject>().ObjectSpeed = 10;
            spawner = new GameObject("Spawner").AddComponent<objectSpawner>();
            (spawner.spawnObjects, spawner.spawnRateMin, spawner.spawnRateMax) = (new List<GameObject> { car }, 0.5f, 0.5f);
            // Both lanes are the same point, so whichever is drawn, the car heads straight for the
            // trigger.
            spawner.leftLane = spawner.rightLane = At("Lane", Vector3.Zero).Transform;
            piece = At("Piece", new Vector3(0f, 0f, 0f));
            piece.AddComponent<MenuFloor>().floorSpeed = 10;
            // The tag and collider sit on a child, while the object that must be switched off is
            // its parent, the piece.
            var marker = new GameObject("Marker", piece.Transform) { Tag = GameTags.MenuGround };
            marker.AddComponent<Engine.Physics.BoxCollider>();
        });
        Step(100);
        // The piece is only made inactive, not destroyed, so it can be used again; the cars, in
        // contrast, are removed.
        Assert.False(piece.ActiveSelf);
        // A copy is made every half second, so a list that kept removed cars would grow past
        // three.
        Assert.InRange(spawner.Made.Count, 1, 3);
        Assert.All(spawner.Made, c => Assert.True(c.Transform.Position.Z < 10f));
        Assert.InRange(GameObject.FindAll<MenuObject>().Length, 1, 3);
    }

    [Fact]
    public void TheMenuCameraPastTenThousandOnAnyAxisJumpsBackToTheOrigin()
    {
        var drift = new List<MenuCameraMovement>();
        Load(() =>
        {
            // The first three starts each pass 10000 on one axis. The fourth shows the limits of
            // the rule: -20000 is far out on the negative side and 9999 just under, and neither
            // causes a jump.
            foreach (var start in new[] { new Vector3(10000.5f, 0f, 0f), new Vector3(0f, 10001f, 0f), new Vector3(0f, 0f, 10002f), new Vector3(-20000f, 5f, 9999f) })
            {
                var camera = At("Camera", start).AddComponent<MenuCameraMovement>();
                (camera.speed, camera.speedx, camera.speedy, camera.speedz) = (1f, 0f, 0f, 1f);
                drift.Add(camera);
            }
        });
        Step();
        // The whole position is reset, not just the axis that went over, and the camera still
        // makes its move of one frame along z in the same step.
        Assert.All(drift.Take(3), c => Assert.Equal(new Vector3(0f, 0f, Frame), c.Transform.Position));
        Assert.Equal(new Vector3(-20000f, 5f, 9999f + Frame), drift[3].Transform.Position);
    }

    [Fact]
    public void TheStarfieldKeepsItsCountAroundADriftingCentreAndFadesStarsNearIt()
    {
        Random.InitState(5);
        InfinteStarfield field = null;
        ParticleSystem system = null;
        Load(() =>
        {
            var go = At("Stars", Vector3.Zero);
            system = go.AddComponent<ParticleSystem>();
            (system.EmissionEnabled, system.PlayOnAwake, system.SimulationSpace) = (false, false, SimulationSpace.World);
            field = go.AddComponent<InfinteStarfield>();
            (field.starsMax, field.starDistance, field.starClipDistance, field.starSize) = (200, 10f, 3f, 2f);
        });
        Step();
        Assert.Equal(200, system.ParticleCount);
        // The centre drifts 50 units, five times the star distance, so all the stars of the first
        // step are left behind and must have been placed anew.
        for (int i = 0; i < 100; i++)
        {
            field.Transform.Position += new Vector3(0f, 0f, 0.5f);
            Step();
        }
        Assert.Equal(200, system.ParticleCount);
        var centre = field.Transform.Position;
        foreach (var star in field.points)
        {
            float d2 = (star.Position - centre).LengthSquared();
            Assert.True(d2 <= 100f + 1e-3f);
            // Inside the clip distance of 3, opacity and size follow the squared distance. A star
            // 1.5 from the centre has 2.25 / 9 = 0.25 opacity and a size of 0.5 out of 2.
            if (d2 <= 9f) Assert.Equal(d2 / 9f, star.StartColor.A, 4);
            if (d2 <= 9f) Assert.Equal(d2 / 9f * 2f, star.StartSize, 4);
        }
        // Without a star this close, the two conditional checks in the loop would pass without
        // testing anything.
        Assert.Contains(field.points, s => (s.Position - centre).LengthSquared() <= 9f);
    }

    [Fact]
    public void MenuFloorLogsItsDrawsAndRaisesABuildingOnEachSide()
    {
        GameObject piece = null;
        Load(() =>
        {
            piece = new GameObject("Piece");
            var floor = piece.AddComponent<MenuFloor>();
            var left = At("L", new Vector3(-5f, 0f, 0f), piece.Transform);
            var right = At("R", new Vector3(5f, 0f, 0f), piece.Transform);
            // With a single template the draw can only give index 0, which makes the logged texts
            // predictable without a seed.
            floor.buildingObjects = new List<GameObject> { GameObject.Template("Tower") };
            (floor.buildingSpawnerLeft, floor.buildingSpawnerRight) = (left, right);
        });
        Assert.Equal(1, Count("range: 0 - 1"));
        Assert.Equal(1, Count("left random: 0"));
        // The two spawn points are children of the piece as well, so the buildings are picked out
        // by name.
        var built = Enumerable.Range(0, piece.Transform.ChildCount).Select(i => piece.Transform.GetChild(i)).Where(t => t.Name == "Tower(Clone)").ToList();
        Assert.Equal(new[] { -5f, 5f }, built.Select(t => t.Position.X).OrderBy(x => x));
    }

    [Fact]
    public void TheBackdropStaysTheSameSizeAndItsStreetHasNoGaps()
    {
        Random.InitState(11);
        Load(() => MenuBackdrop.Place());
        var spawners = new List<objectSpawner>();
        // What the spawners made comes and goes; everything else is the street's fixed pool.
        int Fixed() => GameObject.FindAll<Transform>(true).Length
            - spawners.Sum(s => s.Made.Sum(copy => copy.GetComponentsInChildren<Transform>(true).Length));
        Step();
        // Fixed subtracts the copies of the spawners in this list, so the list has to be filled
        // before Fixed is first called.
        spawners.AddRange(GameObject.FindAll<objectSpawner>());
        Assert.Equal(2, spawners.Count);
        Step((int)(60f / Frame));
        // The baseline is taken after a minute of running, and 20 rounds of 30 seconds then give
        // ten more minutes in which a leak would show.
        int afterAMinute = Fixed();
        for (int half = 0; half < 20; half++)
        {
            Step((int)(30f / Frame));
            // A copy lives for the street's length at its speed: about 20 s, one spawn every 2 to 5 s.
            Assert.All(spawners, s => Assert.InRange(s.Made.Count, 1, 12));
        }
        Assert.Equal(afterAMinute, Fixed());
        Assert.Equal(0, Log.ErrorCount);

        // The pieces in view lie end to end, from behind the camera to the far end.
        var rig = GameObject.Find("Menu Rig").Transform;
        // Measured in the rig's own space, so z runs along the street whichever way the rig is
        // turned.
        var along = GameObject.FindAll<MenuFloor>().Select(f => rig.InverseTransformPoint(f.Transform.Position).Z).OrderBy(z => z).ToList();
        // One segment is left out at the far end, where pieces leave and join, so only settled
        // neighbours are compared.
        var inView = along.Where(z => z > -MenuBackdrop.SegmentLength && z < MenuBackdrop.SpawnerAt - MenuBackdrop.SegmentLength).ToList();
        Assert.True(inView.Count >= MenuBackdrop.ActiveSegments - 2);
        // A smaller distance would be an overlap and a larger one a gap; 0.05 is the slack for
        // either.
        for (int i = 1; i < inView.Count; i++) Assert.InRange(inView[i] - inView[i - 1], MenuBackdrop.SegmentLength - 0.05f, MenuBackdrop.SegmentLength + 0.05f);
        Assert.True(inView[0] < 0f);
    }
}
