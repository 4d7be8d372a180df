/*
 * Checks how the table in Input.Bindings ties names to keys, buttons and axes. Tests replace or
 * edit the table, script raw input and read it back by name. Input.DefaultBindings is static and
 * survives Runtime.Reset, which builds the live table from it, so a test that changes it must
 * restore it.
 */
namespace Engine.Tests.Input;

using Input = Engine.Input;

public class BindingTests : InputTestBase
{
    [Fact]
    public void WithoutAGameTableNothingIsBoundAndEveryResetStartsFromTheDefaultTable()
    {
        var saved = Input.DefaultBindings;
        try
        {
            Input.DefaultBindings = null;
            Runtime.Reset();
            Assert.Empty(Input.Bindings.Buttons);
            Assert.Empty(Input.Bindings.Axes);

            Input.DefaultBindings = () => new InputBindings().Button("Dash", KeyCode.Q);
            // A hand-set empty table, which Reset must replace by calling the default factory
            // again.
            Input.Bindings = new InputBindings();
            Runtime.Reset();
            Assert.True(Input.Bindings.HasButton("Dash"));
        }
        finally
        {
            Input.DefaultBindings = saved;
            // Resetting after the restore rebuilds the live table from the restored default as
            // well.
            Runtime.Reset();
        }
    }

    [Fact]
    public void RebindingTakesEffectAtOnceAndFreesTheOldKey()
    {
        Input.Bindings = SampleBindings.Create().Rebind("Jump", KeyCode.J);
        Script.PressKey(KeyCode.Space, 1, 1).PressKey(KeyCode.J, 3, 3);
        // Space in frame 1 no longer counts, so J in frame 3 is the one press seen.
        Assert.Equal([3], FramesWhere(() => Input.GetButton("Jump"), 5));
    }

    [Fact]
    public void RemovingANameLeavesItReadingAsUnbound()
    {
        Input.Bindings = SampleBindings.Create().Remove("Fire").Remove("Mouse X");
        Script.PressMouse(MouseButton.Left, 1, 1).MoveMouse(new Vector2(30, 0), 1, 1);
        Step();
        Assert.False(Input.GetButton("Fire"));
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        // Removing the name leaves the raw mouse button readable.
        Assert.True(Input.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void AnAxisBoundAsAButtonHoldsPastHalfTravel()
    {
        Input.Bindings = new InputBindings().Button("Fire", GamepadAxis.RightTrigger);
        // Exactly 0.5 does not count as held; 0.6 does.
        Script.SetGamepadAxis(GamepadAxis.RightTrigger, 0.5f, 1, 1).SetGamepadAxis(GamepadAxis.RightTrigger, 0.6f, 2, 2);
        Assert.Equal([2], FramesWhere(() => Input.GetButton("Fire"), 3));
    }

    /// <summary>
    /// Covers an unknown name, an empty one, null, wrong letter case and an axis name. The left
    /// button and the mouse are active meanwhile, so a loose name match would be noticed.
    /// </summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("fire")]
    [InlineData("Mouse X")]
    public void UnknownButtonNamesReadAsNotPressed(string name)
    {
        Script.PressMouse(MouseButton.Left, 1, 3).MoveMouse(new Vector2(5, 5), 1, 3);
        for (int i = 0; i < 3; i++)
        {
            Step();
            Assert.False(Input.GetButton(name));
            Assert.False(Input.GetButtonDown(name));
            Assert.False(Input.GetButtonUp(name));
        }
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData(null)]
    [InlineData("mouse x")]
    [InlineData("Fire")]
    public void UnknownAxisNamesReadZero(string name)
    {
        // Fire is held here, yet a button's name must not read as an axis.
        Script.PressMouse(MouseButton.Left, 1, 3).MoveMouse(new Vector2(5, 5), 1, 3);
        Step();
        Assert.Equal(0f, Input.GetAxis(name));
        Assert.Equal(0f, Input.GetAxisRaw(name));
    }
}
