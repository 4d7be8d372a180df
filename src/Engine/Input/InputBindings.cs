namespace Engine;

/// <summary>
/// The one table from device controls to named buttons and axes. A name may have several axis sources; the one
/// with the largest magnitude wins. Keyboard movement reaches the game through the four direction buttons, not
/// the stick axes, because the game adds the two together.
/// </summary>
public sealed class InputBindings
{
    /// <summary>Pixels of mouse movement to axis units, and wheel notches to axis units.</summary>
    public const float MouseAxisScale = 0.1f, WheelAxisScale = 0.1f;

    private readonly List<ButtonBinding> buttons = new();
    private readonly List<AxisBinding> axes = new();

    public IReadOnlyList<ButtonBinding> Buttons => buttons;
    public IReadOnlyList<AxisBinding> Axes => axes;

    /// <summary>Adds controls to the named button (creating it).</summary>
    public InputBindings Button(string name, params DeviceControl[] controls)
    {
        var binding = FindButton(name);
        if (binding is null)
        {
            binding = new ButtonBinding(name);
            buttons.Add(binding);
        }
        foreach (var control in controls)
            if (!control.IsNone && !binding.controls.Contains(control)) binding.controls.Add(control);
        return this;
    }

    public InputBindings Axis(AxisBinding source)
    {
        axes.Add(source);
        return this;
    }

    /// <summary>Replaces the controls of a button, as a key-rebinding screen would.</summary>
    public InputBindings Rebind(string name, params DeviceControl[] controls)
    {
        FindButton(name)?.controls.Clear();
        return Button(name, controls);
    }

    /// <summary>Removes a button or axis name with all its sources.</summary>
    public InputBindings Remove(string name)
    {
        buttons.RemoveAll(b => b.Name == name);
        axes.RemoveAll(a => a.Name == name);
        return this;
    }

    public bool HasButton(string name) => FindButton(name) is not null;
    public bool HasAxis(string name) => axes.Exists(a => a.Name == name);

    /// <summary>The controls that hold a button; empty for a name nobody bound.</summary>
    public IReadOnlyList<DeviceControl> ControlsOf(string name) => FindButton(name)?.Controls ?? Array.Empty<DeviceControl>();

    public IEnumerable<AxisBinding> SourcesOf(string name) => axes.Where(a => a.Name == name);

    /// <summary>The first button bound to a control, or null.</summary>
    public string ButtonBoundTo(DeviceControl control) => buttons.Find(b => b.controls.Contains(control))?.Name;

    private ButtonBinding FindButton(string name) => buttons.Find(b => b.Name == name);
}
