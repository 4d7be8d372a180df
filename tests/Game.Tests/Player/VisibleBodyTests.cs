/*
 * Checks how the visible body model follows the player: its yaw offset, height, scale, clips and
 * shadow mode in both camera views. LoadThirdPerson and LoadFirstPerson build a rig on flat ground
 * and let it settle for a second, and the former also switches the camera. The tests then drive
 * the rig by input, or switch a component off and write its fields when a state has to stay put.
 * Results are read from the model's fields, its transform and its animation, after enough frames
 * for the easing to finish or few enough to catch it under way.
 */
using Engine;
using Engine.Rendering;
using Game.Levels;
using Game.Player;

namespace Game.Tests.Player;

public class VisibleBodyTests : PlayerTest
{
    private static void Ground() => Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));

    private static (Rig Rig, VisibleBody Body) LoadThirdPerson()
    {
        var rig = LoadRig(Ground);
        // The player has to come to rest first, or the model would still be reacting to the
        // landing when a test begins.
        RunSeconds(1f);
        Tap("Toggle Camera");
        Step(2);
        // Guards the set-up: if the toggle were missed, the third-person tests would fail later
        // for a misleading reason.
        Assert.True(rig.Camera.thirdPersonActive);
        return (rig, rig.Walker.VisibleBody.GetComponent<VisibleBody>());
    }

    private static (Rig Rig, VisibleBody Body) LoadFirstPerson()
    {
        var rig = LoadRig(Ground);
        RunSeconds(1f);
        Assert.True(rig.Walker.VisibleBody.ActiveSelf);
        return (rig, rig.Walker.VisibleBody.GetComponent<VisibleBody>());
    }

    private static float Yaw(Transform t) => t.EulerAngles.Y;

    [Fact]
    public void StandingStillInThirdPersonTheModelSettlesAtTheIdleAngleFourDegreesAFrame()
    {
        var (rig, body) = LoadThirdPerson();
        // A known start makes the rate visible: 40, then 36, then 32, which is 4 degrees a frame.
        body.rotAngleAmt = 40f;
        Step();
        Assert.Equal(36f, body.rotAngleAmt, 3);
        Step();
        Assert.Equal(32f, body.rotAngleAmt, 3);

        // From 32 down to -35 is 67 degrees, or 17 frames at 4 a frame with a shorter last one, so
        // three seconds are plenty.
        RunSeconds(3f);
        Assert.Equal(-35f, body.rotAngleAmt, 3);
        // DeltaAngle takes the shortest way round, so a yaw of -35 and one of 325 compare as
        // equal.
        Assert.Equal(0f, Mathf.DeltaAngle(Yaw(rig.Body) - 35f, Yaw(body.Transform)), 0);
        Assert.True(body.AnimationComponent.IsPlayingClip(VisibleBody.Idle));
        Assert.Equal(body.modelStandScale, body.Transform.LocalScale.X, 4);
        Assert.Equal(body.modelUp, body.modelUpAmt, 3);
    }

    [Fact]
    public void EnteringThirdPersonDrawsTheBodyAndSnapsItToThePlayerThenFollowsWithLag()
    {
        var (rig, body) = LoadThirdPerson();
        Assert.True(body.meshState2);
        Assert.False(body.meshState1);
        Assert.Equal(ShadowCastingMode.On, body.weaponMesh.ShadowCastingMode);
        Assert.All(body.shadowSkinnedMesh.GetComponentsInChildren<Renderer>(), r => Assert.Equal(ShadowCastingMode.On, r.ShadowCastingMode));
        // The third-person offset sits on the parent of the skinned mesh, not on the model's root.
        Assert.Equal(body.tpMeshPos, body.shadowSkinnedMesh.Transform.Parent.LocalPosition);

        // The snap: teleport the player far away, leave and re-enter third person.
        Tap("Toggle Camera");
        RunSeconds(1f);
        Assert.False(rig.Camera.thirdPersonActive);
        Assert.True(body.GameObject.ActiveSelf, "back in first person the body stays as the shadow caster");
        Assert.True(body.meshState1);
        Assert.Equal(ShadowCastingMode.ShadowsOnly, body.weaponMesh.ShadowCastingMode);
        // With the walker off, the position written next is not mixed with walking movement.
        rig.Walker.Enabled = false;
        // A jump of 20 units is far more than the follow lag closes in two frames, so a match
        // right after the toggle can only come from a snap.
        rig.Body.Position += new Vector3(20f, 0f, 0f);
        Tap("Toggle Camera");
        Step(2);
        Assert.True(rig.Camera.thirdPersonActive);
        var expected = rig.Body.Position - Vector3.UnitY * body.modelUpAmt;
        // Horizontally at the player at once (the height still eases in).
        Assert.Equal(expected.X, body.tempBodyPosition.X, 2);
        Assert.Equal(expected.Z, body.tempBodyPosition.Z, 2);

        // Moving on: the model trails the player, then catches up.
        rig.Body.Position += new Vector3(2f, 0f, 0f);
        Step();
        // One frame after a move of 2 units the smoothed position must still be behind; two
        // seconds later the gap has to be under 0.01.
        Assert.True(Vector3.Distance(body.tempSmoothedPos, body.tempBodyPosition) > 0.05f);
        RunSeconds(2f);
        Assert.True(Vector3.Distance(body.tempSmoothedPos, body.tempBodyPosition) < 0.01f);
    }

    /// <summary>
    /// The sign of the turn flips when walking backwards: forward and right gives 40, back and
    /// right gives -40. Without a side key the model faces straight ahead.
    /// </summary>
    [Theory]
    [InlineData("Forward", "Right", 40f)]
    [InlineData("Back", "Right", -40f)]
    [InlineData("Forward", "Left", -40f)]
    [InlineData("Back", "Left", 40f)]
    [InlineData("Forward", null, 0f)]
    public void WalkingDiagonallyTurnsTheModelAt220DegreesASecond(string along, string side, float angle)
    {
        var (_, body) = LoadThirdPerson();
        Hold(along);
        if (side is not null) Hold(side);
        float last = body.rotAngleAmt;
        // The longest turn, from the idle -35 to 40, is 75 degrees and takes about 0.34 seconds at
        // 220 a second. The loop has to last longer than that for the final angle to be reached.
        for (int i = 0; i < 40; i++)
        {
            Step();
            // The limit is checked on every frame, so a single jump fails even if the end angle is
            // right. The extra 0.01 absorbs rounding.
            Assert.True(MathF.Abs(body.rotAngleAmt - last) <= 220f * Frame + 0.01f, "turned faster than 220 a second");
            last = body.rotAngleAmt;
        }
        Assert.Equal(angle, body.rotAngleAmt, 3);
        Assert.True(body.AnimationComponent.IsPlayingClip(VisibleBody.Walk));
        // Walking backwards plays the same clip in reverse, which shows as a negative speed.
        Assert.Equal(along == "Back", body.AnimationComponent[VisibleBody.Walk].Speed < 0f);
    }

    [Fact]
    public void AimingWhileWalkingSlowsTheWalkClip()
    {
        var (rig, body) = LoadThirdPerson();
        // With the player component off, the zoomed flag set below keeps the value the test gives
        // it.
        rig.Player.Enabled = false;
        Hold("Forward");
        RunSeconds(1f);
        Assert.Equal(1f, rig.Walker.inputY, 3);
        Assert.Equal(body.walkAnimSpeed, body.AnimationComponent[VisibleBody.Walk].Speed, 3);

        rig.Player.zoomed = true;
        Step();
        // The base speed of 1.27 is scaled by 0.67 while zoomed, which gives about 0.85, and one
        // frame is enough for the change.
        Assert.Equal(1.27f * 0.67f, body.AnimationComponent[VisibleBody.Walk].Speed, 3);
    }

    [Fact]
    public void StartingToSprintLowersTheModelFrom1Point8To1Point1InAbout0Point35Seconds()
    {
        var (rig, body) = LoadThirdPerson();
        Hold("Forward");
        RunSeconds(1f);
        Assert.Equal(1.8f, body.modelUpAmt, 3);

        Hold("Sprint");
        Step();
        Assert.True(rig.Walker.sprintActive);
        RunSeconds(0.2f);
        // Falling 0.7 in 0.35 seconds is 2 units a second, so the height is near 1.4 here. The
        // range leaves out both ends and so rejects a snap as well as a model that has not moved.
        Assert.InRange(body.modelUpAmt, 1.15f, 1.75f);
        RunSeconds(0.2f);
        Assert.Equal(1.1f, body.modelUpAmt, 3);
        Assert.True(body.AnimationComponent.IsPlayingClip(VisibleBody.Run));
    }

    [Fact]
    public void ProneInThirdPersonKeepsTheLastClipAndYawOffsetWhileFollowing()
    {
        var (rig, body) = LoadThirdPerson();
        Hold("Forward");
        Hold("Right");
        RunSeconds(1f);
        Release("Forward");
        Release("Right");
        // No frame runs between the key releases and this read, so the angle and the walk clip are
        // those of the diagonal walk.
        float angle = body.rotAngleAmt;

        // The walker is off so that it cannot replace the prone flag or react to the released
        // keys.
        rig.Walker.Enabled = false;
        rig.Walker.prone = true;
        RunSeconds(1f);
        // Compared without a tolerance: the offset must be left alone, not merely stay close.
        Assert.Equal(angle, body.rotAngleAmt);
        Assert.True(body.AnimationComponent.IsPlayingClip(VisibleBody.Walk));
        Assert.False(body.AnimationComponent.IsPlayingClip(VisibleBody.Idle));

        rig.Body.Position += new Vector3(0f, 0f, 3f);
        RunSeconds(2f);
        Assert.True(Vector3.Distance(body.tempSmoothedPos, body.Transform.Position) < 0.01f);
    }

    [Fact]
    public void JumpingPlaysTheSlowJumpClipAndTurnsToTheJumpAngle()
    {
        var (rig, body) = LoadThirdPerson();
        rig.Walker.Enabled = false;
        // Switching the walker off and clearing this flag keeps the player airborne for the whole
        // second without a real jump, so the turn has time to finish.
        rig.Walker.grounded = false;
        RunSeconds(1f);
        Assert.Equal(body.jumpAngle, body.rotAngleAmt, 3);
        Assert.True(body.AnimationComponent.IsPlayingClip(VisibleBody.Jump));
        Assert.Equal(0.3f, body.AnimationComponent[VisibleBody.Jump].Speed);
    }

    [Fact]
    public void InFirstPersonTheBodyOnlyCastsAShadowFromBehindTheCamera()
    {
        var (rig, body) = LoadFirstPerson();
        Assert.True(body.meshState1);
        Assert.Equal(ShadowCastingMode.ShadowsOnly, body.weaponMesh.ShadowCastingMode);
        Assert.All(body.shadowSkinnedMesh.GetComponentsInChildren<Renderer>(), r => Assert.Equal(ShadowCastingMode.ShadowsOnly, r.ShadowCastingMode));
        // The mesh parent has to be at full scale here; the standing and crouching scales are
        // checked through modelScaleAmt.
        Assert.Equal(Vector3.One, body.shadowSkinnedMesh.Transform.Parent.LocalScale);

        RunSeconds(3f);
        Assert.Equal(body.idleAngle, body.rotAngleAmt, 3);
        Assert.Equal(body.idleRight, body.modelRightMod, 2);
        Assert.Equal(body.modelStandScale, body.modelScaleAmt, 3);
        Assert.Equal(body.modelPitch, body.modelPitchAmt, 3);
        var p = rig.Body;
        // The model's place is rebuilt from the followed position plus the two offsets along the
        // player's own axes, so the check holds for whichever way the player faces.
        var expected = body.tempBodyPosition + p.Forward * body.modelForwardAmt + p.Right * body.modelRightMod;
        Assert.True(Vector3.Distance(expected, body.Transform.Position) < 0.001f);
        Assert.Equal(0f, Mathf.DeltaAngle(Yaw(p) + body.idleAngle, Yaw(body.Transform)), 1);

        Hold("Crouch");
        // Scale, height and angle all ease to their crouch values, so they are read only after two
        // seconds.
        RunSeconds(2f);
        Assert.True(rig.Walker.crouched);
        Assert.Equal(body.modelCrouchScale, body.modelScaleAmt, 3);
        Assert.Equal(body.modelUpCrouchFP, body.modelUpAmt, 3);
        Assert.Equal(body.crouchAngle, body.rotAngleAmt, 3);
        Assert.True(body.AnimationComponent.IsPlayingClip(VisibleBody.CrouchIdle));
    }

    [Fact]
    public void WhilePausedNothingMoves()
    {
        var (rig, body) = LoadThirdPerson();
        Hold("Forward");
        // Stopping after 0.3 seconds leaves the player walking, so there is movement for the pause
        // to freeze.
        RunSeconds(0.3f);
        var position = body.Transform.Position;
        var rotation = body.Transform.Rotation;
        float angle = body.rotAngleAmt, up = body.modelUpAmt;

        Time.TimeScale = 0f;
        RunSeconds(0.5f);
        // These comparisons are exact. Any easing that ignored the time scale would show up as a
        // small drift.
        Assert.Equal(position, body.Transform.Position);
        Assert.Equal(rotation, body.Transform.Rotation);
        Assert.Equal(angle, body.rotAngleAmt);
        Assert.Equal(up, body.modelUpAmt);
    }

    [Fact]
    public void AWorldShiftCarriesTheModelWithThePlayerInsteadOfGlidingAcross()
    {
        // The floor spans x from -20 to 80, so the player starting at x = 40 has ground below.
        var rig = LoadRig(() => Blocks.Box("Ground", new Vector3(30f, -0.5f, 0f), new Vector3(100f, 1f, 40f)), feet: new Vector3(40f, 0f, 0f));
        var recenter = rig.Player.GetComponent<WorldRecenter>();
        // At x = 40 the player is well inside this threshold, so no shift happens while the rig
        // settles and the camera changes. Lowering it to 10 later sets the shift off at a chosen
        // moment.
        recenter.threshold = 1000f;
        RunSeconds(1f);
        Tap("Toggle Camera");
        RunSeconds(1.5f);
        var body = rig.Walker.VisibleBody.GetComponent<VisibleBody>();
        Assert.True(body.GameObject.ActiveInHierarchy);

        recenter.threshold = 10f;
        Step(3);
        Assert.InRange(rig.Body.Position.X, -0.1f, 0.1f);
        // Player and model must both be within 0.1 of zero after three frames, so the model has to
        // be carried by the same 40 units and not eased there.
        Assert.InRange(body.Transform.Position.X, -0.1f, 0.1f);
    }
}
