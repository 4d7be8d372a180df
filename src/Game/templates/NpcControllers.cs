/*
 * Builds three animator state machines, each made on first use and kept in a static field, so
 * callers get the same object every time. The humanoid and the hound share their idle, walk and
 * run transitions but enter and leave an attack differently. The hurt machine only plays a
 * reaction per trigger. The hound's clips are computed here from curves, while the others use the
 * standard NPC clips.
 */
using Engine;
using Engine.Animation;
using Engine.Characters;
using Game.Npcs;

namespace Game.Templates;

/// <summary>
/// State machines for the NPCs that use one: a humanoid's driven by the bools "Idle", "Walk", "Run" and
/// "Attacking", and the hound's, whose bite is the trigger "Attacking".
/// </summary>
public static class NpcControllers
{
    public const string Idle = AI.IdleBool, Walk = AI.WalkBool, Run = AI.RunBool, Attacking = AI.AttackingParameter;

    private static AnimatorController humanoid, hound, hurt;

    public static AnimatorController Humanoid => humanoid ??= MakeHumanoid();
    public static AnimatorController Hound => hound ??= MakeHound();

    /// <summary>The hurt reactions: one trigger per clip, back to a pose-less rest when the clip ends.</summary>
    public static AnimatorController Hurt => hurt ??= MakeHurt();

    private static AnimatorController MakeHurt()
    {
        var c = new AnimatorController("NPC hurt");
        var layer = c.BaseLayer;
        var rest = layer.AddState("Rest");
        layer.DefaultState = rest;
        var reactions = new[]
        {
            NpcClips.Standard.HurtHead, NpcClips.Standard.HurtChest, NpcClips.Standard.HurtStomach, NpcClips.Standard.HurtLeft, NpcClips.Standard.HurtRight,
        };
        // The trigger is the clip's own name, so renaming a clip also renames the trigger callers
        // must set; only death uses a separate name.
        foreach (var clip in reactions) Reaction(c, rest, clip.Name, clip);
        Reaction(c, rest, NPCAnim.KillHead, NpcClips.Standard.Death);
        return c;
    }

    private static void Reaction(AnimatorController c, AnimatorState rest, string trigger, AnimationClip clip)
    {
        c.AddParameter(trigger, AnimatorParameterType.Trigger);
        var state = c.BaseLayer.AddState(trigger, clip);
        // Any state can be interrupted, even by itself, so a second hit on the same spot restarts
        // the clip while it is still playing.
        c.BaseLayer.AddAnyStateTransition(state).When(trigger).Over(0.05f).CanTransitionToSelf = true;
        state.AddTransition(rest).AfterExitTime(1f).Over(0.1f);
    }

    private static AnimatorController MakeHumanoid()
    {
        var c = new AnimatorController("NPC humanoid")
            .AddParameter(Idle, AnimatorParameterType.Bool, 1f)
            .AddParameter(Walk, AnimatorParameterType.Bool)
            .AddParameter(Run, AnimatorParameterType.Bool)
            .AddParameter(Attacking, AnimatorParameterType.Bool);
        var layer = c.BaseLayer;
        var idle = layer.AddState("Idle", NpcClips.Standard.Idle);
        var walk = layer.AddState("Walk", NpcClips.Standard.Walk);
        var run = layer.AddState("Run", NpcClips.Standard.Run);
        var shoot = layer.AddState("Shoot", NpcClips.Standard.Shoot);
        // The only way out is Attacking turning false, so the clip has to repeat until then.
        shoot.Loop = true;
        Gaits(idle, walk, run);
        foreach (var state in new[] { idle, walk, run }) state.AddTransition(shoot).When(Attacking).Over(0.1f);
        // Leaves through idle whatever the gait was; if Walk or Run is still true, the gait
        // transitions carry on from there.
        shoot.AddTransition(idle).WhenNot(Attacking).Over(0.2f);
        return c;
    }

    private static AnimatorController MakeHound()
    {
        var c = new AnimatorController("Hound")
            .AddParameter(Idle, AnimatorParameterType.Bool, 1f)
            .AddParameter(Walk, AnimatorParameterType.Bool)
            .AddParameter(Run, AnimatorParameterType.Bool)
            .AddParameter(Attacking, AnimatorParameterType.Trigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState("Idle", HoundClip("hound idle", 2f, 2f, 0f));
        var walk = layer.AddState("Walk", HoundClip("hound walk", 0.8f, 25f, 0f));
        var run = layer.AddState("Run", HoundClip("hound run", 0.45f, 40f, 0f));
        var bite = layer.AddState("Bite", HoundClip("hound bite", 0.4f, 0f, 35f));
        Gaits(idle, walk, run);
        layer.AddAnyStateTransition(bite).When(Attacking).Over(0.05f);
        bite.AddTransition(idle).AfterExitTime(1f).Over(0.1f);
        return c;
    }

    /// <summary>
    /// Callers should keep one of the three bools true at a time: with Walk and Run both set, walk
    /// leads to run and run leads straight back to walk.
    /// </summary>
    private static void Gaits(AnimatorState idle, AnimatorState walk, AnimatorState run)
    {
        idle.AddTransition(walk).When(Walk).Over(0.2f);
        idle.AddTransition(run).When(Run).Over(0.2f);
        walk.AddTransition(run).When(Run).Over(0.2f);
        walk.AddTransition(idle).When(Idle).Over(0.2f);
        run.AddTransition(walk).When(Walk).Over(0.2f);
        run.AddTransition(idle).When(Idle).Over(0.2f);
    }

    /// <summary>Legs swinging in diagonal pairs and the head snapping down: enough to read a trot and a bite.</summary>
    private static AnimationClip HoundClip(string name, float period, float swing, float snap)
    {
        var clip = new AnimationClip(name, WrapMode.Loop) { Length = period };
        for (int i = 0; i < NpcBodies.HoundLegs.Length; i++)
        {
            // Legs 0 and 3 swing together, legs 1 and 2 half a cycle apart from them: 0.2 s into
            // the 0.8 s walk, the first pair is at 25 and the second at -25.
            float phase = i is 0 or 3 ? 0f : MathF.PI;
            clip.SetRotation(NpcBodies.HoundLegs[i], Wave(period, swing, phase), null, null);
        }
        // A positive snap replaces the slight nod of 3: the bite takes the head from 0 to 35 at
        // 0.16 s and back to 0 at 0.4 s.
        clip.SetRotation(NpcBodies.HoundHead, snap > 0f
            ? AnimationCurve.Smooth((0f, 0f), (period * 0.4f, snap), (period, 0f))
            : Wave(period, 3f, 0f), null, null);
        return clip;
    }

    /// <summary>
    /// Samples one sine cycle at eight even steps, 0.1 s apart for a period of 0.8 s. The point at
    /// t = period is left out because it would repeat the first. An amplitude of 0, as for the
    /// bite's legs, gives a flat curve.
    /// </summary>
    private static AnimationCurve Wave(float period, float amplitude, float phase)
    {
        const int samples = 8;
        var points = new (float, float)[samples];
        for (int i = 0; i < samples; i++)
        {
            float t = i * period / samples;
            points[i] = (t, amplitude * MathF.Sin(2f * MathF.PI * t / period + phase));
        }
        return AnimationCurve.Cyclic(period, points);
    }
}
