namespace Engine.Animation;

/// <summary>
/// Advances every playing clip player and state machine after the components' per-frame step, writes their
/// poses, then solves the rig constraints. Registered when the first animation component is enabled.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<IAnimated> animated = new();
    private readonly List<IConstraint> constraints = new();

    internal static AnimationSystem Instance => Runtime.GetSystem<AnimationSystem>() ?? Runtime.AddSystem(new AnimationSystem());

    internal static void Add(IAnimated component) => Instance.animated.Add(component);
    internal static void Remove(IAnimated component) => Runtime.GetSystem<AnimationSystem>()?.animated.Remove(component);
    internal static void Add(IConstraint constraint) => Instance.constraints.Add(constraint);
    internal static void Remove(IConstraint constraint) => Runtime.GetSystem<AnimationSystem>()?.constraints.Remove(constraint);

    protected internal override void AfterUpdate()
    {
        float scaled = Time.DeltaTime;
        float unscaled = Time.UnscaledDeltaTime;
        // Events may enable or disable animators: walk a stable count backwards-safe.
        for (int i = 0; i < animated.Count; i++)
        {
            var a = animated[i];
            try
            {
                a.Animate(a.UpdateMode == AnimationUpdateMode.Unscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, a as EngineObject);
            }
        }
        for (int i = 0; i < constraints.Count; i++)
        {
            try
            {
                constraints[i].Solve();
            }
            catch (Exception e)
            {
                Log.Exception(e, constraints[i] as EngineObject);
            }
        }
    }

    protected internal override void Reset()
    {
        animated.Clear();
        constraints.Clear();
    }
}
