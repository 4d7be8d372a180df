namespace Engine;

/// <summary>
/// Something that reports device input: the desktop back end, a test script. Once per frame, before anything reads
/// input, every source writes what it sees into the same cleared <see cref="InputDeviceState"/>.
/// </summary>
public interface IInputSource
{
    void Poll(InputDeviceState state);
}
