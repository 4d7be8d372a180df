namespace Engine;

/// <summary>
/// Named buttons and axes read by the game each frame, plus raw keys, mouse and touches. Sampled once at the start
/// of every frame from the registered <see cref="IInputSource"/>s and the virtual (on-screen) controls, so every
/// reader in a frame sees the same values. Names nobody bound read as not held and 0.
/// </summary>
public static class Input
{
    private static readonly List<IInputSource> sources = new();
    private static readonly Dictionary<string, int> buttonIds = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> axisIds = new(StringComparer.Ordinal);
    private static readonly List<NamedButtonState> buttons = new();
    private static readonly List<NamedAxisState> axes = new();
    private static readonly Touch[] touches = new Touch[InputDeviceState.MaxTouches * 2];
    private static InputDeviceState current = new();
    private static InputDeviceState previous = new();
    private static InputBindings bindings;
    private static Func<InputBindings> defaultBindings = () => new InputBindings();
    private static int touchCount;
    private static int deviceTouchCount;

    static Input() => Reset();

    /// <summary>The binding table in force; setting it rebinds at once (named virtual controls are kept).</summary>
    public static InputBindings Bindings
    {
        get => bindings;
        set
        {
            bindings = value ?? new InputBindings();
            Compile();
        }
    }

    /// <summary>
    /// Makes the table every reset starts from. The game sets its own at start-up; without one nothing is bound.
    /// </summary>
    public static Func<InputBindings> DefaultBindings
    {
        get => defaultBindings;
        set => defaultBindings = value ?? (() => new InputBindings());
    }

    /// <summary>When no finger is down, the left mouse button held reports a touch (finger 0) at the pointer.</summary>
    public static bool MouseActsAsTouch { get; set; } = true;

    /// <summary>This frame's device state, as the sources wrote it.</summary>
    public static InputDeviceState Devices => current;

    public static bool GetButton(string name) => Button(name) is { Held: true };
    public static bool GetButtonDown(string name) => Button(name) is { Held: true, WasHeld: false };
    public static bool GetButtonUp(string name) => Button(name) is { Held: false, WasHeld: true };

    /// <summary>The smoothed value (analog sources pass through; button sources follow their sensitivity and gravity).</summary>
    public static float GetAxis(string name) => Axis(name)?.Value ?? 0f;

    public static float GetAxisRaw(string name) => Axis(name)?.Raw ?? 0f;

    public static bool GetKey(KeyCode key) => current.IsHeld(key);
    public static bool GetKeyDown(KeyCode key) => current.IsHeld(key) && !previous.IsHeld(key);
    public static bool GetKeyUp(KeyCode key) => !current.IsHeld(key) && previous.IsHeld(key);

    public static bool GetMouseButton(MouseButton button) => current.IsHeld(button);
    public static bool GetMouseButtonDown(MouseButton button) => current.IsHeld(button) && !previous.IsHeld(button);
    public static bool GetMouseButtonUp(MouseButton button) => !current.IsHeld(button) && previous.IsHeld(button);

    public static bool GetGamepadButton(GamepadButton button) => current.IsHeld(button);
    public static float GetGamepadAxis(GamepadAxis axis) => current.Value(axis);

    /// <summary>Pointer position in pixels from the window's top-left corner.</summary>
    public static Vector2 MousePosition => current.MousePosition;

    /// <summary>Pointer movement this frame in pixels, y downward.</summary>
    public static Vector2 MouseDelta => current.MouseDelta;

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public static float MouseScrollDelta => current.ScrollDelta;

    /// <summary>Fingers this frame, including those lifted since the last frame (phase Ended).</summary>
    public static int TouchCount => touchCount;

    public static ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    /// <summary>Fingers a touch screen reports this frame, leaving out the mouse standing in for one.</summary>
    public static int DeviceTouchCount => deviceTouchCount;

    /// <summary>The touch at <paramref name="index"/>; out of range gives an ended touch of finger -1.</summary>
    public static Touch GetTouch(int index) =>
        (uint)index < (uint)touchCount ? touches[index] : new Touch(-1, Vector2.Zero, Vector2.Zero, TouchPhase.Ended);

    /// <summary>
    /// Holds or releases a named button from code (on-screen controls). Combined with the devices: held when any
    /// source holds it. A press and release between two frames still counts as held for one frame.
    /// </summary>
    public static void SetVirtualButton(string name, bool held)
    {
        int id = ButtonId(name, create: true);
        if (id < 0) return;
        var button = buttons[id];
        button.VirtualHeld = held;
        if (held) button.VirtualTapped = true;
    }

    /// <summary>Sets a named axis from code (on-screen sticks) until changed; against the devices the largest magnitude wins.</summary>
    public static void SetVirtualAxis(string name, float value)
    {
        int id = AxisId(name, create: true);
        if (id >= 0) axes[id].VirtualValue = float.IsFinite(value) ? value : 0f;
    }

    public static void ClearVirtualControls()
    {
        foreach (var b in buttons) b.VirtualHeld = b.VirtualTapped = false;
        foreach (var a in axes) a.VirtualValue = 0f;
    }

    /// <summary>Adds a device source, polled every frame from the next frame on; the source is returned.</summary>
    public static T AddSource<T>(T source) where T : IInputSource
    {
        if (source is not null && !sources.Contains(source)) sources.Add(source);
        return source;
    }

    public static void RemoveSource(IInputSource source) => sources.Remove(source);

    internal static int ButtonId(string name, bool create)
    {
        if (name is null) return -1;
        if (buttonIds.TryGetValue(name, out int id)) return id;
        if (!create) return -1;
        id = buttons.Count;
        buttons.Add(new NamedButtonState(name));
        buttonIds.Add(name, id);
        return id;
    }

    internal static int AxisId(string name, bool create)
    {
        if (name is null) return -1;
        if (axisIds.TryGetValue(name, out int id)) return id;
        if (!create) return -1;
        id = axes.Count;
        axes.Add(new NamedAxisState(name));
        axisIds.Add(name, id);
        return id;
    }

    private static NamedButtonState Button(string name)
    {
        int id = ButtonId(name, create: false);
        return id < 0 ? null : buttons[id];
    }

    private static NamedAxisState Axis(string name)
    {
        int id = AxisId(name, create: false);
        return id < 0 ? null : axes[id];
    }

    internal static void BeginFrame()
    {
        (previous, current) = (current, previous);
        current.Clear(previous.MousePosition);
        for (int i = 0; i < sources.Count; i++)
        {
            try
            {
                sources[i].Poll(current);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        ApplyVirtualControls();
        deviceTouchCount = current.TouchCount;
        if (MouseActsAsTouch && current.TouchCount == 0 && current.IsHeld(MouseButton.Left))
            current.AddTouch(0, current.MousePosition);

        for (int i = 0; i < buttons.Count; i++) buttons[i].Sample(current, i);
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < axes.Count; i++) axes[i].Sample(current, i, dt);
        UpdateTouches();
    }

    private static void ApplyVirtualControls()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.VirtualHeld || b.VirtualTapped) current.HoldButton(b.Name);
            b.VirtualTapped = false;
        }
        for (int i = 0; i < axes.Count; i++)
            if (axes[i].VirtualValue != 0f) current.SetAxis(axes[i].Name, axes[i].VirtualValue);
    }

    private static void UpdateTouches()
    {
        touchCount = 0;
        for (int i = 0; i < current.TouchCount; i++)
        {
            var position = current.TouchPosition(i);
            int before = previous.TouchIndex(current.TouchFingerId(i));
            var delta = before < 0 ? Vector2.Zero : position - previous.TouchPosition(before);
            var phase = before < 0 ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches[touchCount++] = new Touch(current.TouchFingerId(i), position, delta, phase);
        }
        for (int i = 0; i < previous.TouchCount; i++)
            if (current.TouchIndex(previous.TouchFingerId(i)) < 0)
                touches[touchCount++] = new Touch(previous.TouchFingerId(i), previous.TouchPosition(i), Vector2.Zero, TouchPhase.Ended);
    }

    /// <summary>Rebuilds the per-name state from the binding table, keeping every name's id.</summary>
    private static void Compile()
    {
        foreach (var b in buttons) b.Controls = Array.Empty<DeviceControl>();
        foreach (var a in axes) a.Bind(Array.Empty<AxisBinding>());
        foreach (var binding in bindings.Buttons)
            buttons[ButtonId(binding.Name, create: true)].Controls = binding.Controls.ToArray();
        foreach (var group in bindings.Axes.GroupBy(a => a.Name))
            axes[AxisId(group.Key, create: true)].Bind(group.ToArray());
    }

    /// <summary>Back to the start: the default table, no sources, nothing held, cursor free and shown.</summary>
    internal static void Reset()
    {
        sources.Clear();
        buttonIds.Clear();
        axisIds.Clear();
        buttons.Clear();
        axes.Clear();
        current = new InputDeviceState();
        previous = new InputDeviceState();
        touchCount = 0;
        deviceTouchCount = 0;
        MouseActsAsTouch = true;
        Cursor.Reset();
        Bindings = defaultBindings();
    }
}
