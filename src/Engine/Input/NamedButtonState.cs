namespace Engine;

/// <summary>A named button as the frame sees it: its bound controls and its held state this frame and the last.</summary>
internal sealed class NamedButtonState
{
    public NamedButtonState(string name) => Name = name;

    public string Name { get; }
    public DeviceControl[] Controls = Array.Empty<DeviceControl>();
    public bool Held, WasHeld;
    public bool VirtualHeld, VirtualTapped;

    public void Sample(InputDeviceState state, int id)
    {
        WasHeld = Held;
        bool held = state.IsNamedHeld(id);
        for (int i = 0; !held && i < Controls.Length; i++) held = Controls[i].IsHeld(state);
        Held = held;
    }
}
