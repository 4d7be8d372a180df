/*
 * Checks how a weapon's option rows, locks and new-option tip turn saved or fired state into what
 * is shown. Row builds an inactive row with buttons and a frame; a test then sets up its saves and
 * activates the row, and reads the result from the frame's parent, the saved index or the buttons'
 * Interactable flags. Saves are keyed by weapon name, so row, locks and save calls share the one
 * Weapon constant. The tip test works the same way, with an event fired before the marker is
 * activated.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Tests.Core;

namespace Game.Tests.Gameflow;

/// <summary>The option rows of a weapon's customisation, its locked options and the new-option tip.</summary>
public sealed class CustomisationTests : CoreTest
{
    private const string Weapon = "Plasma pistol";

    /// <summary>
    /// Returns the row still inactive, so the caller can add lock components or saves first and
    /// then choose the moment it opens with SetActive(true).
    /// </summary>
    private static UI_WeaponCustomizeOptions Row(SaveWeaponCustomization kind, int buttons)
    {
        UI_WeaponCustomizeOptions row = null;
        Load(() =>
        {
            var obj = new GameObject("Row");
            // Switched off before the row component is added, so its enable step cannot run while
            // the options, weapon name and frame are still missing.
            obj.SetActive(false);
            obj.AddComponent<RectTransform>();
            row = obj.AddComponent<UI_WeaponCustomizeOptions>();
            (row.saveWeaponCustomization, row.weaponName) = (kind, Weapon);
            for (int i = 0; i < buttons; i++)
            {
                var button = new GameObject("Option " + i, obj.Transform);
                button.AddComponent<RectTransform>();
                button.AddComponent<Image>();
                row.options.Add(button.AddComponent<Button>());
            }
            var frame = new GameObject("Frame", obj.Transform);
            frame.AddComponent<RectTransform>();
            row.currentSelectedGraphic = frame.Transform;
        });
        return row;
    }

    [Fact]
    public void A_row_with_nothing_saved_puts_the_frame_under_option_zero_and_a_press_saves_and_moves_it()
    {
        var row = Row(SaveWeaponCustomization.Color, 3);
        row.GameObject.SetActive(true);
        Assert.Equal(0, row.currentSelectionIndex);
        Assert.Same(row.options[0].Transform, row.currentSelectedGraphic.Parent);

        // Only the colour may change: option 2 is saved as the colour, and the model read below
        // must still be 0.
        row.options[2].OnClick.Invoke();
        Assert.Equal(2, SaveSystem.GetWeaponCustomcolour(Weapon));
        Assert.Same(row.options[2].Transform, row.currentSelectedGraphic.Parent);
        Assert.Equal(0, SaveSystem.GetWeaponCustomModel(Weapon));
    }

    [Fact]
    public void A_model_row_opens_on_the_saved_model_and_an_index_past_the_buttons_is_saved_while_the_frame_stays()
    {
        SaveSystem.WeaponCustomModel(Weapon, 1);
        var row = Row(SaveWeaponCustomization.Model, 2);
        row.GameObject.SetActive(true);
        Assert.Same(row.options[1].Transform, row.currentSelectedGraphic.Parent);
        // With two buttons the valid indexes are 0 and 1. Index 5 is still written to the save,
        // but has no button to take the frame, so the frame stays under option 1.
        row.SelectionChanged(5);
        Assert.Equal(5, SaveSystem.GetWeaponCustomModel(Weapon));
        Assert.Same(row.options[1].Transform, row.currentSelectedGraphic.Parent);
    }

    [Fact]
    public void Only_the_unlocked_options_can_be_pressed()
    {
        SaveSystem.WeaponCustomizationUnlocked(Weapon, 0);
        // Options 0 and 2 are unlocked and 1 is left out, which gives the expected true, false,
        // true.
        SaveSystem.WeaponCustomizationUnlocked(Weapon, 2);
        var row = Row(SaveWeaponCustomization.Color, 3);
        for (int i = 0; i < 3; i++)
        {
            var lockOf = row.options[i].GameObject.AddComponent<UI_WeaponCustomUnlocked>();
            (lockOf.button, lockOf.weaponName, lockOf.index) = (row.options[i], Weapon, i);
        }
        row.GameObject.SetActive(true);
        Assert.Equal(new[] { true, false, true }, row.options.Select(b => b.Interactable));
    }

    [Theory]
    [InlineData(new[] { "Plasma pistol" }, true)]
    [InlineData(new[] { "Plasma pistol", "Rifle" }, false)]
    [InlineData(new[] { "Rifle" }, false)]
    public void The_tip_lights_only_when_the_latest_unlock_named_its_item(string[] unlocks, bool lit)
    {
        GameObject marker = null, tipObject = null;
        Load(() =>
        {
            marker = new GameObject("New Marker");
            marker.SetActive(false);
            var tip = marker.AddComponent<UI_NewWeaponCustomizationTip>();
            tip.unlockableName = Weapon;
            tipObject = new GameObject("Star");
            tipObject.SetActive(false);
            tip.objectsToEnable = [tipObject];
        });
        // The names are fired while the marker is inactive, so the tip has to work from the last
        // value the event kept. After "Plasma pistol" then "Rifle" that value is "Rifle", and the
        // star stays dark.
        foreach (var name in unlocks) GameEvents.unlockableName.Fire(name);
        marker.SetActive(true);
        Assert.Equal(lit, tipObject.ActiveSelf);
    }
}
