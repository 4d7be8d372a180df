/*
 * Lays out the hazards as solids, trigger volumes and configured components; nothing here runs per
 * frame, so movement, damage and death are left to the components attached. Build calls the four
 * builders in turn after Level02.Materials, whose level supplies most of the surfaces they use.
 * Many positions derive from the shared pit, gantry and width constants, but the lift's z and the
 * elevator's x and z are literals that must be kept in step with the gantry deck by hand. The
 * platform, lift car and elevator have kinematic bodies, so scripts move them rather than gravity.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Templates;
using Game.World;

namespace Game.Levels;

// The hazards north of the soldiers: the mine field, the steam vent, the pit with its platform, the lift and the elevator.
public static partial class Level03
{
    /// <summary>The mine field spans these z; the safe path runs up its middle (x 0), painted on the ground.</summary>
    public const float MinesStart = 1f;
    public const float MinesEnd = 11f;
    public static readonly Vector3 Vent = new(0f, 0f, 17f);
    /// <summary>
    /// At 0.2 thick, a centre at y -0.1 puts the platform's top at 0, level with the yard. From
    /// here to PlatformEnd both x and z change by 7, so at equal speed per axis they finish
    /// together.
    /// </summary>
    public static readonly Vector3 PlatformStart = new(3.5f, -0.1f, PitNear + 0.5f);
    public static readonly Vector3 PlatformEnd = new(-3.5f, -0.1f, PitFar - 0.5f);
    /// <summary>
    /// The car is 3 deep, so centred on z 39.5 it reaches z 41, exactly GantryStart. At LiftTop its
    /// upper face is GantryHeight - 0.1 + 0.1, flush with the deck.
    /// </summary>
    public static readonly Vector3 LiftBottom = new(0f, 0.1f, 39.5f);
    public static readonly Vector3 LiftTop = new(0f, GantryHeight - 0.1f, 39.5f);
    /// <summary>
    /// A plain distance that Lift passes on squared, so raising it to 2 would hand the lift 4.
    /// </summary>
    public const float LiftCallRange = 1f;

    /// <summary>
    /// Created on first use and kept in statics, so a later build reuses them.
    /// </summary>
    private static Material paint, steam;

    /// <summary>Rows of mines either side of a path marked in yellow.</summary>
    private static void MineField()
    {
        // Must be set before Sign runs below, since the sign's board uses it too.
        paint ??= GymScenery.Lit(new Color(0.95f, 0.8f, 0.1f), 0.1f);
        for (float z = MinesStart - 1.5f; z <= MinesEnd + 1.5f; z += 1.5f)
            foreach (float side in new[] { -1f, 1f })
                Level02.Solid("Path Marking", new Vector3(side * 0.9f, 0.01f, z), new Vector3(0.12f, 0.02f, 0.8f), GameTags.Stone, paint);
        int n = 0;
        // Rows fall at z 1, 3.5, 6, 8.5 and 11, six mines each, numbered 1 to 30. The gap between
        // x -2.5 and 2.5 keeps the marked path free.
        for (float z = MinesStart; z <= MinesEnd + 0.01f; z += 2.5f)
            foreach (float x in new[] { -7.5f, -5f, -2.5f, 2.5f, 5f, 7.5f })
                HazardTemplates.Mine("Mine " + ++n, new Vector3(x + (z % 5f == 0f ? 0.6f : 0f), 0.3f, z));
        Sign(new Vector3(-1.6f, 0f, MinesStart - 2f), "MINES: KEEP TO THE PATH");
    }

    /// <summary>A corridor with a steam vent across it that scalds whoever walks through.</summary>
    private static void SteamVent()
    {
        foreach (float side in new[] { -1f, 1f })
        {
            Level02.Solid("Vent Corridor Wall", new Vector3(side * 1.6f, 1.5f, Vent.Z), new Vector3(0.3f, 3f, 6f), GameTags.Stone, Level02.concrete);
            // Centred at x 8.3 and 13.4 wide, it fills from the corridor wall at 1.6 to the yard
            // wall at 15, leaving the corridor as the way north.
            Level02.Solid("Vent Corridor Side", new Vector3(side * (HalfWidth + 1.6f) / 2f, 1.5f, Vent.Z), new Vector3(HalfWidth - 1.6f, 3f, 0.3f), GameTags.Stone, Level02.concrete);
        }
        Level02.Solid("Vent Grate", Vent + new Vector3(0f, 0.01f, 0f), new Vector3(2.8f, 0.02f, 1.2f), GameTags.Metal, Level02.metal);
        // The inner wall faces are 2.9 apart, so a width of 3 leaves no gap to slip past the
        // steam.
        var zone = Blocks.Trigger("Steam Vent", Vent + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 1.2f));
        var damage = zone.AddComponent<DamageZone>();
        (damage.damage, damage.delay) = (5f, 0.5f);
        steam ??= new Material(MaterialShader.Unlit, "Steam") { Color = new Color(0.9f, 0.92f, 0.95f, 0.35f), RenderMode = RenderMode.AlphaBlend };
        var plume = zone.AddComponent<ParticleSystem>();
        (plume.StartLifetime, plume.StartSpeed, plume.StartSize, plume.RateOverTime, plume.StartColor) = (1f, 2f, 0.5f, 30f, new Color(1f, 1f, 1f, 0.4f));
        (plume.Shape, plume.ShapeBoxSize, plume.EndSizeMultiplier) = (ParticleShape.Box, new Vector3(2.6f, 0.1f, 1f), 2f);
        plume.Renderer.SharedMaterial = steam;
    }

    /// <summary>The pit with an instant-death volume at its bottom and a platform crossing it diagonally.</summary>
    private static void PitAndPlatform()
    {
        // Covers y -8 to -6 from wall to wall, so a fall anywhere in the pit ends inside it.
        var death = Blocks.Trigger("Pit Bottom", new Vector3(0f, -PitDepth + 1f, (PitNear + PitFar) / 2f), new Vector3(2f * HalfWidth, 2f, PitFar - PitNear));
        death.AddComponent<InstantDeathCollider>();
        var platform = Level02.Solid("Moving Platform", PlatformStart, new Vector3(3f, 0.2f, 3f), GameTags.Metal, Level02.metal, GameLayers.Ground);
        platform.AddComponent<Rigidbody>().IsKinematic = true;
        var mover = platform.AddComponent<MovingPlatform>();
        // Markers are separate root objects, so the end points stay put while the platform moves.
        mover.pointA = Marker("Platform Near End", PlatformStart);
        mover.pointB = Marker("Platform Far End", PlatformEnd);
        mover.speed = PlatformSpeed;
    }

    /// <summary>Units per sixtieth of a second: 1.2 m/s along each axis.</summary>
    public const float PlatformSpeed = 0.02f;

    /// <summary>The lift up to the gantry, called by standing on its car, with a crush volume under the car.</summary>
    private static void Lift()
    {
        var root = new GameObject("Lift");
        var lift = root.AddComponent<ElevatorLift>();
        var car = Level02.Solid("Lift Car", LiftBottom, new Vector3(3f, 0.2f, 3f), GameTags.Metal, Level02.metal, GameLayers.Ground);
        car.AddComponent<Rigidbody>().IsKinematic = true;
        // A child of the car, so the call point rides with it and works from either end.
        var panel = new GameObject("Lift Call Point", car.Transform);
        panel.Transform.Position = LiftBottom + new Vector3(0f, PlayerSetup.BodyCentreHeight, 0f);
        var crush = new GameObject("Crush Volume", car.Transform);
        // Centred 0.6 below the car's centre, which is 0.5 below its underside, and carried along
        // as the car's child.
        crush.Transform.Position = LiftBottom + new Vector3(0f, -0.6f, 0f);
        var volume = crush.AddComponent<BoxCollider>();
        (volume.Size, volume.IsTrigger) = (new Vector3(2.8f, 1f, 2.8f), true);
        crush.AddComponent<ElevatorCrushCollider>().squishSnd = Synth.ToClip("squish", Synth.Envelope(Synth.LowPass(Synth.Noise(0.3f, 305), 400f), 0.005f, 0.1f, 0.4f, 0.1f));
        (lift.lift, lift.liftActivator, lift.topPoint, lift.bottomPoint) = (car.Transform, panel.Transform, Marker("Lift Top", LiftTop), Marker("Lift Bottom", LiftBottom));
        (lift.liftSpeed, lift.cooldown, lift.playerDistanceFromActivator, lift.playerDistanceToFetchHim) = (1.5f, 1f, LiftCallRange * LiftCallRange, 9f);
        lift.elevatorActivated_sfx = Synth.ToClip("lift start", Synth.Tone(220f, 0.3f, Waveform.Square, 330f));
        var motor = root.AddComponent<AudioSource>();
        (motor.PlayOnAwake, motor.Loop, motor.Volume, motor.Clip) = (false, true, 0.4f, Synth.ToClip("lift motor", Synth.Tone(70f, 1f, Waveform.Saw)));
        lift.elevatorLiftLoopedSource = motor;
        // The car is not a child of this root, so the motor sound stays at the bottom while the
        // car travels.
        motor.Transform.Position = LiftBottom;

        // Its half width of 1.25 puts the west edge at x 5.75, touching the deck's east edge, with
        // its top level with the deck.
        var elevator = Level02.Solid("Moving Elevator", new Vector3(7f, GantryHeight - 0.1f, 46f), new Vector3(2.5f, 0.2f, 2.5f), GameTags.Metal, Level02.metal, GameLayers.Ground);
        elevator.AddComponent<Rigidbody>().IsKinematic = true;
        var ride = elevator.AddComponent<MovingElevator>();
        (ride.pointB, ride.speed) = (Marker("Elevator Bottom", new Vector3(7f, 0.1f, 46f)), 0.02f);
    }

    private static void Sign(Vector3 foot, string text)
    {
        Level02.Solid("Sign Post", foot + new Vector3(0f, 0.6f, 0f), new Vector3(0.1f, 1.2f, 0.1f), GameTags.Wood, Level02.wood);
        Level02.Solid("Sign " + text, foot + new Vector3(0f, 1.3f, 0f), new Vector3(1.2f, 0.5f, 0.05f), GameTags.Wood, paint);
    }
}
