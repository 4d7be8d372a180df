/*
 * Exercises the mover that teleports the player to a mark and lends the main camera to a cinema
 * spot. LoadStage builds the ground, the mover and, if wanted, the mark and the cinema camera.
 * Tests then either call the mover's methods directly or press Insert, Delete and End through a
 * scripted input source. A scripted press belongs to the coming frame, so a Step has to follow it
 * before its effect can be read.
 */
using Engine;
using Engine.Animation;
using Game.Levels;
using Game.Player;
using Game.Weapons;

namespace Game.Tests.Player;

public class MovePlayerAndCameraTests : PlayerTest
{
    private static readonly Vector3 Mark = new(10f, 0f, 5f);
    private static readonly Vector3 CinemaSpot = new(-4f, 6f, -8f);

    /// <summary>
    /// The constructor registers this source with the input system, and because xUnit makes a new
    /// instance for each test, presses scheduled by one test stay out of the next one's script.
    /// </summary>
    private readonly ScriptedInput script;

    public MovePlayerAndCameraTests() => script = Input.AddSource(new ScriptedInput());

    /// <summary>
    /// Cinema and MarkPoint are null when the stage was loaded without them.
    /// </summary>
    private sealed record Stage(Rig Rig, MovePlayerAndCamera Mover, GameObject Cinema, Transform MarkPoint, Ironsights Sights, GameObject Crosshair);

    private static Stage LoadStage(float yaw = 0f, float pitch = 0f, bool cinema = true, bool mark = true)
    {
        // These locals carry objects out of the build callback, which runs inside LoadRig; they
        // are filled by the time it returns.
        MovePlayerAndCamera mover = null;
        GameObject cinemaObj = null;
        Transform markPoint = null;
        var rig = LoadRig(() =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
            mover = new GameObject("Shot Mover").AddComponent<MovePlayerAndCamera>();
            if (cinema)
            {
                cinemaObj = new GameObject("Cinema Camera");
                cinemaObj.Transform.SetPositionAndRotation(CinemaSpot, Rotation.Euler(25f, 45f, 0f));
                cinemaObj.AddComponent<Engine.Rendering.Camera>();
                mover.CinemaCameraObj = cinemaObj;
            }
            if (mark)
            {
                markPoint = new GameObject("Mark").Transform;
                markPoint.Position = Mark;
                mover.movePos = markPoint;
            }
            mover.moveCamYaw = yaw;
            mover.moveCamPitch = pitch;
        });
        // The crosshair is made after loading because it is attached to the player, which exists
        // only once LoadRig has returned.
        var crosshair = new GameObject("Crosshair");
        rig.Player.CrosshairGuiObjInstance = crosshair;
        return new Stage(rig, mover, cinemaObj, markPoint, rig.Camera.IronsightsComponent, crosshair);
    }

    /// <summary>
    /// The coming frame is given as both the first and the last frame, so the key counts for that
    /// single frame.
    /// </summary>
    private void PressKeyNextFrame(KeyCode key) => script.PressKey(key, Time.FrameCount + 1, Time.FrameCount + 1);

    /// <summary>
    /// The mark lies at floor level but the body's position is its centre, so half the capsule
    /// height is added: a height of 2 turns (10, 0, 5) into (10, 1, 5).
    /// </summary>
    private static Vector3 BodyAtMark(Rig rig) => Mark + Vector3.UnitY * rig.Walker.capsule.Height * 0.5f;

    [Fact]
    public void InsertTeleportsOnlyOnceTheLevelHasRunAFifthOfASecond()
    {
        var stage = LoadStage(yaw: 90f);
        var rig = stage.Rig;
        Step(2);
        // Guards the set-up: if frames became longer, the early press would no longer fall inside
        // the first 0.2 s and the next check would prove nothing.
        Assert.True(Time.TimeSinceLevelLoad < 0.2f);
        PressKeyNextFrame(KeyCode.Insert);
        Step(2);
        // The start is about 11 units from the mark, so a distance above 5 shows that the early
        // key press was ignored.
        Assert.True(Vector3.Distance(rig.Body.Position, Mark) > 5f);

        RunSeconds(0.3f);
        PressKeyNextFrame(KeyCode.Insert);
        Step();
        Assert.True(Vector3.Distance(rig.Body.Position, BodyAtMark(rig)) < 0.05f, $"{rig.Body.Position}");
        Assert.True(Vector3.Distance(rig.Pivot.Position, BodyAtMark(rig) + Vector3.UnitY * rig.Walker.standingCamHeight) < 0.3f);

        // The view snaps to the mark and the player stands there.
        RunSeconds(1f);
        Assert.True(Vector3.Distance(rig.Body.Position, BodyAtMark(rig)) < 0.1f, $"{rig.Body.Position}");
        // DeltaAngle measures round the circle, so angles either side of 360 still count as close.
        Assert.Equal(0f, Mathf.DeltaAngle(90f, rig.Pivot.EulerAngles.Y), 0);
    }

    [Fact]
    public void AYawOfZeroMovesThePlayerButKeepsTheViewAndTheRecoil()
    {
        var stage = LoadStage();
        var rig = stage.Rig;
        RunSeconds(0.5f);
        var view = rig.Pivot.Rotation;
        // The recoil serves as a probe: it stays at 2 only if the look is not reset.
        rig.Look.recoilY = 2f;

        // A yaw of 0 means "keep the view", and the pitch of 30 is then ignored too, since the
        // rotation must equal the one saved before.
        stage.Mover.MovePlayer(BodyAtMark(rig), 0f, 30f);

        Assert.Equal(BodyAtMark(rig), rig.Body.Position);
        Assert.Equal(view, rig.Pivot.Rotation);
        Assert.Equal(2f, rig.Look.recoilY);
        // The visible body is placed by its feet, so it goes to the mark itself and not to the
        // raised body centre. Its stored position must move along, or it would still hold the old
        // place.
        Assert.Equal(Mark, rig.Walker.VisibleBody.Transform.Position);
        var body = rig.Walker.VisibleBody.GetComponent<VisibleBody>();
        Assert.Equal(Mark, body.tempBodyPosition);
        Assert.Equal(body.modelUp, body.modelUpAmt);
    }

    [Fact]
    public void AGivenYawAndPitchTurnTheCameraAndResetTheLook()
    {
        var stage = LoadStage();
        var rig = stage.Rig;
        RunSeconds(0.5f);
        rig.Look.recoilX = 3f;
        rig.Look.recoilY = 2f;

        stage.Mover.MovePlayer(BodyAtMark(rig), 90f, 20f);

        // The look counts upward pitch as positive while a positive Euler X turns the view down,
        // so a pitch of 20 becomes -20 here.
        var expected = Rotation.Euler(-20f, 90f, 0f);
        // A dot product near 1 means equal rotations; 0.9999 allows a difference of about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(expected, rig.Pivot.Rotation) > 0.9999f, $"{rig.Pivot.EulerAngles}");
        Assert.Equal(90f, rig.Look.rotationX);
        Assert.Equal(20f, rig.Look.rotationY);
        Assert.Equal(0f, rig.Look.recoilX);
        Assert.Equal(0f, rig.Look.recoilY);
        // With the base rotation at identity, rotationX and rotationY alone describe the view. A
        // leftover base would be added on top of the 90 degrees.
        Assert.Equal(Quaternion.Identity, rig.Look.originalRotation);

        // The look keeps that view (pitched up 20 degrees) rather than easing back to the old one.
        Step(10);
        Assert.Equal(0f, Mathf.DeltaAngle(90f, rig.Pivot.EulerAngles.Y), 1);
        Assert.Equal(0f, Mathf.DeltaAngle(-20f, rig.Pivot.EulerAngles.X), 1);
    }

    [Fact]
    public void ATeleportInThirdPersonLeavesTheWeaponRigOnTheCamera()
    {
        var stage = LoadStage();
        var rig = stage.Rig;
        var weapons = rig.Walker.weaponObj.Transform;
        RunSeconds(0.5f);
        Tap("Toggle Camera");
        RunSeconds(1f);
        Assert.True(rig.Camera.thirdPersonActive);

        stage.Mover.MovePlayer(BodyAtMark(rig), 90f, 10f);

        // Zero offset and identity rotation mean that the weapon rig sits exactly on its parent,
        // although the camera was in third person when the teleport came.
        Assert.Equal(Vector3.Zero, weapons.LocalPosition);
        Assert.Equal(Quaternion.Identity, weapons.LocalRotation);
    }

    [Fact]
    public void ATeleportWhileCrouchedAndAimingLeavesThePlayerStandingAtTheDefaultFieldOfView()
    {
        var stage = LoadStage();
        var rig = stage.Rig;
        RunSeconds(0.5f);
        Hold("Crouch");
        RunSeconds(1f);
        Release("Crouch");
        // Confirms the crouch before any further frame runs, so the teleport really starts from a
        // crouched player.
        Assert.True(rig.Walker.crouched);
        // These states are set by hand, which gives a player busy with everything at once without
        // needing a weapon or a timed sequence of input.
        rig.Player.zoomed = true;
        stage.Sights.newFov = stage.Sights.nextFov = 40f;
        stage.Sights.reloading = true;
        rig.Walker.jumping = true;
        rig.Walker.sprintActive = true;

        // The yaw of 0 spares only the view; stance, jump, sprint and zoom are still cancelled.
        stage.Mover.MovePlayer(BodyAtMark(rig), 0f, 0f);

        Assert.False(rig.Walker.crouched);
        // The risen flags must be true along with crouched and prone being false: together they
        // describe a player who has finished standing up, not one still rising.
        Assert.True(rig.Walker.crouchRisen);
        Assert.False(rig.Walker.prone);
        Assert.True(rig.Walker.proneRisen);
        Assert.False(rig.Walker.jumping);
        Assert.True(rig.Walker.jumpfxstate);
        Assert.False(rig.Walker.sprintActive);
        Assert.True(rig.Walker.cancelSprint);
        Assert.False(rig.Player.zoomed);
        Assert.False(stage.Sights.reloading);
        Assert.Equal(stage.Sights.defaultFov, stage.Sights.newFov);
        Assert.Equal(stage.Sights.defaultFov, stage.Sights.nextFov);
    }

    /// <summary>
    /// The grenade counts as thrown only if the weapon is outside the normal cycle and the current
    /// index equals grenadeWeapon, which is 3. The second row fails the first condition, the third
    /// row (1 against 3) the second.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 1, false)]
    public void CancellingResetsTheWeaponAndOnlyAnOffhandGrenadeCountsAsThrown(bool inCycle, int current, bool thrown)
    {
        var stage = LoadStage();
        RunSeconds(0.5f);
        var inventory = new GameObject("Weapons").AddComponent<PlayerWeapons>();
        var weapon = new GameObject("Grenade").AddComponent<WeaponBehavior>();
        var clips = weapon.GameObject.AddComponent<ClipPlayer>();
        clips.PlayAutomatically = false;
        clips.AddClip(new AnimationClip("Fire") { Length = 0.5f });
        clips.AddClip(new AnimationClip("Ready") { Length = 0.5f });
        // Another clip plays first, so finding "Fire" playing later shows that the cancel started
        // it.
        clips.Play("Ready");
        weapon.WeaponAnimationComponent = clips;
        weapon.cycleSelect = inCycle;
        weapon.fireHoldTimer = 1.5f;
        weapon.pullAnimState = weapon.fireOnReleaseState = true;
        weapon.gunAnglesTarget = new Vector3(5f, 0f, 0f);
        inventory.CurrentWeaponBehaviorComponent = weapon;
        inventory.grenadeWeapon = 3;
        inventory.currentWeapon = current;
        inventory.offhandThrowActive = inventory.pullGrenadeState = true;
        // The mover works on the inventory held in this field, so the hand-built one has to be
        // assigned before cancelling.
        stage.Mover.PlayerWeaponsComponent = inventory;

        stage.Mover.CancelPlayerActions();

        Assert.Equal(thrown, inventory.grenadeThrownState);
        Assert.False(inventory.offhandThrowActive);
        Assert.False(inventory.pullGrenadeState);
        Assert.Equal(0f, weapon.fireHoldTimer);
        Assert.False(weapon.pullAnimState);
        Assert.False(weapon.fireOnReleaseState);
        Assert.Equal(Vector3.Zero, weapon.gunAnglesTarget);
        Assert.True(clips.IsPlayingClip("Fire"));
        // A normalized time of 1 is the end of the clip, 0.5 s in, so the weapon takes its pose
        // after firing without showing the shot again.
        Assert.Equal(1f, clips["Fire"].NormalizedTime);
    }

    [Fact]
    public void DeleteHandsTheMainCameraToTheCinemaSpotAndBack()
    {
        var stage = LoadStage();
        var rig = stage.Rig;
        var camera = rig.Camera.Transform;
        RunSeconds(0.5f);

        PressKeyNextFrame(KeyCode.Delete);
        Step();
        Assert.True(stage.Mover.toggleState);
        Assert.False(rig.Player.GameObject.ActiveSelf);
        Assert.False(rig.Walker.weaponObj.ActiveSelf);
        Assert.False(stage.Crosshair.ActiveSelf);
        // Here the main camera itself travels to the spot, so the cinema object serves only as a
        // pose and stays inactive.
        Assert.False(stage.Cinema.ActiveSelf);
        // The camera control and the look must both be off, or they would pull the camera back to
        // the player in the frames that follow.
        Assert.False(rig.Camera.Enabled);
        Assert.False(rig.Look.Enabled);
        Step(5);
        Assert.True(Vector3.Distance(CinemaSpot, camera.Position) < 0.001f);
        Assert.True(Quaternion.Dot(stage.Cinema.Transform.Rotation, camera.Rotation) > 0.9999f);

        PressKeyNextFrame(KeyCode.Delete);
        Step();
        Assert.False(stage.Mover.toggleState);
        Assert.False(stage.Mover.toggleGuiState);
        Assert.True(rig.Player.GameObject.ActiveSelf);
        Assert.True(rig.Walker.weaponObj.ActiveSelf);
        Assert.True(stage.Crosshair.ActiveSelf);
        Assert.True(rig.Camera.Enabled);
        Assert.True(rig.Look.Enabled);
        RunSeconds(0.5f);
        Assert.True(Vector3.Distance(rig.Pivot.Position, camera.Position) < 0.01f);
        // The player starts with its centre at about (0, 1, 0); handing the camera over and back
        // must not move it.
        Assert.True(Vector3.Distance(rig.Body.Position, Vector3.UnitY) < 0.1f, "the player stays where it was");
    }

    [Fact]
    public void EndWhileHandedOverPlacesThePlayerAtTheMarkOnTheWayBack()
    {
        var stage = LoadStage(yaw: 180f, pitch: 10f);
        var rig = stage.Rig;
        RunSeconds(0.5f);
        PressKeyNextFrame(KeyCode.Delete);
        Step(3);
        Assert.True(stage.Mover.toggleState);

        // End does two things in one press while handed over: it gives the camera back and places
        // the player at the mark with the stage's yaw of 180.
        PressKeyNextFrame(KeyCode.End);
        Step();
        Assert.False(stage.Mover.toggleState);
        Assert.True(Vector3.Distance(rig.Body.Position, BodyAtMark(rig)) < 0.05f);
        Assert.Equal(180f, rig.Look.rotationX);
        Assert.True(stage.Crosshair.ActiveSelf);
    }

    [Fact]
    public void TheCinemaCameraObjectItselfCanTakeOverAndHandBack()
    {
        var stage = LoadStage();
        var rig = stage.Rig;
        RunSeconds(0.5f);

        // Unlike Delete, this call activates the cinema object with its own camera and switches
        // off the whole pivot object, so no camera is moved.
        stage.Mover.ToggleCinemaCamera();
        Assert.True(stage.Cinema.ActiveSelf);
        Assert.False(rig.Pivot.GameObject.ActiveSelf);
        Assert.False(rig.Player.GameObject.ActiveSelf);
        Assert.False(stage.Crosshair.ActiveSelf);
        Step(5);

        stage.Mover.ToggleCinemaCamera();
        Assert.False(stage.Cinema.ActiveSelf);
        Assert.True(rig.Pivot.GameObject.ActiveSelf);
        Assert.True(rig.Player.GameObject.ActiveSelf);
        Assert.True(stage.Crosshair.ActiveSelf);
        // On the way back the moving time is set to the present moment, so it does not still hold
        // a time from before the cut.
        Assert.Equal(Time.TimeSinceStart, rig.Camera.movingTime);
        RunSeconds(0.5f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void KeysWhoseCinemaCameraOrMarkIsMissingOrDestroyedDoNothing()
    {
        var stage = LoadStage(cinema: false);
        var rig = stage.Rig;
        RunSeconds(0.5f);
        // With no cinema camera, Delete must not start a hand-over, and End then has nothing to
        // hand back, although the mark still exists.
        PressKeyNextFrame(KeyCode.Delete);
        Step();
        PressKeyNextFrame(KeyCode.End);
        Step();
        Assert.False(stage.Mover.toggleState);
        Assert.True(rig.Player.GameObject.ActiveSelf);

        // A frame passes between the destruction and the key press, so the mover meets a destroyed
        // mark and not merely one that was never set.
        EngineObject.Destroy(stage.MarkPoint.GameObject);
        Step();
        PressKeyNextFrame(KeyCode.Insert);
        Step();
        Assert.True(Vector3.Distance(rig.Body.Position, Vector3.UnitY) < 0.1f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void WithTheCrosshairSwitchedOffTheHandOverLeavesItAlone()
    {
        var stage = LoadStage();
        stage.Rig.Player.crosshairEnabled = false;
        stage.Mover.noCrosshair = true;
        stage.Crosshair.SetActive(false);
        RunSeconds(0.5f);

        // Releasing twice shows that a repeated call does not bring the crosshair back or flip the
        // GUI state either.
        stage.Mover.ReleaseMainCamera();
        stage.Mover.ReleaseMainCamera();
        Assert.False(stage.Crosshair.ActiveSelf);
        Assert.False(stage.Mover.toggleGuiState);
    }

    [Fact]
    public void WithoutAPlayerInTheSceneTheMoverReportsTheFaultAndStaysOff()
    {
        MovePlayerAndCamera mover = null;
        Load(() => mover = new GameObject("Shot Mover").AddComponent<MovePlayerAndCamera>());
        RunSeconds(0.5f);
        PressKeyNextFrame(KeyCode.Delete);
        Step();

        // Exactly one error after half a second of frames and a key press: the mover disables
        // itself once it has reported, so the message does not repeat each frame.
        Assert.Equal(1, Log.ErrorCount);
        Assert.False(mover.Enabled);
    }

    [Fact]
    public void InTheGymInsertPutsThePlayerOnTheTowerAndDeleteShowsTheCinemaShot()
    {
        Load(Levels.GymPieces.With(Gym.Tower, () => GymCinema.Build()));
        RunSeconds(1f);
        var player = Game.Core.ServiceLocator.fpsPlayer;
        var camera = Game.Core.ServiceLocator.cameraControl.Transform;

        PressKeyNextFrame(KeyCode.Insert);
        Step();
        RunSeconds(1f);
        // The tower mark is at floor level and the player's centre stands 1 unit above it.
        Assert.True(Vector3.Distance(player.Transform.Position, GymCinema.TowerMark + Vector3.UnitY) < 0.2f, $"{player.Transform.Position}");

        PressKeyNextFrame(KeyCode.Delete);
        Step(3);
        Assert.True(Vector3.Distance(GymCinema.CinemaPosition, camera.Position) < 0.001f);
        PressKeyNextFrame(KeyCode.Delete);
        RunSeconds(1f);
        Assert.True(player.GameObject.ActiveSelf);
        Assert.Equal(0, Log.ErrorCount);
        Assert.Equal(0, Count("No clip named"));
    }
}
