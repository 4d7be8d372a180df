/*
 * Drives the toast queue frame by frame on a panel made from the widget template. LoadToasts must
 * run first, since it fills `system` and sets how long a toast stays up. The tests then push
 * toasts, fire the pause events or change the time scale, and read the panel, its text and
 * currentlyNotifying.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Templates;
using Game.Tests.Core;

namespace Game.Tests.Gameflow;

/// <summary>The toast queue on one panel, hidden by the pause screen and shown again on resume.</summary>
public sealed class NotificationTests : CoreTest
{
    private UI_NotificationSystem system;

    private void LoadToasts(float seconds = 1f)
    {
        Load(() =>
        {
            var display = new GameObject("Display");
            display.AddComponent<RectTransform>();
            system = WidgetTemplates.Notifications(display.Transform);
            system.notificationTime = seconds;
        });
        Step();
    }

    private static Notification Toast(string text, bool isNew = false) => new() { notificationText = text, isNew = isNew };

    private bool PanelShown => system.notificationPanel.ActiveSelf;

    [Fact]
    public void Toasts_pushed_together_show_one_after_another_and_a_later_one_waits_its_turn()
    {
        LoadToasts(1f);
        system.PushNotification(Toast("first", isNew: true));
        system.PushNotification(Toast("second"));
        system.PushNotification(Toast("third"));
        Assert.True(PanelShown);
        Assert.Equal("first", system.notificationText.Value);
        Assert.True(system.newText.GameObject.ActiveSelf);

        // The step totals at the four checks are 55, 105, 157 and 212, each a little after another
        // one-second toast has run out. "fourth" is pushed while "second" shows and must still
        // queue behind "third".
        Step(55);
        Assert.Equal("second", system.notificationText.Value);
        Assert.False(system.newText.GameObject.ActiveSelf);
        system.PushNotification(Toast("fourth"));
        Step(50);
        Assert.Equal("third", system.notificationText.Value);
        Step(52);
        Assert.Equal("fourth", system.notificationText.Value);
        Assert.True(system.currentlyNotifying);
        Step(55);
        Assert.False(PanelShown);
        Assert.False(system.currentlyNotifying);
    }

    [Fact]
    public void Pausing_hides_the_toast_and_resuming_shows_it_only_while_one_runs()
    {
        LoadToasts(1f);
        system.PushNotification(Toast("picked up"));
        GameEvents.onPause.Fire();
        Assert.False(PanelShown);
        GameEvents.onPauseExit.Fire();
        Assert.True(PanelShown);

        // By now the toast has run out. Resuming must look at currentlyNotifying, or this second
        // pause and resume would open an empty panel.
        Step(60);
        Assert.False(system.currentlyNotifying);
        GameEvents.onPause.Fire();
        GameEvents.onPauseExit.Fire();
        Assert.False(PanelShown);
    }

    [Fact]
    public void A_toast_waits_in_game_time_so_a_frozen_game_keeps_it_up()
    {
        LoadToasts(0.5f);
        system.PushNotification(Toast("held"));
        Time.TimeScale = 0f;
        // A hundred steps are far more than a half-second toast lasts at normal speed, yet at
        // scale 0 none of them count. The 30 steps after time resumes are enough to end it.
        Step(100);
        Assert.True(PanelShown);
        Time.TimeScale = 1f;
        Step(30);
        Assert.False(PanelShown);
    }
}
