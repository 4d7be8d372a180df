/*
 * Drives a lift between two points and checks when it accepts a call, how it ends a trip and how
 * it carries the player. Load builds the ground, a kinematic car, the marker points and a looped
 * motor sound, then lets the test adjust the lift before the scene runs. After that a test either
 * moves the player with Near or Stand, so the lift decides by distance, or calls ToggleLift
 * itself. The trip is 4 metres at 2 metres a second, so it lasts about 2 seconds, followed by a
 * cooldown of 1 second; the waiting times in the tests rest on these numbers.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Tests.Player;
using Game.World;

namespace Game.Tests.World;

/// <summary>A lift four metres high at z 10, its call panel where the player starts and its bottom point fetching within 3 metres.</summary>
public class LiftTests : PlayerBodyTest
{
    private static readonly Vector3 Bottom = new(0f, 0.25f, 10f);
    private static readonly Vector3 Top = Bottom + new Vector3(0f, 4f, 0f);
    private static readonly Vector3 Panel = new(0f, 1f, 0f);
    private readonly SilentAudioOutput output = new();
    private ElevatorLift lift;
    private Level level;

    public LiftTests() => AudioSystem.Output = output;

    /// <summary>
    /// setUp runs after the defaults, so it can override them. A feet position of zero equals the
    /// default and leaves the player at the start, so the origin cannot be asked for this way.
    /// </summary>
    private void Load(Action<ElevatorLift> setUp = null, Vector3 feet = default)
    {
        level = LoadLevel(build: () =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f)).Layer = GameLayers.Ground;
            var root = new GameObject("Lift");
            lift = root.AddComponent<ElevatorLift>();
            var car = Blocks.Box("Car", Bottom, new Vector3(3f, 0.5f, 3f));
            car.AddComponent<Rigidbody>().IsKinematic = true;
            lift.lift = car.Transform;
            lift.topPoint = Marker("Top", Top);
            lift.bottomPoint = Marker("Bottom", Bottom);
            lift.liftActivator = Marker("Panel", Panel);
            // Compared with a squared distance: 4 means a call within 2 metres of the panel, and
            // the 9 below means a fetch within 3 metres of the bottom point.
            lift.playerDistanceFromActivator = 4f;
            lift.playerDistanceToFetchHim = 9f;
            lift.liftSpeed = 2f;
            lift.cooldown = 1f;
            var motor = root.AddComponent<AudioSource>();
            motor.Clip = Clip("motor");
            motor.Loop = true;
            // With no automatic start, a playing motor proves that the lift started it.
            motor.PlayOnAwake = false;
            lift.elevatorLiftLoopedSource = motor;
            setUp?.Invoke(lift);
        });
        if (feet != default) Stand(feet);
    }

    private static Transform Marker(string name, Vector3 at)
    {
        var marker = new GameObject(name);
        marker.Transform.Position = at;
        return marker.Transform;
    }

    /// <summary>Puts the player's body centre level with the panel, <paramref name="fromPanel"/> metres east of it.</summary>
    private void Near(float fromPanel) => level.Rig.Walker.Teleport(Panel + new Vector3(fromPanel, 0f, 0f));

    private void Stand(Vector3 feet) => level.Rig.Walker.Teleport(feet + new Vector3(0f, 1f, 0f));

    [Fact]
    public void ACallCountsWithinTheRootOfItsRangeOnlyAfterThePlayerWasFartherSinceTheLastCall()
    {
        Load();
        // Inside the 2 metre range, but the player has not yet been outside it, so this is no
        // call.
        Near(1.5f);
        RunSeconds(0.3f);
        Assert.False(lift.isMoving);

        // 2.1 squared is 4.41, over 4, which arms the lift; 1.9 squared is 3.61, under 4, which
        // then calls it and uses up the arming.
        Near(2.1f);
        RunSeconds(0.1f);
        Assert.True(lift.playerExitedActivatorRange);
        Assert.False(lift.isMoving);
        Near(1.9f);
        Step(2);
        Assert.True(lift.isMoving);
        Assert.False(lift.playerExitedActivatorRange);

        // Long enough for the trip and the cooldown. The player still stands in range but is no
        // longer armed, so the lift stays up.
        RunSeconds(4f);
        Assert.Equal(ElevatorLift.ElevatorState.Up, lift.elevatorState);
        Assert.False(lift.isMoving);
    }

    [Fact]
    public void ALiftAtTheTopIsFetchedByAnArmedPlayerNearTheBottom()
    {
        // The car is built at the bottom, so finding it at the top after two steps shows that the
        // starting state places it.
        Load(l => l.elevatorState = ElevatorLift.ElevatorState.Up);
        Step(2);
        Assert.Equal(Top, lift.lift.Position);
        // This one move does two things: it takes the player far from the panel, which arms the
        // lift, and within 3 metres of the bottom point. The body centre is 2.5 across and 1 up
        // from it, and 6.25 + 1 = 7.25 is under 9.
        Stand(Bottom + new Vector3(2.5f, 0f, 0f));
        RunSeconds(0.2f);
        Assert.True(lift.isMoving);
        RunSeconds(3f);
        Assert.Equal(Bottom, lift.lift.Position);
        Assert.Equal(ElevatorLift.ElevatorState.Down, lift.elevatorState);
    }

    [Fact]
    public void ItReachesItsEndExactlyPausesTheMotorAndHearsNoCallDuringTheCooldown()
    {
        // Ten metres from the panel arms the lift, yet is too far off to call or fetch it.
        Load(feet: new Vector3(-10f, 0f, 0f));
        RunSeconds(0.1f);
        lift.ToggleLift();
        Step();
        Assert.True(lift.elevatorLiftLoopedSource.IsPlaying);
        while (lift.isMoving) Step();
        // Exact equality: the car must land on the end point and not overshoot by part of a step.
        Assert.Equal(Top, lift.lift.Position);
        Assert.True(lift.turningOff);
        Assert.True(lift.elevatorLiftLoopedSource.IsPaused);

        // In range and armed, but 0.8 seconds is still within the 1 second cooldown. The further
        // 0.4 seconds pass its end, and the waiting player is then heard without moving again.
        Near(1f);
        RunSeconds(0.8f);
        Assert.False(lift.isMoving);
        Assert.Equal(Top, lift.lift.Position);
        RunSeconds(0.4f);
        Assert.False(lift.turningOff);
        Assert.True(lift.isMoving);
    }

    [Fact]
    public void ASingleTripLiftIgnoresACallDuringItsTripAndEndsAtTheNextCall()
    {
        Load(l => l.OnlyMoveOnce = true, new Vector3(-10f, 0f, 0f));
        RunSeconds(0.1f);
        lift.ToggleLift();
        // About 2 metres up, halfway, so the second call arrives during the trip.
        RunSeconds(1f);
        var midway = lift.lift.Position;
        lift.ToggleLift();
        Step();
        Assert.True(lift.isMoving);
        Assert.True(lift.Enabled);
        Assert.True(lift.lift.Position.Y > midway.Y);

        RunSeconds(3f);
        Assert.Equal(Top, lift.lift.Position);
        // With its one trip done, the next call disables the component instead of sending the car
        // down.
        lift.ToggleLift();
        RunSeconds(3f);
        Assert.False(lift.Enabled);
        Assert.Equal(Top, lift.lift.Position);
    }

    [Fact]
    public void ThePlayerRidesTheLiftUpEvenly()
    {
        // The deck is 0.25 above the car's centre, so the feet start 0.05 above it and settle
        // during the next half second.
        Load(feet: Bottom + new Vector3(0f, 0.3f, 0f));
        RunSeconds(0.5f);
        lift.ToggleLift();
        float lastGap = float.NaN;
        for (int i = 0; i < 90; i++)
        {
            Step();
            float gap = level.Player.Transform.Position.Y - lift.lift.Position.Y;
            // Compares the gap with that of the previous step, so a jerk fails even if the player
            // catches up later. NaN marks the first step, which has nothing to compare with.
            if (!float.IsNaN(lastGap)) Assert.InRange(gap - lastGap, -0.06f, 0.06f);
            lastGap = gap;
        }
        RunSeconds(1f);
        Assert.Equal(Top, lift.lift.Position);
        Assert.True(level.Rig.Walker.grounded);
        // Top is the car's centre: 0.25 to the deck plus about 1 metre from feet to body centre
        // gives roughly 1.25.
        Assert.InRange(level.Player.Transform.Position.Y - Top.Y, 0.9f, 1.4f);
    }
}
