/*
 * Builds a humanoid's animation clips from sine waves and short lists of timed keys. The
 * constructor does the work: it stores the naming, then calls a Make method for each clip, with
 * arguments telling walk from run, left from right and one hit from another. Looping clips take
 * their moving curves from Wave and one-shot clips from Keys, while Hold pins an angle; Pitch,
 * Turn and Height then put the curves on bones. Event names come from the stored naming, so it
 * must be set before the clips are made.
 */
using Engine.Animation;
using static Engine.Characters.Humanoid;

namespace Engine.Characters;

/// <summary>
/// The standard humanoid clips, made in code under the names a game gives them: bone rotations in degrees (a
/// negative pitch swings a hanging limb forward) and the pelvis height. Walking, strafing and the crouched walk
/// send the footstep event at each step (foot 0, then 1); the death sends the body-fall event as it lands.
/// Make one set per naming and share it: the clips are read-only once made.
/// </summary>
public sealed class HumanoidClips
{
    /// <summary>
    /// Pelvis height of the upright pose. The upright loops swing around it or just below it; the
    /// crouch and the low keys of the jump and the death set heights of their own.
    /// </summary>
    private const float Stand = 0.95f;
    private const float Tau = MathF.PI * 2f;

    private readonly HumanoidClipNames names;

    public HumanoidClips(HumanoidClipNames names)
    {
        // Stored before any clip is made, because MakeGait, MakeStrafe, MakeCrouch and MakeDeath
        // read event names from the field. A null naming throws here.
        this.names = names ?? throw new ArgumentNullException(nameof(names));
        Idle = MakeIdle(names.Idle);
        Walk = MakeGait(names.Walk, 1f, legSwing: 25f, knee: 15f, armSwing: 20f, elbow: -15f, lean: 2f, bob: 0.02f, drop: 0f);
        // The 0.66 period puts the steps at 0.165 and 0.495 seconds; the shins bend from 0 to 70
        // degrees and the pelvis moves between 0.86 and 0.94.
        Run = MakeGait(names.Run, 0.66f, legSwing: 45f, knee: 35f, armSwing: 35f, elbow: -70f, lean: 12f, bob: 0.04f, drop: 0.05f);
        StrafeLeft = MakeStrafe(names.StrafeLeft, -1f);
        StrafeRight = MakeStrafe(names.StrafeRight, 1f);
        // Zero swing flattens the leg waves to constants and leaves out the footsteps, so one
        // method makes both the still and the moving crouch.
        CrouchIdle = MakeCrouch(names.CrouchIdle, 2f, swing: 0f);
        CrouchWalk = MakeCrouch(names.CrouchWalk, 1.2f, swing: 15f);
        Jump = MakeJump(names.Jump);
        Shoot = MakeShoot(names.Shoot);
        // On upright bones a negative pitch tips the top backward, so head and chest hits throw
        // the body back, while the positive pitches of the stomach hit fold it forward.
        HurtHead = MakeHurt(names.HurtHead, (Head, -25f, 0f), (Chest, -8f, 0f));
        HurtChest = MakeHurt(names.HurtChest, (Chest, -20f, 0f), (Spine, -8f, 0f));
        HurtStomach = MakeHurt(names.HurtStomach, (Spine, 22f, 0f), (Chest, 10f, 0f));
        HurtLeft = MakeHurt(names.HurtLeft, (Chest, 0f, 15f), (Head, 0f, 10f));
        HurtRight = MakeHurt(names.HurtRight, (Chest, 0f, -15f), (Head, 0f, -10f));
        Death = MakeDeath(names.Death);
        // Must follow the assignments above, since the array takes the references the properties
        // hold now. A new clip has to be added here by hand.
        All = new[]
        {
            Idle, Walk, Run, StrafeLeft, StrafeRight, CrouchIdle, CrouchWalk, Jump, Shoot,
            HurtHead, HurtChest, HurtStomach, HurtLeft, HurtRight, Death,
        };
    }

    public HumanoidClipNames Names => names;

    public AnimationClip Idle { get; }
    public AnimationClip Walk { get; }
    public AnimationClip Run { get; }
    public AnimationClip StrafeLeft { get; }
    public AnimationClip StrafeRight { get; }
    public AnimationClip CrouchIdle { get; }
    public AnimationClip CrouchWalk { get; }
    public AnimationClip Jump { get; }
    public AnimationClip Shoot { get; }
    public AnimationClip HurtHead { get; }
    public AnimationClip HurtChest { get; }
    public AnimationClip HurtStomach { get; }
    public AnimationClip HurtLeft { get; }
    public AnimationClip HurtRight { get; }
    public AnimationClip Death { get; }

    public IReadOnlyList<AnimationClip> All { get; }

    /// <summary>A repeating wave: mean + amplitude × sin(2π (cycles × t / period) + phase), smooth across the loop.</summary>
    private static AnimationCurve Wave(float period, float mean, float amplitude, float phase = 0f, int cycles = 1)
    {
        // Eight points per cycle, so a two-cycle wave gets 16 and is sampled as finely as a single
        // one.
        const int samples = 8;
        int count = samples * cycles;
        var points = new (float, float)[count];
        for (int i = 0; i < count; i++)
        {
            // No point falls on t = period, because that moment is the loop's start again. With a
            // period of 1 and one cycle the times run from 0 to 0.875 in steps of 0.125.
            float t = i * period / count;
            points[i] = (t, mean + amplitude * MathF.Sin(Tau * cycles * t / period + phase));
        }
        return AnimationCurve.Cyclic(period, points);
    }

    private static AnimationCurve Keys(params (float Time, float Value)[] points) => AnimationCurve.Smooth(points);

    private static AnimationCurve Hold(float value) => AnimationCurve.Constant(value);

    private static void Pitch(AnimationClip clip, string bone, AnimationCurve pitch) => clip.SetRotation(PathOf(bone), pitch, null, null);

    private static void Turn(AnimationClip clip, string bone, AnimationCurve pitch, AnimationCurve yaw, AnimationCurve roll) =>
        clip.SetRotation(PathOf(bone), pitch, yaw, roll);

    private static void Height(AnimationClip clip, AnimationCurve y) => clip.SetPosition(PathOf(Pelvis), null, y, null);

    private static AnimationClip MakeIdle(string name)
    {
        const float period = 2f;
        var clip = new AnimationClip(name, WrapMode.Loop) { Length = period };
        Height(clip, Wave(period, Stand, 0.005f));
        Pitch(clip, Chest, Wave(period, 0f, 1.5f));
        // The phase of 1 radian starts the head about 3.4 degrees into its turn, out of step with
        // the pelvis and chest.
        Turn(clip, Head, Hold(0f), Wave(period, 0f, 4f, 1f), Hold(0f));
        // Both arms add the same wave to opposite means, giving -7.5 to -4.5 here and 4.5 to 7.5
        // on the right, so they sway to the same side together.
        Turn(clip, UpperArmL, Hold(0f), Hold(0f), Wave(period, -6f, 1.5f));
        Turn(clip, UpperArmR, Hold(0f), Hold(0f), Wave(period, 6f, 1.5f));
        Pitch(clip, LowerArmL, Hold(-8f));
        Pitch(clip, LowerArmR, Hold(-8f));
        return clip;
    }

    private AnimationClip MakeGait(string name, float period, float legSwing, float knee, float armSwing, float elbow, float lean, float bob, float drop)
    {
        var clip = new AnimationClip(name, WrapMode.Loop) { Length = period };
        // Two cycles with a quarter-turn phase put the pelvis highest at the start and middle of
        // the loop and lowest at one and three quarters, where the footsteps are sent.
        Height(clip, Wave(period, Stand - drop, bob, MathF.PI / 2f, cycles: 2));
        // The negative amplitude brings the left thigh fully forward at a quarter of the period;
        // the half-turn phase brings the right one there at three quarters. Foot 0 is therefore
        // the left and foot 1 the right.
        Pitch(clip, UpperLegL, Wave(period, 0f, -legSwing));
        Pitch(clip, UpperLegR, Wave(period, 0f, -legSwing, MathF.PI));
        // Mean and amplitude are equal, so the samples run from 0 to twice the knee value, 0 to 30
        // for the walk, and the knee is not given a backward bend.
        Pitch(clip, LowerLegL, Wave(period, knee, knee, -MathF.PI / 2f));
        Pitch(clip, LowerLegR, Wave(period, knee, knee, MathF.PI / 2f));
        // Each arm shares its phase with the opposite leg, so the left arm goes forward with the
        // right leg.
        Pitch(clip, UpperArmL, Wave(period, 0f, -armSwing, MathF.PI));
        Pitch(clip, UpperArmR, Wave(period, 0f, -armSwing));
        Pitch(clip, LowerArmL, Hold(elbow));
        Pitch(clip, LowerArmR, Hold(elbow));
        // Chest and pelvis yaw have opposite signs, which twists the shoulders against the hips.
        Turn(clip, Chest, Hold(lean), Wave(period, 0f, 4f), Hold(0f));
        Turn(clip, Pelvis, Hold(0f), Wave(period, 0f, -5f), Hold(0f));
        clip.AddEvent(period * 0.25f, names.FootstepEvent, 0).AddEvent(period * 0.75f, names.FootstepEvent, 1);
        return clip;
    }

    private AnimationClip MakeStrafe(string name, float side)
    {
        const float period = 1f;
        var clip = new AnimationClip(name, WrapMode.Loop) { Length = period };
        Height(clip, Wave(period, Stand, 0.015f, MathF.PI / 2f, cycles: 2));
        // The mean leans both legs toward the side of travel and the half-turn phase moves them in
        // opposition. Strafing right rolls each from -8 to 20 degrees, strafing left from -20 to
        // 8.
        Turn(clip, UpperLegL, Hold(0f), Hold(0f), Wave(period, side * 6f, 14f));
        Turn(clip, UpperLegR, Hold(0f), Hold(0f), Wave(period, side * 6f, 14f, MathF.PI));
        Pitch(clip, LowerLegL, Wave(period, 10f, 10f, -MathF.PI / 2f));
        Pitch(clip, LowerLegR, Wave(period, 10f, 10f, MathF.PI / 2f));
        Turn(clip, Chest, Hold(3f), Hold(side * 8f), Hold(0f));
        Pitch(clip, UpperArmL, Hold(-10f));
        Pitch(clip, UpperArmR, Hold(-10f));
        // These seconds match the pelvis's low points because the period is 1; with another period
        // they would need scaling, as in MakeGait.
        clip.AddEvent(0.25f, names.FootstepEvent, 0).AddEvent(0.75f, names.FootstepEvent, 1);
        return clip;
    }

    private AnimationClip MakeCrouch(string name, float period, float swing)
    {
        var clip = new AnimationClip(name, WrapMode.Loop) { Length = period };
        // The walk bobs twice per loop, once for each step; the still crouch rises and falls once,
        // and less.
        Height(clip, Wave(period, 0.62f, swing > 0f ? 0.015f : 0.004f, 0f, cycles: swing > 0f ? 2 : 1));
        Pitch(clip, UpperLegL, Wave(period, -75f, swing));
        Pitch(clip, UpperLegR, Wave(period, -75f, swing, MathF.PI));
        // A swing of 15 moves the shin 9 degrees either side of 95, from 86 to 104, so the knee
        // stays deeply bent.
        Pitch(clip, LowerLegL, Wave(period, 95f, swing * 0.6f, -MathF.PI / 2f));
        Pitch(clip, LowerLegR, Wave(period, 95f, swing * 0.6f, MathF.PI / 2f));
        Pitch(clip, Spine, Hold(12f));
        Pitch(clip, Chest, Wave(period, 10f, 1.5f));
        Pitch(clip, UpperArmL, Hold(-25f));
        Pitch(clip, UpperArmR, Hold(-25f));
        Pitch(clip, LowerArmL, Hold(-40f));
        Pitch(clip, LowerArmR, Hold(-40f));
        if (swing > 0f) clip.AddEvent(period * 0.25f, names.FootstepEvent, 0).AddEvent(period * 0.75f, names.FootstepEvent, 1);
        return clip;
    }

    private static AnimationClip MakeJump(string name)
    {
        var clip = new AnimationClip(name, WrapMode.Once) { Length = 0.8f };
        // Dips to 0.82 and is back at Stand by 0.35. No key goes higher, so the clip itself
        // supplies no jump height.
        Height(clip, Keys((0f, Stand), (0.15f, 0.82f), (0.35f, Stand), (0.65f, Stand), (0.8f, Stand)));
        var thigh = Keys((0f, 0f), (0.15f, -35f), (0.35f, -10f), (0.6f, -25f), (0.8f, 0f));
        var shin = Keys((0f, 0f), (0.15f, 55f), (0.35f, 10f), (0.6f, 40f), (0.8f, 0f));
        Pitch(clip, UpperLegL, thigh);
        Pitch(clip, UpperLegR, thigh);
        Pitch(clip, LowerLegL, shin);
        Pitch(clip, LowerLegR, shin);
        var arms = Keys((0f, 0f), (0.15f, 20f), (0.35f, -60f), (0.65f, -30f), (0.8f, 0f));
        Pitch(clip, UpperArmL, arms);
        Pitch(clip, UpperArmR, arms);
        Pitch(clip, Chest, Keys((0f, 0f), (0.15f, 15f), (0.35f, -3f), (0.8f, 0f)));
        return clip;
    }

    private static AnimationClip MakeShoot(string name)
    {
        var clip = new AnimationClip(name, WrapMode.Once) { Length = 0.35f };
        // First and last keys match, so the clip starts with the arm already raised, kicks it 10
        // degrees further at 0.06 and settles back; it has no raising motion.
        Turn(clip, UpperArmR, Keys((0f, -85f), (0.06f, -95f), (0.35f, -85f)), Hold(0f), Hold(0f));
        Pitch(clip, LowerArmR, Keys((0f, -5f), (0.06f, -15f), (0.35f, -5f)));
        Turn(clip, UpperArmL, Hold(-75f), Hold(25f), Hold(0f));
        Pitch(clip, LowerArmL, Hold(-30f));
        Pitch(clip, Chest, Keys((0f, 0f), (0.06f, -4f), (0.35f, 0f)));
        Turn(clip, Head, Hold(5f), Hold(-5f), Hold(0f));
        return clip;
    }

    private static AnimationClip MakeHurt(string name, params (string Bone, float Pitch, float Roll)[] jolts)
    {
        var clip = new AnimationClip(name, WrapMode.Once) { Length = 0.45f };
        // Each jolt peaks at 0.1 seconds and is back at zero by the end, so the quick hit is
        // followed by a slower recovery.
        foreach (var (bone, pitch, roll) in jolts)
            Turn(clip, bone, Keys((0f, 0f), (0.1f, pitch), (0.45f, 0f)), Hold(0f), Keys((0f, 0f), (0.1f, roll), (0.45f, 0f)));
        Height(clip, Keys((0f, Stand), (0.1f, Stand - 0.03f), (0.45f, Stand)));
        return clip;
    }

    private AnimationClip MakeDeath(string name)
    {
        // The last keys are a lying pose, not a return to standing, hence ClampForever where the
        // other one-shot clips use Once.
        var clip = new AnimationClip(name, WrapMode.ClampForever) { Length = 1.5f };
        Height(clip, Keys((0f, Stand), (0.25f, 0.8f), (1f, 0.18f), (1.5f, 0.16f)));
        Pitch(clip, Pelvis, Keys((0f, 0f), (0.25f, -10f), (1f, -84f), (1.5f, -88f)));
        var knees = Keys((0f, 0f), (0.3f, 60f), (1f, 20f), (1.5f, 15f));
        Pitch(clip, LowerLegL, knees);
        Pitch(clip, LowerLegR, knees);
        Turn(clip, UpperArmL, Keys((0f, 0f), (1f, -60f), (1.5f, -70f)), Hold(0f), Keys((0f, 0f), (1f, -40f), (1.5f, -45f)));
        Turn(clip, UpperArmR, Keys((0f, 0f), (1f, -50f), (1.5f, -60f)), Hold(0f), Keys((0f, 0f), (1f, 45f), (1.5f, 50f)));
        Pitch(clip, Head, Keys((0f, 0f), (0.3f, 15f), (1.2f, -25f), (1.5f, -20f)));
        // At 1 second the pelvis has dropped to 0.18 and pitched to -84 degrees; the remaining
        // half second only settles the body.
        clip.AddEvent(1f, names.BodyFallEvent);
        return clip;
    }
}
