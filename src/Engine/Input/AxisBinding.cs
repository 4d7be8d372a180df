namespace Engine;

/// <summary>
/// One device source of a named axis: either an analog control (stick, trigger, mouse) read as it is, times
/// <see cref="Scale"/>, or a pair of keys/buttons whose -1/0/1 the smoothed value follows at
/// <see cref="Sensitivity"/> units per second while held and falls back at <see cref="Gravity"/> when released
/// (<see cref="Snap"/>: a reversal jumps through 0 first). Smoothing runs on unscaled time, so it works while paused.
/// </summary>
public sealed class AxisBinding
{
    public const float DefaultSensitivity = 3f, DefaultGravity = 3f;

    private AxisBinding(string name) => Name = name;

    public string Name { get; }
    public DeviceControl Analog { get; private init; }
    public DeviceControl Negative { get; private init; }
    public DeviceControl Positive { get; private init; }
    public float Scale { get; private init; } = 1f;

    /// <summary>Analog values closer to 0 than this read as 0.</summary>
    public float DeadZone { get; private init; }

    /// <summary>Units per second toward a held direction; infinity moves at once.</summary>
    public float Sensitivity { get; private init; } = DefaultSensitivity;

    /// <summary>Units per second back to 0 once released; infinity returns at once.</summary>
    public float Gravity { get; private init; } = DefaultGravity;

    public bool Snap { get; private init; } = true;

    public bool IsAnalog => !Analog.IsNone;

    public static AxisBinding FromAnalog(string name, DeviceControl control, float scale = 1f, float deadZone = 0f) =>
        new(name) { Analog = control, Scale = scale, DeadZone = deadZone };

    public static AxisBinding FromButtons(string name, DeviceControl negative, DeviceControl positive,
        float sensitivity = DefaultSensitivity, float gravity = DefaultGravity, bool snap = true) =>
        new(name) { Negative = negative, Positive = positive, Sensitivity = sensitivity, Gravity = gravity, Snap = snap };

    /// <summary>Buttons that set the axis to -1/0/1 with no smoothing.</summary>
    public static AxisBinding FromButtonsInstant(string name, DeviceControl negative, DeviceControl positive) =>
        FromButtons(name, negative, positive, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>The unsmoothed value this source reports now.</summary>
    public float RawValue(InputDeviceState state)
    {
        if (IsAnalog)
        {
            float v = Analog.Value(state) * Scale;
            return MathF.Abs(v) < DeadZone ? 0f : v;
        }
        return (Positive.IsHeld(state) ? 1f : 0f) - (Negative.IsHeld(state) ? 1f : 0f);
    }

    /// <summary>One frame of smoothing from <paramref name="current"/> toward <paramref name="raw"/>.</summary>
    public float Smooth(float current, float raw, float deltaTime)
    {
        if (IsAnalog) return raw;
        if (raw == 0f) return MoveTowards(current, 0f, Gravity * deltaTime);
        if (Snap && current * raw < 0f) current = 0f;
        return MoveTowards(current, raw, Sensitivity * deltaTime);
    }

    private static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;
}
