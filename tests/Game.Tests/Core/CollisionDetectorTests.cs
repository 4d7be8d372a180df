/*
 * Checks how a CollisionDetector on a falling part filters contacts and relays them to its owner,
 * and how it resets. Drop builds the scene inside Load, so a test's settings are in place before
 * start-up, and the tests then step the physics and read the owner's reports. A contact is judged
 * by the tag table first, then the name table, then the catch-all flag. A contact that passes is
 * reported and turns the part kinematic.
 */
using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Tests.Core;

public class CollisionDetectorTests : CoreTest
{
    /// <summary>The owner of a relayed part: counts what it was told.</summary>
    private sealed class Owner : Behaviour, ICollision
    {
        public readonly List<string> reports = new();
        public void Collided(Collision collision) => reports.Add(collision.GameObject.Name);
    }

    private sealed class Rig
    {
        public Owner owner;
        public CollisionDetector detector;
        public GameObject ground;
    }

    /// <summary>A falling ball relayed to its owner, just above a ground box with the given tag and name.</summary>
    private static Rig Drop(string groundTag, string groundName, Action<CollisionDetector> setUp, bool withOwner = true)
    {
        var rig = new Rig();
        Load(() =>
        {
            rig.ground = new GameObject(groundName) { Tag = groundTag };
            // The box is 1 high, so its top lies at y = 0. The ball starts at 0.7 with radius 0.5,
            // leaving a gap of 0.2 and no contact at the start.
            rig.ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            rig.ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);

            rig.owner = new GameObject("Missile").AddComponent<Owner>();
            var part = new GameObject("Part");
            part.Transform.Position = new Vector3(0f, 0.7f, 0f);
            var detector = part.AddComponent<CollisionDetector>();
            detector.collider = part.AddComponent<SphereCollider>();
            ((SphereCollider)detector.collider).Radius = 0.5f;
            detector.rigid = part.AddComponent<Rigidbody>();
            if (withOwner) detector.collisionInformer = rig.owner.GameObject;
            // Runs after the defaults are set, so a test can override them, even by clearing the
            // collider.
            setUp?.Invoke(detector);
            rig.detector = detector;
        });
        return rig;
    }

    [Fact]
    public void AResetHoldsThePartForOneFrameThenLetsItGoAndAllocatesNothing()
    {
        var rig = Drop("Untagged", "Floor", d => d.collider = null);
        Step(3);
        long allocated = 0;
        // The second round is measured: the first one pays for loading the code.
        for (int round = 0; round < 2; round++)
        {
            allocated = 0;
            for (int i = 0; i < 20; i++)
            {
                // The measured span holds just the reset, the flag read and the step. The asserts
                // stay outside it so that their own allocations are not counted.
                long before = GC.GetAllocatedBytesForCurrentThread();
                rig.detector.ResetDetector();
                bool heldAtReset = rig.detector.rigid.IsKinematic;
                Step();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(heldAtReset);
                Assert.False(rig.detector.rigid.IsKinematic);
            }
        }
        Assert.Equal(0, allocated);
    }

    public static TheoryData<string, string, bool, bool> Filters => new()
    {
        // tag, name, anyObjectCollision, reported; tables: tag "A" -> true, name "B" -> true.
        { "A", "Floor", false, true },
        { "Untagged", "B", false, true },
        { "Other", "Floor", false, false },
        { "Other", "Floor", true, true },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void ContactsPassByTagThenNameThenTheCatchAll(string tag, string name, bool any, bool reported)
    {
        var rig = Drop(tag, name, d =>
        {
            // Despite its name, ignore = true lets the contact through and false drops it, in both
            // tables.
            d.tagsToTests = new[] { new TagsToTest { tag = "A", ignore = true } };
            d.namesToTests = new[] { new NamesToTest { objectName = "B", ignore = true } };
            d.anyObjectCollision = any;
        });
        Step(60);
        // Turning kinematic on the static ground ends the contact, and with every phase checked that exit is reported too.
        Assert.Equal(reported ? new[] { name, name } : Array.Empty<string>(), rig.owner.reports);
        // The part turns kinematic when a contact passes; a filtered contact leaves it moving
        // freely.
        Assert.Equal(reported, rig.detector.rigid.IsKinematic);
    }

    [Fact]
    public void ListedTagWithFalseDropsTheContactEvenWithTheCatchAll()
    {
        var rig = Drop("A", "Floor", d =>
        {
            // The tag entry settles the matter first, so neither the name entry nor the catch-all,
            // which would both let the contact pass, is consulted.
            d.tagsToTests = new[] { new TagsToTest { tag = "A", ignore = false } };
            d.namesToTests = new[] { new NamesToTest { objectName = "Floor", ignore = true } };
            d.anyObjectCollision = true;
        });
        Step(60);
        Assert.Empty(rig.owner.reports);
    }

    /// <summary>
    /// With enter alone there is one report, since the exit caused by turning kinematic is not
    /// evaluated. With exit alone there is none: the landing is not evaluated, so the part stays
    /// non-kinematic and rests on the ground without leaving it.
    /// </summary>
    [Theory]
    [InlineData(CollisionToCheck.enter, true)]
    [InlineData(CollisionToCheck.exit, false)]
    public void OnlyTheChosenPhasesAreEvaluated(CollisionToCheck phases, bool reported)
    {
        var rig = Drop("Untagged", "Floor", d =>
        {
            d.anyObjectCollision = true;
            d.CollisionEventToDetect = phases;
        });
        Step(60);
        Assert.Equal(reported ? 1 : 0, rig.owner.reports.Count);
    }

    [Fact]
    public void PartWithoutAnOwnerSwitchesItselfOff()
    {
        // No frame is stepped here, so the part has to switch itself off during the start-up
        // passes, with a single warning.
        var rig = Drop("Untagged", "Floor", null, withOwner: false);
        Assert.False(rig.detector.GameObject.ActiveSelf);
        Assert.Equal(1, Log.WarningCount);
    }

    [Fact]
    public void ResetPutsThePartBackAndChecksAtOnceWhileStillKinematic()
    {
        var rig = Drop("Untagged", "Floor", d => d.resetOnEnable = true);
        var part = rig.detector.Transform;
        Assert.Equal(new Vector3(0f, 0.7f, 0f), part.LocalPosition);
        Step(60);
        Assert.NotEqual(0.7f, part.LocalPosition.Y, 2);

        // Switching off and on again triggers the reset. The state is read before the next Step
        // because the kinematic hold lasts one frame, while position, collider and checks are
        // restored at once.
        part.GameObject.SetActive(false);
        part.GameObject.SetActive(true);
        Assert.Equal(new Vector3(0f, 0.7f, 0f), part.LocalPosition);
        Assert.True(rig.detector.canCheckCol);
        Assert.True(rig.detector.rigid.IsKinematic);
        Assert.True(rig.detector.collider.Enabled);
        Step();
        Assert.False(rig.detector.rigid.IsKinematic);
    }

    [Fact]
    public void StartRecordsWhereThePartWasPlacedAfterItsCreation()
    {
        var rig = Drop("Untagged", "Floor", null);
        // A part made during play is created at once and started in the next frame: placing it in between counts.
        var part = EngineObject.Instantiate(rig.detector.GameObject);
        part.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        Step();
        var detector = part.GetComponent<CollisionDetector>();
        Assert.Equal(new Vector3(2f, 3f, 0f), detector.startPosition);
        // Y is left out, as the part may already have begun to fall in the frame that started it.
        Assert.Equal(2f, part.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void WaitOnStartHoldsChecksForItsSeconds()
    {
        var rig = Drop("Untagged", "Floor", d =>
        {
            d.waitOnStart = true;
            d.waitOnStart_Seconds = 0.2f;
        });
        // 0.2 s is ten frames: after 9 the collider and the checks are still off, after 11 both
        // are on and the part is free to move.
        Step(9);
        Assert.False(rig.detector.canCheckCol);
        Assert.False(rig.detector.collider.Enabled);
        Step(2);
        Assert.True(rig.detector.canCheckCol);
        Assert.True(rig.detector.collider.Enabled);
        Assert.False(rig.detector.rigid.IsKinematic);
    }

    [Fact]
    public void NameListedTwiceKeepsTheFirstEntryWithAWarning()
    {
        var rig = Drop("Untagged", "Floor", d =>
        {
            d.namesToTests = new[]
            {
                new NamesToTest { objectName = "Floor", ignore = false },
                new NamesToTest { objectName = "Floor", ignore = true },
            };
            d.anyObjectCollision = true;
        });
        Step(60);
        // The first entry drops the contact, even with the catch-all set. Had the second entry
        // won, the owner would have a report.
        Assert.Empty(rig.owner.reports);
        Assert.Equal(1, Log.WarningCount);
        Assert.Equal(0, Log.ErrorCount);
    }
}
