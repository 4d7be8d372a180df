using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The on-screen sticks and buttons as a set: the hide switch, showing them at the first touch of a screen,
/// and the sprite shown on a named button.
/// </summary>
public sealed class OnScreenControls : EngineSystem
{
    private static bool visible = true;
    private readonly List<OnScreenControl> controls = new();

    public static OnScreenControls Instance => Runtime.GetSystem<OnScreenControls>();

    public static OnScreenControls Ensure() => Instance ?? Runtime.AddSystem(new OnScreenControls());

    /// <summary>Shows or hides every on-screen control; hidden ones let go of their inputs and catch no pointer.</summary>
    public static bool Visible
    {
        get => visible;
        set
        {
            visible = value;
            foreach (var c in Ensure().controls) c.ApplyVisibility(value);
        }
    }

    /// <summary>While hidden, the first finger on a touch screen shows them (the mouse standing in for one does not).</summary>
    public static bool ShowOnTouch { get; set; }

    public IReadOnlyList<OnScreenControl> Controls => controls;

    protected internal override void BeginFrame()
    {
        if (!visible && ShowOnTouch && Input.DeviceTouchCount > 0) Visible = true;
    }

    /// <summary>Sets the sprite of every on-screen button bound to <paramref name="buttonName"/>; false when there is none.</summary>
    public static bool SetButtonSprite(string buttonName, Sprite sprite)
    {
        bool any = false;
        var system = Instance;
        if (system is null) return false;
        foreach (var c in system.controls)
            if (c is OnScreenButton b && b.ButtonName == buttonName)
            {
                b.Sprite = sprite;
                any = true;
            }
        return any;
    }

    internal void Add(OnScreenControl c)
    {
        if (!controls.Contains(c)) controls.Add(c);
    }

    internal void Remove(OnScreenControl c) => controls.Remove(c);

    protected internal override void Reset()
    {
        controls.Clear();
        visible = true;
        ShowOnTouch = false;
    }
}
