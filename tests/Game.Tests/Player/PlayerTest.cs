using Engine;
using Game.Tests.Core;

namespace Game.Tests.Player;

/// <summary>Player tests: the core test base plus named controls held from code.</summary>
public abstract class PlayerTest : CoreTest
{
    protected static void Hold(string button, bool held = true) => Input.SetVirtualButton(button, held);

    protected static void Release(string button) => Input.SetVirtualButton(button, false);

    protected static void SetAxis(string axis, float value) => Input.SetVirtualAxis(axis, value);

    /// <summary>Holds a button for one frame and releases it for the next.</summary>
    protected static void Tap(string button)
    {
        Hold(button);
        Step();
        Release(button);
    }
}
