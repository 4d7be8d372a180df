using Engine;
using Engine.Animation;

namespace Game.Templates;

/// <summary>
/// The creatures' small state machine: idle and walk by "Speed", strike on "Attack", a flinch on "Hurt", and the
/// "Dead" pose that nothing leaves. Each creature brings its own clips, since each is built of other parts.
/// </summary>
public static class CreatureAnimation
{
    public const string Speed = "Speed";
    public const string WalkDir = "WalkDir";
    public const string Hurt = "Hurt";
    public const string Attack = "Attack";
    public const string Dead = "Dead";

    /// <summary>Ground speed, metres per second, above which a creature walks.</summary>
    public const float WalkThreshold = 0.2f;

    public static AnimatorController Controller(string name, AnimationClip idle, AnimationClip walk, AnimationClip strike, AnimationClip hurt, AnimationClip dead)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter(Speed, AnimatorParameterType.Float)
            .AddParameter(WalkDir, AnimatorParameterType.Float)
            .AddParameter(Hurt, AnimatorParameterType.Trigger)
            .AddParameter(Attack, AnimatorParameterType.Trigger)
            .AddParameter(Dead, AnimatorParameterType.Bool);
        var layer = controller.BaseLayer;
        var idleState = layer.AddState("Idle", idle);
        idleState.Loop = true;
        var walkState = layer.AddState("Walk", walk ?? idle);
        walkState.Loop = true;
        var strikeState = layer.AddState("Strike", strike ?? idle);
        var hurtState = layer.AddState("Hurt", hurt ?? idle);
        var deadState = layer.AddState("Dead", dead ?? idle);
        layer.DefaultState = idleState;

        idleState.AddTransition(walkState).When(AnimatorConditionMode.Greater, Speed, WalkThreshold).Over(0.15f);
        walkState.AddTransition(idleState).When(AnimatorConditionMode.Less, Speed, WalkThreshold).Over(0.2f);
        layer.AddAnyStateTransition(deadState).When(Dead).Over(0.1f);
        layer.AddAnyStateTransition(hurtState).When(Hurt).WhenNot(Dead).Over(0.05f);
        layer.AddAnyStateTransition(strikeState).When(Attack).WhenNot(Dead).Over(0.08f);
        strikeState.AddTransition(idleState).AfterExitTime(1f).Over(0.15f);
        hurtState.AddTransition(idleState).AfterExitTime(1f).Over(0.15f);
        return controller;
    }

    /// <summary>A looping sine of <paramref name="amplitude"/> round <paramref name="mean"/>.</summary>
    public static AnimationCurve Wave(float period, float mean, float amplitude, float phase = 0f)
    {
        const int samples = 8;
        var points = new (float, float)[samples];
        for (int i = 0; i < samples; i++)
        {
            float t = i * period / samples;
            points[i] = (t, mean + amplitude * MathF.Sin(2f * MathF.PI * t / period + phase));
        }
        return AnimationCurve.Cyclic(period, points);
    }

    public static AnimationCurve Keys(params (float Time, float Value)[] points) => AnimationCurve.Smooth(points);

    public static AnimationCurve Hold(float value) => AnimationCurve.Constant(value);
}
