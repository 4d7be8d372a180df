/*
 * Turns a shared AnimatorController into one object's running state machine. Build copies the
 * controller's parameter defaults into flat arrays and makes one AnimatorLayerState per layer; the
 * setters and getters work on those arrays. While the component is enabled, AnimationSystem calls
 * Animate, which first steps each layer (time, clip events, transitions) and then, if the object
 * is still active, blends the layers' samples through the mixer into one pose. Play and the
 * CrossFade methods write the same layer records directly, without waiting for the next step.
 */
namespace Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object's hierarchy: parameters set by name or id, layers of
/// states blended by weight, transitions by condition and exit time, and the states' clip events sent to the
/// components of this object. Re-enabling it returns every layer to its entry state; parameters keep their values.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    private AnimatorController controller;
    /// <summary>
    /// Run-time values by parameter index, parallel to types. Ints, bools and triggers are kept as
    /// floats too, with true or a set trigger as 1.
    /// </summary>
    [Transient] private float[] values;
    [Transient] private AnimatorParameterType[] types;
    [Transient] private Dictionary<int, int> parameterIndex;
    [Transient] private AnimatorLayerState[] layers;
    [Transient] private PoseMixer mixer;
    [Transient] private HashSet<int> reported;

    public AnimatorController Controller
    {
        get => controller;
        set
        {
            controller = value;
            Build();
        }
    }

    public float Speed { get; set; } = 1f;
    public AnimationUpdateMode UpdateMode { get; set; }
    public int LayerCount => layers?.Length ?? 0;

    /// <summary>The id of a parameter or state name (stable across runs).</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 chars, where the multiplication is meant to wrap around.
        // string.GetHashCode would not do, as it varies between processes. A null name hashes like
        // an empty one.
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name ?? string.Empty) hash = (hash ^ c) * 16777619;
            return (int)hash;
        }
    }

    public void SetFloat(string name, float value) => Set(StringToHash(name), name, value, AnimatorParameterType.Float);
    public void SetFloat(int id, float value) => Set(id, null, value, AnimatorParameterType.Float);
    public float GetFloat(string name) => Get(StringToHash(name), name);
    public float GetFloat(int id) => Get(id, null);
    public void SetInteger(string name, int value) => Set(StringToHash(name), name, value, AnimatorParameterType.Int);
    public void SetInteger(int id, int value) => Set(id, null, value, AnimatorParameterType.Int);
    public int GetInteger(string name) => (int)Get(StringToHash(name), name);
    public int GetInteger(int id) => (int)Get(id, null);
    public void SetBool(string name, bool value) => Set(StringToHash(name), name, value ? 1f : 0f, AnimatorParameterType.Bool);
    public void SetBool(int id, bool value) => Set(id, null, value ? 1f : 0f, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Get(StringToHash(name), name) != 0f;
    public bool GetBool(int id) => Get(id, null) != 0f;
    public void SetTrigger(string name) => Set(StringToHash(name), name, 1f, AnimatorParameterType.Trigger);
    public void SetTrigger(int id) => Set(id, null, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(StringToHash(name), name, 0f, AnimatorParameterType.Trigger);
    public void ResetTrigger(int id) => Set(id, null, 0f, AnimatorParameterType.Trigger);

    public bool HasParameter(string name) => parameterIndex is not null && parameterIndex.ContainsKey(StringToHash(name));

    public float GetLayerWeight(int layer) => ValidLayer(layer) ? layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (ValidLayer(layer) && layer > 0) layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < LayerCount; i++)
            if (layers[i].Layer.Name == name) return i;
        return -1;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        ValidLayer(layer) ? new AnimatorStateInfo(layers[layer].Current, layers[layer].Time, SpeedOf(layers[layer].Current)) : default;

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        ValidLayer(layer) && layers[layer].InTransition ? new AnimatorStateInfo(layers[layer].Next, layers[layer].NextTime, SpeedOf(layers[layer].Next)) : default;

    public bool IsInTransition(int layer) => ValidLayer(layer) && layers[layer].InTransition;

    /// <summary>The clips of the layer's current state with their weights (the outgoing side of a transition).</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layer)
    {
        if (!ValidLayer(layer) || layers[layer].Current?.Clip is null) return Array.Empty<AnimatorClipInfo>();
        var l = layers[layer];
        return new[] { new AnimatorClipInfo(l.Current.Clip, 1f - l.Blend) };
    }

    /// <summary>Switches at once to a state; without a time the state keeps its time when it is already playing, else starts at 0.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!FindState(stateName, layer, out var l, out var state)) return;
        // Negative infinity marks an omitted time, which leaves 0 free as a real request to
        // restart. A given time is a fraction: 0.5 in a 2 second state starts at 1 second.
        float time = float.IsNegativeInfinity(normalizedTime) ? (l.Current == state ? l.Time : 0f) : normalizedTime * state.Length;
        l.Enter(state, time);
    }

    /// <summary>Blends into a state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!FindState(stateName, layer, out var l, out var state)) return;
        // A quarter of a 2 second state gives a 0.5 second blend. With no current state the length
        // is 0, so Begin switches at once.
        float seconds = normalizedDuration * (l.Current?.Length ?? 0f);
        l.Begin(state, normalizedTimeOffset * state.Length, seconds);
    }

    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!FindState(stateName, layer, out var l, out var state)) return;
        l.Begin(state, normalizedTimeOffset * state.Length, seconds);
    }

    protected override void Awake()
    {
        if (layers is null && controller is not null) Build();
    }

    protected override void OnEnable()
    {
        if (layers is not null)
            foreach (var l in layers) l.Enter(l.Layer.DefaultState, 0f);
        AnimationSystem.Add(this);
    }

    protected override void OnDisable() => AnimationSystem.Remove(this);

    protected override void OnCloned(Component source, CloneMap map)
    {
        var original = (Animator)source;
        // Build gives the clone arrays and layer records of its own, so the two animators run
        // apart. Only the parameter values are then taken from the source; layers begin with their
        // default states and weights.
        Build();
        if (original.values is not null && values is not null) Array.Copy(original.values, values, values.Length);
    }

    void IAnimated.Animate(float deltaTime)
    {
        if (layers is null) return;
        float dt = deltaTime * Speed;
        foreach (var l in layers) Step(l, dt);
        // Clip events fired in Step may have disabled this component or its object; then no pose
        // is written.
        if (!gameObject.activeInHierarchy || !Enabled) return;

        mixer ??= new PoseMixer(Transform);
        // Goes from the top layer down to the base, closing each layer's samples with EndLayer
        // before the next begins. ClipPlayer feeds the mixer in the same order, so keep it.
        for (int i = layers.Length - 1; i >= 0; i--)
        {
            var l = layers[i];
            float blend = l.Blend;
            Sample(l.Current, l.Time, 1f - blend);
            Sample(l.Next, l.NextTime, blend);
            mixer.EndLayer(i == 0 ? 1f : l.Weight);
        }
        mixer.Apply();
    }

    /// <summary>
    /// Advances one layer: time moves and events fire first, then transitions are judged on the
    /// time span just covered, and last a finished blend is completed. Times are not wrapped here,
    /// since exit times and normalized time count whole loops.
    /// </summary>
    private void Step(AnimatorLayerState l, float dt)
    {
        if (l.Current is null) return;
        float from = l.Time;
        l.Time += dt * l.Current.Speed;
        Fire(l.Current, from, l.Time);
        if (l.Next is not null)
        {
            float nextFrom = l.NextTime;
            l.NextTime += dt * l.Next.Speed;
            l.Elapsed += dt;
            Fire(l.Next, nextFrom, l.NextTime);
        }
        // A paused clock freezes the machine: triggers wait for time to run again.
        if (dt == 0f || !Enabled || !gameObject.activeInHierarchy) return;

        // Any-state transitions come first and may interrupt a blend; the current state's own wait
        // until none is under way. A taken any-state transition returns true, so at most one
        // starts per step, even when it was instant and left Next empty.
        if (!TryTransitions(l, l.Layer.AnyStateTransitions, true, from) && l.Next is null)
            TryTransitions(l, l.Current.Transitions, false, from);

        // The incoming state keeps the time it reached while blending, so its motion does not jump
        // when it takes over.
        if (l.Next is not null && l.Elapsed >= l.Duration) l.Enter(l.Next, l.NextTime);
    }

    private bool TryTransitions(AnimatorLayerState l, IReadOnlyList<AnimatorTransition> transitions, bool fromAnyState, float previousTime)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            // Without this, a condition that stays true would restart the destination on each step
            // and the blend would not finish.
            if (fromAnyState && !t.CanTransitionToSelf && (t.Destination == l.Current || t.Destination == l.Next)) continue;
            if (t.HasExitTime && !PassedExitTime(l.Current, previousTime, l.Time, t.ExitTime)) continue;
            // With neither exit time nor conditions nothing would hold it back, so such a
            // transition is never taken.
            if (!t.HasExitTime && t.Conditions.Count == 0) continue;
            if (!ConditionsHold(t)) continue;
            // Triggers are cleared only once the transition is certain, so one that failed on
            // another condition leaves its trigger set for later steps.
            ConsumeTriggers(t);
            l.Begin(t.Destination, t.Offset * t.Destination.Length, t.Duration);
            return true;
        }
        return false;
    }

    /// <summary>
    /// For a loop with an exit time below 1, compares how often each end of the step has passed it:
    /// at 0.75, going from 1.7 to 1.8 gives floors of 0.95 and 1.05, 0 and 1, so it passed; going
    /// on to 1.9 stays at 1. Otherwise the exit time is a plain threshold, met on each step at or
    /// beyond it.
    /// </summary>
    private static bool PassedExitTime(AnimatorState state, float previousTime, float time, float exitTime)
    {
        float length = state.Length;
        float before = previousTime / length, now = time / length;
        if (state.Loop && exitTime < 1f)
            return MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime) || (before == 0f && now == 0f && exitTime == 0f);
        return now >= exitTime;
    }

    /// <summary>
    /// An empty list holds, which lets a transition depend on exit time alone. A parameter the
    /// controller lacks fails the test without a warning.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!parameterIndex.TryGetValue(conditions[i].ParameterId, out int index)) return false;
            if (!conditions[i].Holds(values[index])) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (parameterIndex.TryGetValue(conditions[i].ParameterId, out int index) && types[index] == AnimatorParameterType.Trigger) values[index] = 0f;
    }

    private void Fire(AnimatorState state, float from, float to)
    {
        if (state.Clip is not null) ClipTiming.FireEvents(state.Clip, gameObject, from, to, state.Loop ? WrapMode.Loop : WrapMode.ClampForever);
    }

    private void Sample(AnimatorState state, float time, float weight)
    {
        if (state?.Clip is null || weight <= 0f) return;
        mixer.Sample(state.Clip, ClipTiming.Wrap(time, state.Clip.Length, state.Loop ? WrapMode.Loop : WrapMode.ClampForever), weight);
    }

    private float SpeedOf(AnimatorState state) => (state?.Speed ?? 0f) * Speed;

    /// <summary>
    /// Parameter and layer counts are fixed here, so ones added to the controller later are not
    /// seen until the next Build; states and transitions are read live from the shared controller.
    /// </summary>
    private void Build()
    {
        reported = null;
        mixer = null;
        if (controller is null)
        {
            layers = null;
            values = null;
            types = null;
            parameterIndex = null;
            return;
        }
        var parameters = controller.Parameters;
        values = new float[parameters.Count];
        types = new AnimatorParameterType[parameters.Count];
        parameterIndex = new Dictionary<int, int>();
        for (int i = 0; i < parameters.Count; i++)
        {
            values[i] = parameters[i].DefaultValue;
            types[i] = parameters[i].Type;
            parameterIndex[parameters[i].Id] = i;
        }
        layers = new AnimatorLayerState[controller.Layers.Count];
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = controller.Layers[i];
            layers[i] = new AnimatorLayerState { Layer = layer, Weight = i == 0 ? 1f : layer.DefaultWeight };
            layers[i].Enter(layer.DefaultState, 0f);
        }
    }

    private void Set(int id, string name, float value, AnimatorParameterType type)
    {
        if (!TryParameter(id, name, out int index)) return;
        // The parameter's declared type decides, not the setter used: SetFloat with 2.6 on an Int
        // stores 3.
        if (types[index] == AnimatorParameterType.Int) value = MathF.Round(value);
        values[index] = value;
    }

    private float Get(int id, string name) => TryParameter(id, name, out int index) ? values[index] : 0f;

    private bool TryParameter(int id, string name, out int index)
    {
        index = -1;
        if (parameterIndex is not null && parameterIndex.TryGetValue(id, out index)) return true;
        if ((reported ??= new()).Add(id))
            Log.Warning("Animator has no parameter '" + (name ?? id.ToString()) + "'.", gameObject);
        return false;
    }

    private bool ValidLayer(int layer) => layers is not null && layer >= 0 && layer < layers.Length;

    private bool FindState(string stateName, int layer, out AnimatorLayerState found, out AnimatorState state)
    {
        found = null;
        state = null;
        if (layers is not null)
        {
            int hash = StringToHash(stateName);
            // A negative layer searches from the base up and the first match wins; the hash
            // matches a short name or a "Layer.State" path.
            for (int i = 0; i < layers.Length; i++)
            {
                if (layer >= 0 && i != layer) continue;
                state = layers[i].Layer.FindState(hash);
                if (state is null) continue;
                found = layers[i];
                return true;
            }
        }
        if ((reported ??= new()).Add(StringToHash(stateName)))
            Log.Warning("Animator has no state '" + stateName + "'.", gameObject);
        return false;
    }
}
