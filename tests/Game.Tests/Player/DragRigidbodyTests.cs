/*
 * Tests how a player grabs, carries, throws and drops loose bodies through DragRigidbody, driven
 * by simulated buttons rather than by calls into the component. A test loads a settled level with
 * LoadDragLevel, places a crate relative to the eye, and uses Grab to hold the use button until
 * the body is on the spring. It then changes one condition, runs some frames, and reads the drag
 * state, the joint and the flags on the walker and player. The level must come to rest before the
 * crate is placed, because CrateAhead reads the eye position only once.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Levels;
using Game.Player;

namespace Game.Tests.Player;

public class DragRigidbodyTests : PlayerBodyTest
{
    /// <summary>
    /// The slab is 1 m thick and centred at y = -0.5, so its walkable top lies at y = 0.
    /// </summary>
    private static void Ground() => Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));

    private static DragRigidbody Drag(Level level) => level.Player.GetComponent<DragRigidbody>();

    private static Vector3 Eye(Level level) => level.Player.mainCamTransform.Position;

    /// <summary>A level whose player can drag everything but himself, settled on the ground.</summary>
    private static Level LoadDragLevel(Action<DragRigidbody> setUp = null)
    {
        var level = LoadLevel(build: Ground);
        var drag = Drag(level);
        drag.layersToDrag = LayerMask.Everything.Without(Game.Core.GameLayers.Player);
        // Runs after the default mask is set, so a test's own settings win, and before the
        // settling time, so they are in force when the first grab happens.
        setUp?.Invoke(drag);
        RunSeconds(0.5f);
        return level;
    }

    /// <summary>A loose crate floating (no gravity) at eye height <paramref name="ahead"/> metres in front of the player.</summary>
    private static Rigidbody CrateAhead(Level level, float ahead = 1.5f, float mass = 1f, float size = 0.4f)
    {
        var crate = new GameObject("Crate");
        // The offset runs along world +Z, so the crate is in front of the player only while he
        // faces that way. The eye is read once; later movement does not carry the crate along.
        crate.Transform.Position = Eye(level) + new Vector3(0f, 0f, ahead);
        crate.AddComponent<BoxCollider>().Size = new Vector3(size);
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = mass;
        // Without gravity the crate waits at eye height until it is grabbed. The two drag values
        // below differ from the 10 and 5 used while held, so a test can see whether they are
        // restored.
        body.UseGravity = false;
        body.Drag = 0.1f;
        body.AngularDrag = 0.2f;
        return body;
    }

    private static void Grab()
    {
        // The button is still down when this returns, so the carry goes on until the test releases
        // it or something else ends it.
        Hold("Use");
        RunSeconds(0.4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HoldingUseAtALooseBodyCarriesItOnASpringUntilUseIsLetGo(bool attachToCenterOfMass)
    {
        var level = LoadDragLevel(d => d.attachToCenterOfMass = attachToCenterOfMass);
        var drag = Drag(level);
        var crate = CrateAhead(level);
        var sound = crate.GameObject.AddComponent<AudioSource>();
        // With play on awake off, the one "scrape" found later can only come from the grab.
        sound.PlayOnAwake = false;
        sound.Clip = Clip("scrape");
        Grab();

        Assert.True(drag.dragState);
        Assert.True(level.Rig.Walker.holdingObject);
        Assert.Same(crate, drag.springJoint.ConnectedBody);
        Assert.Equal("Rigidbody dragger", drag.springJoint.Name);
        Assert.True(drag.springJoint.GetComponent<Rigidbody>().IsKinematic);
        Assert.Equal((75f, 1f, 0f), (drag.springJoint.Spring, drag.springJoint.Damper, drag.springJoint.MaxDistance));
        Assert.Equal((10f, 5f), (crate.Drag, crate.AngularDrag));
        Assert.True(crate.UseGravity);
        Assert.Equal(new[] { "scrape" }, Played(sound));
        Assert.InRange(sound.Pitch, 0.75f, 1f);

        // Carried: held up against gravity near the carry point for a while.
        RunSeconds(1.5f);
        Assert.True(drag.dragState);
        // Gravity acts on the crate by now, so staying within 0.6 m of a point 1.3 m ahead of the
        // eye shows that the spring bears its weight. The crate started at 1.5 m, so it has also
        // been drawn in.
        Assert.InRange(Vector3.Distance(crate.Position, Eye(level) + new Vector3(0f, 0f, 1.3f)), 0f, 0.6f);
        if (attachToCenterOfMass)
            Assert.InRange(Vector3.Distance(drag.springJoint.WorldConnectedAnchor, crate.WorldCenterOfMass), 0f, 1e-3f);

        Release("Use");
        Step();
        Assert.False(drag.dragState);
        Assert.False(level.Rig.Walker.holdingObject);
        // The drop is stamped in the very frame that sees the release, hence the tight match to
        // three decimals.
        Assert.Equal(Time.TimeSinceStart, level.Rig.Walker.dropTime, 3);
        Assert.Null(drag.springJoint.ConnectedBody);
        Assert.Equal((0.1f, 0.2f), (crate.Drag, crate.AngularDrag));
        float height = crate.Position.Y;
        RunSeconds(0.3f);
        Assert.True(crate.Position.Y < height - 0.2f, "the dropped crate falls");

        // A second grab reuses the one dragger.
        var joint = drag.springJoint;
        crate.Transform.Position = Eye(level) + new Vector3(0f, 0f, 1.5f);
        // The drop left gravity on and the crate falling. Both are undone so that it hangs still
        // in front of the eye for the second grab.
        crate.UseGravity = false;
        crate.Velocity = Vector3.Zero;
        Step();
        Grab();
        Assert.True(drag.dragState);
        Assert.Same(joint, drag.springJoint);
        // A grab that built its own dragger would leave two objects of this name here.
        Assert.Single(GameObject.FindAllWithTag(GameObject.Untagged), o => o.Name == "Rigidbody dragger");
    }

    /// <summary>
    /// Both kinds stand 1.5 m ahead, where a loose crate would be grabbed, so only their being
    /// immovable explains the refusal.
    /// </summary>
    [Theory]
    [InlineData("kinematic")]
    [InlineData("static")]
    public void ABodyThatCannotMoveIsNotGrabbedAndTheUsePressIsNotSpent(string kind)
    {
        var level = LoadDragLevel();
        var drag = Drag(level);
        if (kind == "kinematic") CrateAhead(level).IsKinematic = true;
        else Blocks.Box("Wall", Eye(level) + new Vector3(0f, 0f, 1.5f), new Vector3(2f, 2f, 0.2f));
        Grab();

        Assert.False(drag.dragState);
        Assert.False(level.Rig.Walker.holdingObject);
        Assert.False(level.Player.pressButtonUpState);
    }

    [Fact]
    public void AGrabAtNothingSpendsTheUsePressUntilUseIsLetGo()
    {
        var level = LoadDragLevel();
        var drag = Drag(level);
        Grab();
        // This flag marks the press as spent: while it is set, holding use starts no grab, and
        // letting go of use clears it.
        Assert.True(level.Player.pressButtonUpState);
        Assert.Equal(-8f, level.Player.useReleaseTime);

        // Something arriving in reach while use is still held is not picked up...
        CrateAhead(level);
        RunSeconds(0.5f);
        Assert.False(drag.dragState);

        // ...but a fresh hold picks it up.
        Release("Use");
        Step();
        Assert.False(level.Player.pressButtonUpState);
        Grab();
        Assert.True(drag.dragState);
    }

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(4f, 4f)]
    public void FireThrowsTheHeldBodyWithTheThrowForceTimesItsWeight(float mass, float weight)
    {
        var level = LoadDragLevel();
        var drag = Drag(level);
        var crate = CrateAhead(level, mass: mass);
        Grab();
        RunSeconds(1f);
        Assert.True(drag.dragState);
        // The carried crate may still be swinging, so the throw is measured as a change from this
        // velocity.
        var before = crate.Velocity;

        Hold("Fire");
        Step();
        // A crate of mass 0.2 counts as weight 0.5 and gains 7 * 0.5 / 0.2 = 17.5 m/s; one of mass
        // 4 counts in full and gains 7 * 4 / 4 = 7 m/s.
        float expected = 7f * weight / mass;
        Assert.InRange(crate.Velocity.Z - before.Z, expected * 0.9f, expected * 1.05f);
        Assert.False(drag.dragState);
        Assert.Null(drag.springJoint.ConnectedBody);
        Assert.Equal(Time.TimeSinceStart, level.Weapon.shootStartTime, 3);
        // Use is still held at this point. Marking the press as spent keeps the thrown body from
        // being grabbed again at once.
        Assert.True(level.Player.pressButtonUpState);
        Assert.False(level.Rig.Walker.holdingObject);
    }

    [Fact]
    public void ABodyHeldBackByAWallIsDroppedOnceItIsOutOfReach()
    {
        var level = LoadDragLevel();
        var drag = Drag(level);
        var crate = CrateAhead(level, ahead: 1.6f);
        Grab();
        Assert.True(drag.dragState);
        // The wall spans z = 0.95 to 1.25, between player and crate. It goes up only after the
        // grab, since it would otherwise stand in the line of sight.
        Blocks.Box("Wall", new Vector3(0f, 1f, 1.1f), new Vector3(3f, 4f, 0.3f));

        Hold("Back");
        // A held body is let go at 1.4 times the grab distance, so it can lag some way behind
        // before it is lost.
        float reach = drag.reachDistanceAmt * 1.4f;
        // The cap of 200 steps turns a hold that never ends into a failed assertion below instead
        // of an endless loop.
        for (int i = 0; i < 200 && drag.dragState; i++)
        {
            Assert.True(Vector3.Distance(crate.Position, Eye(level)) < reach + 0.2f, "held while in reach");
            Step();
        }
        Release("Back");

        Assert.False(drag.dragState);
        Assert.True(crate.Position.Z > 1.1f, "the wall held the crate back");
        // Rules out an early drop: the crate must have been close to the limit when it was let go.
        // The 0.3 m allows for movement around the last step.
        Assert.True(Vector3.Distance(crate.Position, Eye(level)) >= reach - 0.3f);
        Assert.Equal((0.1f, 0.2f), (crate.Drag, crate.AngularDrag));
    }

    [Fact]
    public void AimingWhileHoldingDropsTheBody()
    {
        var level = LoadDragLevel();
        var drag = Drag(level);
        // A lowered weapon cannot aim: keep it up so that the zoom can start.
        level.Rig.Walker.lowerGunForHold = false;
        CrateAhead(level);
        Grab();
        Assert.True(drag.dragState);

        Hold("Zoom");
        RunSeconds(0.2f);
        Assert.True(level.Player.zoomed);
        Assert.False(drag.dragState);
        Assert.Null(drag.springJoint.ConnectedBody);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TouchingThePlayerDropsTheBodyOnlyWhenTheSceneAsksForIt(bool dropOnPlayerCollision)
    {
        var level = LoadDragLevel(d => d.dropOnPlayerCollision = dropOnPlayerCollision);
        var drag = Drag(level);
        var crate = CrateAhead(level, ahead: 1.2f);
        Grab();
        Assert.True(drag.dragState);

        // The crate is put 0.6 m from the player and sent at him with 3 m/s, so it can cover 0.3 m
        // in the 0.1 s that follow, enough to touch him.
        crate.Transform.Position = level.Player.Transform.Position + new Vector3(0f, 0f, 0.6f);
        crate.Velocity = new Vector3(0f, 0f, -3f);
        RunSeconds(0.1f);
        Assert.Equal(!dropOnPlayerCollision, drag.dragState);
    }

    [Fact]
    public void InThirdPersonTheCameraForwardGrabsAndTheZoomDistanceAddsToTheReach()
    {
        var level = LoadDragLevel();
        var drag = Drag(level);
        Tap("Toggle Camera");
        RunSeconds(0.6f);
        var camera = level.Rig.Camera;
        Assert.True(camera.thirdPersonActive);
        // Beyond the first-person reach from the camera, within it once the zoom distance is added.
        var eye = Eye(level);
        float ahead = drag.reachDistanceAmt + camera.zoomDistance - 0.5f;
        // Guards the set-up: if the zoom distance were 0.5 m or less, the crate would be within
        // first-person reach and the test would prove nothing.
        Assert.True(ahead > drag.reachDistanceAmt);
        var crate = CrateAhead(level);
        // Replaces the +Z placement of CrateAhead with one along the camera's own forward, since
        // that is the line the grab has to follow here.
        crate.Transform.Position = eye + camera.Transform.Forward * ahead;
        Grab();

        Assert.True(drag.dragState);
        Assert.Same(crate, drag.springJoint.ConnectedBody);
        // The dot product of two unit vectors is 1 when they point the same way.
        Assert.InRange(Vector3.Dot(drag.dragDirRay, camera.Transform.Forward), 0.999f, 1.001f);
    }

    [Fact]
    public void ABodyDestroyedWhileHeldEndsTheHold()
    {
        var level = LoadDragLevel();
        var drag = Drag(level);
        var crate = CrateAhead(level);
        Grab();
        Assert.True(drag.dragState);

        // Use stays down, so the hold has to end because the body is gone and not because of a
        // release.
        EngineObject.Destroy(crate.GameObject);
        RunSeconds(0.1f);
        Assert.False(drag.dragState);
        Assert.False(level.Rig.Walker.holdingObject);
        // One decimal is enough, as the drop may fall in any step of the last 0.1 s.
        Assert.Equal(Time.TimeSinceStart, level.Rig.Walker.dropTime, 1);
    }
}
