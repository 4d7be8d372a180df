namespace Engine;

/// <summary>
/// What the devices report in one frame. It starts each frame cleared (the mouse keeps its position) and every
/// <see cref="IInputSource"/> adds to it, so several sources combine: a key or button is held when any source holds
/// it, mouse movement and wheel add up, and for an axis the largest magnitude wins. Besides the devices it carries
/// named buttons and axes written directly (on-screen controls, scripts), combined with the bound devices by name.
/// </summary>
public sealed class InputDeviceState
{
    public const int MaxTouches = 10;

    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    internal static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    internal static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;
    internal static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] mouseButtons = new bool[MouseButtonCount];
    private readonly bool[] gamepadButtons = new bool[GamepadButtonCount];
    private readonly float[] gamepadAxes = new float[GamepadAxisCount];
    private readonly int[] touchIds = new int[MaxTouches];
    private readonly Vector2[] touchPositions = new Vector2[MaxTouches];
    private bool[] namedButtons = new bool[32];
    private float[] namedAxes = new float[32];

    /// <summary>Pointer position in pixels from the window's top-left corner.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Pointer movement this frame in pixels, y downward as on the screen.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; private set; }

    public bool GamepadConnected { get; set; }
    public int TouchCount { get; private set; }

    public void Hold(KeyCode key)
    {
        if ((uint)key < (uint)KeyCount && key != KeyCode.None) keys[(int)key] = true;
    }

    public void Hold(MouseButton button)
    {
        if ((uint)button < (uint)MouseButtonCount) mouseButtons[(int)button] = true;
    }

    public void Hold(GamepadButton button)
    {
        if ((uint)button < (uint)GamepadButtonCount) gamepadButtons[(int)button] = true;
    }

    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        if ((uint)axis < (uint)GamepadAxisCount) gamepadAxes[(int)axis] = LargerMagnitude(gamepadAxes[(int)axis], value);
    }

    public void MoveMouse(Vector2 delta) => MouseDelta += delta;

    public void Scroll(float notches) => ScrollDelta += notches;

    /// <summary>Reports a finger down; a finger id reported twice keeps its first position. Extra fingers are dropped.</summary>
    public void AddTouch(int fingerId, Vector2 position)
    {
        if (TouchIndex(fingerId) >= 0 || TouchCount == MaxTouches) return;
        touchIds[TouchCount] = fingerId;
        touchPositions[TouchCount] = position;
        TouchCount++;
    }

    /// <summary>Holds the named button this frame, as an on-screen control or a script would.</summary>
    public void HoldButton(string name)
    {
        int id = Input.ButtonId(name, create: true);
        if (id < 0) return;
        if (id >= namedButtons.Length) Array.Resize(ref namedButtons, Math.Max(id + 1, namedButtons.Length * 2));
        namedButtons[id] = true;
    }

    /// <summary>Sets the named axis this frame; against other sources of the same name the largest magnitude wins.</summary>
    public void SetAxis(string name, float value)
    {
        int id = Input.AxisId(name, create: true);
        if (id < 0) return;
        if (id >= namedAxes.Length) Array.Resize(ref namedAxes, Math.Max(id + 1, namedAxes.Length * 2));
        namedAxes[id] = LargerMagnitude(namedAxes[id], value);
    }

    public bool IsHeld(KeyCode key) => (uint)key < (uint)KeyCount && keys[(int)key];
    public bool IsHeld(MouseButton button) => (uint)button < (uint)MouseButtonCount && mouseButtons[(int)button];
    public bool IsHeld(GamepadButton button) => (uint)button < (uint)GamepadButtonCount && gamepadButtons[(int)button];
    public float Value(GamepadAxis axis) => (uint)axis < (uint)GamepadAxisCount ? gamepadAxes[(int)axis] : 0f;

    public float Value(MouseAxis axis) => axis switch
    {
        MouseAxis.X => MouseDelta.X,
        MouseAxis.Y => -MouseDelta.Y,
        MouseAxis.Wheel => ScrollDelta,
        _ => 0f,
    };

    public int TouchFingerId(int index) => touchIds[index];
    public Vector2 TouchPosition(int index) => touchPositions[index];

    internal int TouchIndex(int fingerId)
    {
        for (int i = 0; i < TouchCount; i++)
            if (touchIds[i] == fingerId) return i;
        return -1;
    }

    internal bool IsNamedHeld(int id) => id < namedButtons.Length && namedButtons[id];
    internal float NamedValue(int id) => id < namedAxes.Length ? namedAxes[id] : 0f;

    /// <summary>Starts a new frame: nothing held or moved; the pointer stays where it was.</summary>
    internal void Clear(Vector2 mousePosition)
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        Array.Clear(gamepadButtons);
        Array.Clear(gamepadAxes);
        Array.Clear(namedButtons);
        Array.Clear(namedAxes);
        MousePosition = mousePosition;
        MouseDelta = Vector2.Zero;
        ScrollDelta = 0f;
        GamepadConnected = false;
        TouchCount = 0;
    }

    internal static float LargerMagnitude(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
