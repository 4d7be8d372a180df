/*
 * Checks the force-power selector, a panel that fades in while ForceToggle is held, scrolls on the
 * ForceSelect axis and equips the row it reaches. The tests load a caster, drive the input frame
 * by frame and compare index, equipped power and container position. A saved index has to be in
 * Prefs before LoadCaster runs, because the selector picks it up while loading.
 */
using Engine;
using Engine.Audio;
using Game.Core;
using Game.Weapons;

namespace Game.Tests.Powers;

public class SelectorTests : PowersTest
{
    /// <summary>
    /// Gives 0 when there is no audio system. Callers compare two readings, so sounds from opening
    /// the panel cancel out.
    /// </summary>
    private static int UiSounds() =>
        AudioSystem.Instance?.Voices.Count(v => v.Source == ServiceLocator.AudioManager_SL.UISFXSource) ?? 0;

    [Fact]
    public void ASavedIndexBeyondTheListSelectsTheLastPower()
    {
        // The last valid index is 1, so a saved 5 has to end as 1, with the container one step
        // along.
        Prefs.SetInt(UI_ForcePowers_Select.IndexKey, 5);
        var c = LoadCaster(selector: true, settle: false);
        Assert.Equal(1, c.Selector.currentIndex);
        Assert.Same(c.Pull, c.Powers.equippedPower);
        Assert.Same(c.Pull.so_ForcePower.sprite, c.Selector.forceButton.Sprite);
        Assert.Equal(c.Selector.step, c.Selector.container.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void HoldingFadesInPerFrameAndScrollsOnlyOnceNearlyOpaque()
    {
        var c = LoadCaster(selector: true);
        var s = c.Selector;
        Hold(InputNames.ForceToggle);
        Step();
        Assert.Equal(s.fadingSpeed, s.canvasGroup.Alpha, 4);
        SetAxis(InputNames.ForceSelect, 1f);
        // Looks one frame ahead: the loop runs only while the coming frame still stays below
        // ScrollAlpha, so the index must remain 0 after each step in it.
        while (s.canvasGroup.Alpha + s.fadingSpeed < UI_ForcePowers_Select.ScrollAlpha)
        {
            Step();
            Assert.Equal(0, s.currentIndex);
        }
        Step(2);
        Assert.Equal(1, s.currentIndex);
        Assert.Same(c.Pull, c.Powers.equippedPower);
        SetAxis(InputNames.ForceSelect, 0f);
        Release(InputNames.ForceToggle);
        Step(2);
        float frozen = s.container.AnchoredPosition.Y;
        Step(5);
        Assert.Equal(frozen, s.container.AnchoredPosition.Y);
        // Without this the equality above would also pass for a move that had already finished.
        Assert.True(frozen < s.step, "frozen mid-move at " + frozen);
    }

    [Theory]
    [InlineData(0, -1f)]
    [InlineData(1, 1f)]
    public void PushingPastEitherEndDoesNothing(int index, float axis)
    {
        Prefs.SetInt(UI_ForcePowers_Select.IndexKey, index);
        var c = LoadCaster(selector: true);
        var s = c.Selector;
        var equipped = c.Powers.equippedPower;
        var at = s.container.AnchoredPosition;
        Hold(InputNames.ForceToggle);
        // Opens the panel past the scroll threshold first, so that a still list is due to its end
        // and not to the fade.
        RunSeconds(0.5f);
        int sounds = UiSounds();
        SetAxis(InputNames.ForceSelect, axis);
        RunSeconds(0.5f);
        Assert.Equal(index, s.currentIndex);
        Assert.Equal(at, s.container.AnchoredPosition);
        Assert.Same(equipped, c.Powers.equippedPower);
        Assert.Equal(sounds, UiSounds());
    }

    [Fact]
    public void AnAnalogPushMovesExactlyOneRowAndPlaysTheStepSound()
    {
        var c = LoadCaster(selector: true);
        var s = c.Selector;
        Hold(InputNames.ForceToggle);
        RunSeconds(0.5f);
        int sounds = UiSounds();
        // A stick's value straight into the input layer's field: the device layer is not what is tested here.
        var input = c.Rig.Input;
        // Stops the input component from overwriting the two fields set by hand next.
        input.Enabled = false;
        (input.forcePower_hold, input.forceSelectAxis) = (true, 0.4f);
        Step();
        input.forceSelectAxis = 0f;
        RunSeconds(1f);
        Assert.Equal(1, s.currentIndex);
        Assert.Equal(s.step, s.container.AnchoredPosition.Y, 3);
        Assert.Equal(sounds + 1, UiSounds());
    }

    [Fact]
    public void TheIndexIsSavedWhenTheSelectorGoes()
    {
        var c = LoadCaster(selector: true);
        // Written straight to the field, so the saved value can only come from the teardown.
        c.Selector.currentIndex = 1;
        EngineObject.Destroy(c.Selector.GameObject);
        Step();
        Assert.Equal(1, Prefs.GetInt(UI_ForcePowers_Select.IndexKey));
    }

    [Fact]
    public void ASelectorWithoutPowersHidesItselfAndItsButton()
    {
        UI_ForcePowers_Select empty = null;
        var c = LoadCaster(() => empty = Templates.ForcePowerSelector.Build());
        Assert.False(empty.GameObject.ActiveSelf);
        Assert.False(empty.Enabled);
        Assert.False(empty.forceButton.Transform.Parent.GameObject.ActiveSelf);
        Assert.Same(c.Push, c.Powers.equippedPower);
    }
}
