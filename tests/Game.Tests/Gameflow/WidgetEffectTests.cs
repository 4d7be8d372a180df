/*
 * Drives small interface widgets through scripted frames and checks the state they end in. Most
 * tests build their widget inside a Load callback, set its fields there, then advance the engine
 * with Step and read sizes, colours, routine counts or texts back. Elapsed time comes from those
 * steps, so the frame counts are chosen against the durations set on the widgets. The power tests
 * also write stored experience through Prefs, which the entries and the level-up check turn into a
 * level.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Templates;
using Game.Tests.Core;
using Game.Weapons;

namespace Game.Tests.Gameflow;

/// <summary>The hit marker's steps and fade, the bounces, the object toggler and the power list.</summary>
public sealed class WidgetEffectTests : CoreTest
{
    /// <summary>
    /// Builds a marker from the template with a shortened size table and a 0.5 s fade. The fields
    /// are set inside the Load callback, and one frame is stepped before the marker is handed out,
    /// so a test's first hit meets a marker that has already run.
    /// </summary>
    private UI_HitMarker LoadMarker(int steps)
    {
        UI_HitMarker marker = null;
        Load(() =>
        {
            marker = EngineObject.Instantiate(WidgetTemplates.HitMarker()).GetComponent<UI_HitMarker>();
            marker.maskSizeSteps = WidgetTemplates.MaskSteps.Take(steps).ToList();
            marker._timeToFadeOut = 0.5f;
        });
        Step();
        return marker;
    }

    private static Vector2 MaskSize(UI_HitMarker marker) => marker.mask.GetComponent<RectTransform>().SizeDelta;

    /// <summary>
    /// Hits step through the size table and stay on its last index. With four sizes, hits 1 to 6
    /// give steps 1, 2, 3, 3, 3, 3, which is what Math.Min(hit, 3) expects.
    /// </summary>
    [Fact]
    public void With_four_steps_the_fourth_and_later_hits_keep_step_three()
    {
        var marker = LoadMarker(4);
        for (int hit = 1; hit <= 6; hit++)
        {
            GameEvents.onEnemyHit.Fire();
            Assert.Equal(Math.Min(hit, 3), marker.currentStep);
        }
        Assert.True(marker.isShowing);
        Assert.Equal(WidgetTemplates.MaskSteps[3], MaskSize(marker));
    }

    [Fact]
    public void A_hit_in_the_countdown_restarts_it_and_the_fade_out_keeps_the_last_size()
    {
        var marker = LoadMarker(4);
        GameEvents.onEnemyHit.Fire();
        Step(20);
        GameEvents.onEnemyHit.Fire();
        // Forty frames have now passed since the first hit but only twenty since the second. The
        // marker still shows only if the second hit restarted the 0.5 s countdown; ten more frames
        // end it.
        Step(20);
        Assert.True(marker.isShowing);
        Step(10);
        Assert.False(marker.isShowing);
        Assert.Equal(0, marker.currentStep);
        // The step is back at 0 while the mask keeps the size of step 2, so the picture doesn't
        // jump as it fades. The next hit then starts again from step 1.
        Assert.Equal(WidgetTemplates.MaskSteps[2], MaskSize(marker));

        GameEvents.onEnemyHit.Fire();
        Assert.Equal(WidgetTemplates.MaskSteps[1], MaskSize(marker));
    }

    /// <summary>
    /// Builds a bouncing widget on an object that is switched off while the component is added. The
    /// fields are set before the object is switched on again, so whatever runs on enabling sees the
    /// test's values.
    /// </summary>
    private static T Widget<T>(Action<T> set = null) where T : Behaviour, new()
    {
        T widget = null;
        Load(() =>
        {
            var obj = new GameObject("Widget");
            obj.AddComponent<RectTransform>();
            // TextBounce is given a Text to work on, the other widgets an Image.
            if (typeof(T) == typeof(TextBounce)) obj.AddComponent<Text>();
            else obj.AddComponent<Image>();
            obj.SetActive(false);
            widget = obj.AddComponent<T>();
            set?.Invoke(widget);
            obj.SetActive(true);
        });
        return widget;
    }

    private static readonly Color32 Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255);

    [Fact]
    public void A_one_way_flash_stays_on_the_end_colour()
    {
        var bounce = Widget<SpriteBounce>(b => (b.animateColor, b.onlyOneWay, b.startAnimColour, b.endAnimColour, b.colorAnimTime) = (true, true, Red, Blue, 0.2f));
        Step(30);
        Assert.Equal(Blue, (Color32)bounce.image.Color);
        // Thirty frames outlast the 0.2 s flash. One routine is left here, against the two that
        // the looping widgets below keep running.
        Assert.Equal(1, bounce.RunningRoutines);
    }

    [Fact]
    public void Restarts_replace_the_running_pair_of_routines()
    {
        var bounce = Widget<SpriteBounce>(b => (b.animateColor, b.enableOnStart) = (true, true));
        Step(2);
        Assert.Equal(2, bounce.RunningRoutines);
        // The engine-wide count is compared as well as the widget's own, so a routine that ten
        // restarts left behind would show even if the widget no longer counted it.
        int before = Runtime.RunningRoutines;
        for (int i = 0; i < 10; i++) bounce.Activate();
        Step(3);
        Assert.Equal(2, bounce.RunningRoutines);
        Assert.Equal(before, Runtime.RunningRoutines);

        var text = Widget<TextBounce>(t => t.animateColor = true);
        Step(2);
        // Switching the component off and on is a second way to restart, and it too must end with
        // two routines, not four.
        text.Enabled = false;
        text.Enabled = true;
        Step(2);
        Assert.Equal(2, text.RunningRoutines);
    }

    /// <summary>
    /// A routine that loops on a zero duration without yielding would keep Step from returning.
    /// Reaching the frame count check, five frames on, shows that both modes give the frame back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_colour_time_of_zero_never_holds_the_frame(bool oneWay)
    {
        var bounce = Widget<SpriteBounce>(b => (b.animateColor, b.onlyOneWay, b.colorAnimTime, b.startAnimColour, b.endAnimColour) = (true, oneWay, 0f, Red, Blue));
        int before = Time.FrameCount;
        Step(5);
        Assert.Equal(before + 5, Time.FrameCount);
        // Just the one-way mode has a colour to settle on; the other keeps swinging between the
        // two.
        if (oneWay) Assert.Equal(Blue, (Color32)bounce.image.Color);
    }

    [Fact]
    public void The_swing_reads_the_factors_the_player_writes_while_it_beats()
    {
        var bounce = Widget<SpriteBounce>(b => (b.minScale, b.maxScale, b.animTime) = (1f, 2f, 0.2f));
        Step(10);
        Assert.Equal(2f, bounce.Transform.LocalScale.X, 3);
        bounce.maxScale = 3f;
        // Lets beats that began under the old factor run out. The next thirty frames are searched
        // for their largest scale, because the swing's phase at a given frame isn't fixed here.
        Step(30);
        float largest = 0f;
        for (int i = 0; i < 30; i++)
        {
            Step();
            largest = MathF.Max(largest, bounce.Transform.LocalScale.X);
        }
        Assert.Equal(3f, largest, 2);
    }

    [Fact]
    public void A_delayed_toggler_entry_switches_to_its_state_after_its_time()
    {
        GameObject target = null, soon = null;
        UI_ObjectToggler toggler = null;
        Load(() =>
        {
            target = new GameObject("Delayed");
            soon = new GameObject("At once");
            soon.SetActive(false);
            toggler = new GameObject("Toggler").AddComponent<UI_ObjectToggler>();
            toggler.objectsToEnable =
            [
                new UI_ObjectToggler.ObjectsToToggle { name = "delayed", obj = target, timeToEnable = 0.5f, toggle = false },
                new UI_ObjectToggler.ObjectsToToggle { name = "now", obj = soon },
            ];
        });
        toggler.Activate();
        Assert.True(soon.ActiveSelf);
        // Twenty frames fall short of the 0.5 s delay and twenty-six pass it. The entry has toggle
        // set to false, so its object goes from on to off.
        Step(20);
        Assert.True(target.ActiveSelf);
        Step(6);
        Assert.False(target.ActiveSelf);

        toggler.Activate(false);
        Assert.False(soon.ActiveSelf);
    }

    /// <summary>
    /// Hands the powers to the list inside the Load callback, before the frame in which its entries
    /// are read. Called with no arguments it passes an empty array, which is the case for the "No
    /// Powers" entry.
    /// </summary>
    private UI_ForcePowerContainer LoadPowers(params SO_ForcePower[] powers)
    {
        UI_ForcePowerContainer list = null;
        Load(() =>
        {
            var pause = new GameObject("Pause");
            pause.AddComponent<RectTransform>();
            list = WidgetTemplates.PowerList(pause.Transform);
            list.so_ForcePowers = powers;
        });
        Step();
        return list;
    }

    [Theory]
    [InlineData(0f, 1, 0f)]
    [InlineData(150f, 2, 0.2f)]
    [InlineData(1000f, 3, 1f)]
    public void A_power_entry_shows_its_level_and_the_bar_toward_the_next(float experience, int level, float bar)
    {
        var power = PowerAssets.Push();
        // The experience is stored before the list is loaded, under the power's name followed by
        // "xp", so the entry is built from it.
        Prefs.SetFloat(power.powerName + "xp", experience);
        var list = LoadPowers(power);
        var entry = Assert.Single(list.availablePowers);
        Assert.Equal("Lv." + level, entry.powerLevel_text.Value);
        Assert.Equal(bar, entry.experienceSlider.NormalizedValue, 3);
        Assert.Equal(PowerAssets.PushName, entry.powerName_text.Value);
    }

    [Fact]
    public void A_need_of_zero_shows_a_full_bar_and_no_powers_show_the_empty_entry()
    {
        // In floats, zero divided by zero is NaN, which this comparison with 1 would reject.
        Assert.Equal(1f, UI_Power_Item.BarValue(1, 3, 0f, [0f, 100f], 1f));
        var list = LoadPowers();
        Assert.Empty(list.availablePowers);
        Assert.Equal(1, list.Transform.ChildCount);
        Assert.Equal("No Powers", list.Transform.GetChild(0).GameObject.Name.Replace("(Clone)", ""));
    }

    [Fact]
    public void A_level_up_pushes_its_toast_to_the_display()
    {
        UI_NotificationSystem toasts = null;
        Load(() =>
        {
            var display = new GameObject("Display");
            display.AddComponent<RectTransform>();
            toasts = WidgetTemplates.Notifications(display.Transform);
            display.AddComponent<GameplayCanvas>()._UI_NotificationSystem = toasts;
        });
        Step();
        var asset = PowerAssets.Push();
        asset.levelUp_Notification = new Notification();
        var power = new GameObject("Push").AddComponent<Power>();
        power.so_Power = asset;
        power.Initialize();
        // Stored after Initialize, so the check finds experience the power didn't start with. 150
        // is level 2, as in the table of cases above, hence "Lv 2" in the toast.
        Prefs.SetFloat(asset.powerName + "xp", 150f);
        power.CheckForLevelingNotification();
        Assert.Equal("Force Push Lv 2", toasts.notificationText.Value);
        Assert.True(toasts.notificationPanel.ActiveSelf);
    }
}
