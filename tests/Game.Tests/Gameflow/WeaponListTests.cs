/*
 * Drives the weapon list by scripted touches and by direct calls, and checks which entry is
 * highlighted and which weapon ends up equipped. LoadList arms the player and fills the list; Drag
 * then plays a finger on the handle frame by frame. Releasing the handle equips the chosen entry
 * through a routine, so cases step on for a while before they read the inventory. The remaining
 * cases cover the list's static access, the highlighter's materials and the radial panel.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Gameflow;

/// <summary>The heads-up weapon list, its drag through the handle, the model highlight and the radial panel.</summary>
public sealed class WeaponListTests : GameflowTest
{
    /// <summary>The handle's centre in a 1280 x 720 window: 30 px in from the right edge, 44 px wide, mid-height.</summary>
    private static readonly Vector2 Handle = new(1280f - 30f - 22f, 360f);

    /// <summary>
    /// The source that supplies the touches. It is registered in the constructor, which the test
    /// framework runs afresh for each case.
    /// </summary>
    private readonly ScriptedInput pointer;

    public WeaponListTests()
    {
        // Handle is worked out for this size, so the window must have it before a level lays out
        // its panel.
        Screen.SetSize(1280, 720);
        pointer = Engine.Input.AddSource(new ScriptedInput());
    }

    /// <summary>
    /// Bundles the objects of one loaded level, so a case does not have to look them up again
    /// through the static accessors.
    /// </summary>
    private sealed record ListLevel(PlayerWeapons Inventory, UI_WeaponScrollSystem List, UI_WeaponsScroll Scroll, DataComps Hub);

    /// <summary>A level with an inventory of <paramref name="weapons"/> and the first <paramref name="entries"/> of them (from 1) in the list.</summary>
    private static ListLevel LoadList(int weapons, int entries)
    {
        PlayerWeapons inventory = null;
        var level = LoadLevel(p => inventory = Arm(p, weapons));
        // Gives the new level a frame before the list is read from its static accessor and filled.
        Step();
        var list = UI_WeaponScrollSystem.S;
        // Weapon numbers start at 1 and list positions at 0, so entry 0 holds weapon 1. The last
        // pickup stays highlighted, which makes entries - 1 the starting position for a drag.
        for (int i = 1; i <= entries; i++) list.ModularWeaponPickedup(Modular("Gun " + i), i);
        Step();
        return new ListLevel(inventory, list, UI_WeaponsScroll.S, level.Hub);
    }

    private static ModularWeapon Modular(string name) => new() { weaponName = name, model_UI = WeaponListTemplates.EntryModel(name, null) };

    private void Drag(int finger, params float[] heights)
    {
        // The touches begin on the next frame, one height per frame. Two steps more than there are
        // heights let the release be seen and handled.
        int f = Time.FrameCount + 1;
        for (int i = 0; i < heights.Length; i++) pointer.Touch(finger, new Vector2(Handle.X, heights[i]), f + i, f + i);
        Step(heights.Length + 2);
    }

    [Fact]
    public void A_pickup_while_closed_adds_and_highlights_an_entry_without_equipping()
    {
        var level = LoadList(4, 0);
        int before = level.Inventory.currentWeapon;
        level.List.ModularWeaponPickedup(Modular("Carbine"), 2);
        // Leaves 30 frames in which a weapon change would show, before the inventory is found
        // unchanged.
        Step(30);
        Assert.Single(level.List.equippedWeapon);
        Assert.Equal(0, level.List.currentEquippedWeapon);
        Assert.False(level.List.isSelecting);
        Assert.Equal(before, level.Inventory.currentWeapon);
        Assert.NotNull(level.List.equippedWeapon[0].ui_weaponHighlight);
        Assert.Equal(1, level.List.layout.ChildCount);
    }

    /// <summary>
    /// The highlight starts on the last entry and a downward move lowers the position by one. With
    /// five entries, three moves go 4, 3, 2, 1. With four they end at 0, and with two the third
    /// move has nowhere left to go.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1)]
    [InlineData(4, 3, 0)]
    [InlineData(2, 3, 0)]
    public void Each_move_past_the_sensitivity_is_one_step_and_the_steps_stop_at_the_ends(int entries, int moves, int expected)
    {
        var level = LoadList(6, entries);
        level.Scroll.isScrolling = true;
        level.List.DisplayWeaponSelect();
        // A finger moving down: each move of a little more than the sensitivity from the new anchor.
        float s = WeaponListTemplates.ScrollSensitivity + 1f;
        level.Scroll.UpdateCachePos(0f, 0f);
        for (int i = 1; i <= moves; i++)
        {
            level.Scroll.UpdateCachePos(0f, s * i);
            // The same position again must not count as a move. If it did, three moves would make
            // six steps and the case with five entries would end at 0 instead of 1.
            level.Scroll.UpdateCachePos(0f, s * i);
        }
        Assert.Equal(expected, level.List.currentEquippedWeapon);
        // The first pass repeats the current position and the other seven move back up, more than
        // enough to reach the last entry in each case and press against that end.
        for (int i = 0; i < 8; i++)
        {
            level.Scroll.UpdateCachePos(0f, s * (moves - i));
            level.Scroll.UpdateCachePos(0f, s * (moves - i));
        }
        Assert.Equal(entries - 1, level.List.currentEquippedWeapon);
        Assert.True(level.List.equippedWeapon[entries - 1].ui_weaponHighlight is UI_Weapon_Highlighter { isHighlighted: true });
    }

    [Fact]
    public void A_mouse_drag_on_the_handle_opens_the_list_steps_it_and_equips_on_release()
    {
        var level = LoadList(4, 3);
        // Makes sure that a press at this point really lands on the handle, since the drag below
        // depends on it.
        Assert.Same(level.Scroll.GameObject, UISystem.Instance.Raycast(Handle)?.GetComponentInParent<UI_WeaponsScroll>()?.GameObject);
        // Two moves of 40 px take the highlight from entry 2 to entry 0, which holds weapon 1. The
        // repeated heights add no steps.
        Drag(0, 360f, 360f, 400f, 400f, 440f, 440f);
        Assert.False(level.Scroll.isScrolling);
        Assert.False(level.List.isSelecting);
        Assert.Equal(0, level.List.currentEquippedWeapon);
        Assert.Equal(0, level.List.lastSelectedWeaponIndex);
        Step(60);
        Assert.Equal(1, level.Inventory.currentWeapon);
        Assert.False(level.List.canvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void Lifting_on_the_entry_equipped_last_closes_without_equipping_again()
    {
        var level = LoadList(4, 3);
        // One move goes from entry 2 to entry 1, so the release equips weapon 2 and the list
        // remembers that entry.
        Drag(0, 360f, 360f, 400f);
        Step(60);
        Assert.Equal(2, level.Inventory.currentWeapon);
        // Changes the weapon behind the list's back. The next press and release without a move
        // lands on the remembered entry; equipping it again would bring back weapon 2, so a
        // remaining 3 shows that it was skipped.
        level.Inventory.StartRoutine(level.Inventory.SelectWeapon(3, false, false));
        Step(60);
        Drag(0, 360f, 360f);
        Step(60);
        Assert.Equal(3, level.Inventory.currentWeapon);
        Assert.False(level.List.isSelecting);
    }

    [Fact]
    public void Lifting_another_finger_keeps_the_drag_on_the_handle_finger()
    {
        var level = LoadList(4, 3);
        int f = Time.FrameCount + 1;
        // Finger 1 holds the move stick; finger 2 presses the handle and moves, then finger 1 lifts.
        pointer.Touch(1, new Vector2(200f, 600f), f, f + 3);
        pointer.Touch(2, Handle, f + 1, f + 6);
        // Goes as far as frame f + 5: finger 1 was last down at f + 3, while finger 2 stays down
        // until f + 6. The three steps after the checks take finger 2 past its end as well.
        Step(6);
        Assert.True(level.Scroll.isScrolling);
        Assert.Equal(2, level.Scroll.touchIndex);
        Assert.True(level.List.isSelecting);
        Step(3);
        Assert.False(level.Scroll.isScrolling);
    }

    /// <summary>
    /// The list is reached through a static accessor, so a reference kept from the first level
    /// would show either as the same object or as a logged complaint when the second list
    /// registers.
    /// </summary>
    [Fact]
    public void A_second_level_with_a_list_logs_nothing_and_finds_its_own_list()
    {
        LoadList(2, 1);
        var first = UI_WeaponScrollSystem.S;
        LoadList(2, 1);
        Assert.NotSame(first, UI_WeaponScrollSystem.S);
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("Attempt to", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_list_in_one_scene_and_reading_before_any_list_log_their_errors()
    {
        // In a scene without a list the getter returns null and logs, rather than throwing.
        Load(() => new GameObject("Empty"));
        Assert.Null(UI_WeaponScrollSystem.S);
        Assert.Equal(1, Count("UI Weapons Scroll System: S getter"));
        Load(() =>
        {
            new GameObject("One").AddComponent<UI_WeaponScrollSystem>();
            new GameObject("Two").AddComponent<UI_WeaponScrollSystem>();
        });
        Assert.Equal(1, Count("UI Weapons Scroll System: S setter"));
    }

    /// <summary>
    /// Both slots get different materials, so swapping only the first would give litA and b and
    /// fail. Activate without an argument is the way back to the plain materials.
    /// </summary>
    [Fact]
    public void A_model_with_two_material_slots_shows_both_highlighted_materials()
    {
        Load(() => new GameObject("Model"));
        var model = GameObject.FindFirst<Transform>().GameObject;
        var renderer = model.AddComponent<MeshRenderer>();
        Material a = new(), b = new(), litA = new(), litB = new();
        renderer.SharedMaterials = [a, b];
        var highlighter = model.AddComponent<UI_Weapon_Highlighter>();
        highlighter.meshes = [new UI_Weapon_Highlighter.MeshesToHighlight { meshRend = renderer, unselectedMaterial = [a, b], highlightedMaterial = [litA, litB] }];
        highlighter.Activate(true);
        Assert.Equal(new[] { litA, litB }, renderer.SharedMaterials);
        highlighter.Activate();
        Assert.Equal(new[] { a, b }, renderer.SharedMaterials);
        Assert.False(highlighter.isHighlighted);
    }

    /// <summary>
    /// Four elements over 270 degrees are 270 / 3 = 90 apart, so from 90 they sit at 90, 180, 270
    /// and 360 degrees. A single element has no spacing to divide by and sits at the start angle of
    /// 30, at about (86.6, 50).
    /// </summary>
    [Theory]
    [InlineData(4, 0f, 270f, 90f)]
    [InlineData(1, 0f, 270f, 30f)]
    public void The_radial_layout_puts_its_elements_on_the_arc(int count, float min, float max, float start)
    {
        RadialLayout layout = null;
        Load(() =>
        {
            var root = new GameObject("Canvas");
            root.AddComponent<Canvas>();
            layout = UiParts.Rect("Ring", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f)).GameObject.AddComponent<RadialLayout>();
            (layout.fDistance, layout.MinAngle, layout.MaxAngle, layout.StartAngle) = (100f, min, max, start);
            for (int i = 0; i < count; i++) UiParts.Rect("Element " + i, layout.Transform, Vector2.Zero, Vector2.Zero, new Vector2(20f, 20f));
        });
        Step();
        for (int i = 0; i < count; i++)
        {
            float degrees = start + (count > 1 ? i * (max - min) / (count - 1) : 0f);
            var expected = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * 100f;
            var child = layout.Transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            Assert.Equal(expected.X, child.AnchoredPosition.X, 3);
            Assert.Equal(expected.Y, child.AnchoredPosition.Y, 3);
            // The elements were made with their anchors at zero, so the centre anchor must come
            // from the layout. The positions above are offsets from that centre.
            Assert.Equal(new Vector2(0.5f, 0.5f), child.AnchorMin);
        }
    }

    [Fact]
    public void A_radial_element_equips_its_weapon_and_closes_the_panel()
    {
        // The list is left empty, so the weapon change at the end can only come from the radial
        // element.
        var level = LoadList(4, 0);
        var hub = level.Hub;
        hub.weaponSelect_ref.AddElementToRadial(2, null);
        hub.EnableWeaponSelectPanel();
        Assert.Equal(DataComps.WeaponPanelTimeScale, Time.TimeScale);
        Step();
        var element = Assert.Single(hub.weaponSelect_ref.radialElements);
        element.ChangeWeapon();
        Assert.False(hub.weaponSelect_ref.GameObject.ActiveSelf);
        // Closing the panel must bring back normal speed as well as hide it. The 60 frames after
        // this let the change to weapon 2 finish.
        Assert.Equal(1f, Time.TimeScale);
        Step(60);
        Assert.Equal(2, level.Inventory.currentWeapon);
    }
}
