/*
 * Measures the managed memory that 120 frames of the running gym allocate, with touch, mouse and
 * sound in use, and holds it under 1024 bytes.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Game.Levels;
using Game.Tests.Core;

namespace Game.Tests.Levels;

public class GymAllocationTests : CoreTest
{
    [Fact]
    public void Frames_of_the_gym_interface_and_sound_allocate_nothing_once_running()
    {
        AudioSystem.Output = new SilentAudioOutput();
        Screen.SetSize(1280, 720);
        var script = Engine.Input.AddSource(new ScriptedInput());
        Load(Gym.Build);
        // A finger dragging the move stick and the mouse hovering the button, through the measured frames.
        for (int f = 1; f < 400; f++)
        {
            script.Touch(0, new Vector2(120f + f % 40, 580f), f, f);
            script.PlaceMouse(new Vector2(1100f + f % 7, 50f), f, f);
        }
        // Sixty frames absorb one-time start-up allocations. The input script reaches frame 399,
        // well past the 180 frames stepped here.
        Step(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 1024, allocated + " bytes allocated over 120 frames");
    }
}
