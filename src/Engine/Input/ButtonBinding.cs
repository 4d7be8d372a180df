namespace Engine;

/// <summary>A named button and the device controls that hold it (any one of them is enough).</summary>
public sealed class ButtonBinding
{
    internal readonly List<DeviceControl> controls = new();

    public ButtonBinding(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<DeviceControl> Controls => controls;
}
