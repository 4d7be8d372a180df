/*
 * Combines the sources bound to one axis name with the value written directly under that name.
 * Bind installs the sources, then Sample recomputes Raw and Value from the device state, carrying
 * Smoothed over from one call to the next.
 */
namespace Engine;

/// <summary>A named axis as the frame sees it: its sources, each with its own smoothed value, and the combined values.</summary>
internal sealed class NamedAxisState
{
    public NamedAxisState(string name) => Name = name;

    public string Name { get; }
    public AxisBinding[] Sources = Array.Empty<AxisBinding>();
    public float[] Smoothed = Array.Empty<float>();
    public float Raw, Value;
    public float VirtualValue;

    /// <summary>
    /// Smoothed runs parallel to Sources, so both are replaced together and smoothing restarts from
    /// 0.
    /// </summary>
    public void Bind(AxisBinding[] sources)
    {
        Sources = sources;
        Smoothed = new float[sources.Length];
    }

    public void Sample(InputDeviceState state, int id, float deltaTime)
    {
        float named = state.NamedValue(id);
        // The directly written value enters both results unsmoothed; on equal magnitudes it beats
        // the sources, and an earlier source beats a later one.
        float raw = named, value = named;
        for (int i = 0; i < Sources.Length; i++)
        {
            float r = Sources[i].RawValue(state);
            Smoothed[i] = Sources[i].Smooth(Smoothed[i], r, deltaTime);
            raw = InputDeviceState.LargerMagnitude(raw, r);
            value = InputDeviceState.LargerMagnitude(value, Smoothed[i]);
        }
        Raw = raw;
        Value = value;
    }
}
