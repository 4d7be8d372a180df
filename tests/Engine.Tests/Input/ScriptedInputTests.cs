/*
 * Checks that ScriptedInput plays presses in exactly the frames asked for. Ranges include both
 * ends and are matched against Time.FrameCount. Tests queue input, step, and collect the frames in
 * which held, down or up reads true, then compare whole lists, so a missing or extra edge fails.
 */
namespace Engine.Tests.Input;

using Input = Engine.Input;

public class ScriptedInputTests : InputTestBase
{
    [Theory]
    [InlineData(10, 10)]
    [InlineData(10, 12)]
    [InlineData(1, 1)]
    public void PressHoldsExactlyItsFramesWithOneDownAndOneUp(int from, int to)
    {
        Script.Press("Fire", from, to);
        var held = new List<int>();
        var down = new List<int>();
        var up = new List<int>();
        // Runs five frames past the end, so the up edge at to + 1 and any stray repeat are seen.
        while (Time.FrameCount < to + 5)
        {
            Step();
            if (Input.GetButton("Fire")) held.Add(Time.FrameCount);
            if (Input.GetButtonDown("Fire")) down.Add(Time.FrameCount);
            if (Input.GetButtonUp("Fire")) up.Add(Time.FrameCount);
        }
        Assert.Equal(Range(from, to), held);
        Assert.Equal([from], down);
        Assert.Equal([to + 1], up);
    }

    [Fact]
    public void HoldLastsTheGivenNumberOfFramesAndOverlapsMergeIntoOnePress()
    {
        // Hold takes a length, so 3 and 4 cover frames 3 to 6. With the press over 5 to 8 that
        // makes one press from 3 to 8.
        Script.Hold("Jump", 3, 4).Press("Jump", 5, 8);
        var down = new List<int>();
        var held = FramesWhere(() =>
        {
            // The probe runs once per frame, so it can record the down edges as well.
            if (Input.GetButtonDown("Jump")) down.Add(Time.FrameCount);
            return Input.GetButton("Jump");
        }, 12);
        Assert.Equal(Range(3, 8), held);
        Assert.Equal([3], down);
    }

    [Fact]
    public void TapPressesDuringTheNextFrameOnly()
    {
        Step(4);
        // Four frames have run, so the tap falls in frame 5.
        Script.Tap("Use");
        Assert.Equal([5], FramesWhere(() => Input.GetButton("Use"), 9));
    }

    [Theory]
    [InlineData(KeyCode.Insert)]
    [InlineData(KeyCode.Delete)]
    [InlineData(KeyCode.End)]
    [InlineData(KeyCode.K)]
    [InlineData(KeyCode.L)]
    public void RawKeyHasOneDownAndOneUpEdge(KeyCode key)
    {
        Script.PressKey(key, 5, 6);
        var down = new List<int>();
        var up = new List<int>();
        var held = new List<int>();
        while (Time.FrameCount < 10)
        {
            Step();
            if (Input.GetKeyDown(key)) down.Add(Time.FrameCount);
            if (Input.GetKeyUp(key)) up.Add(Time.FrameCount);
            if (Input.GetKey(key)) held.Add(Time.FrameCount);
        }
        Assert.Equal([5], down);
        Assert.Equal([7], up);
        Assert.Equal([5, 6], held);
    }

    [Fact]
    public void BoundKeyDrivesItsNamedButtonAndMouseButtonsHaveEdges()
    {
        Script.PressKey(KeyCode.Space, 2, 3).PressMouse(MouseButton.Left, 4, 4);
        Assert.Equal([2], FramesWhere(() => Input.GetButtonDown("Jump"), 3));
        // The probe stopped at frame 3; this step is frame 4, where the mouse press starts, and
        // the next one sees its release.
        Step();
        Assert.True(Input.GetButtonDown("Fire"));
        Assert.True(Input.GetMouseButtonDown(MouseButton.Left));
        Step();
        Assert.True(Input.GetMouseButtonUp(MouseButton.Left));
        Assert.True(Input.GetButtonUp("Fire"));
    }
}
