/*
 * Builds the pause, death, no-connection and results screens under one canvas and stores their
 * panels and most of their buttons in GameplayCanvas, where other components find them. Each
 * screen starts from UiParts.Screen and places its buttons relative to the centre. Two buttons get
 * their listener here: the offline restart and the controls list. LevelHub.Build needs the display
 * first, and afterwards reads the pause and no-connection panels that this code has stored.
 */
using Engine;
using Engine.UI;
using Game.Gameflow;

namespace Game.Templates;

/// <summary>
/// The screens over a level, on their own canvas above the display: pause (close, restart, level select, the
/// controls list, the vibration switch), death (revive, restart), no connection (restart) and the results (three
/// stars, level select, next level). Their buttons are wired by the screens and the grants when they start.
/// </summary>
public static class LevelScreens
{
    private static readonly Vector2 ButtonSize = new(240f, 52f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Transform canvas, GameplayCanvas display, PauseManager screens)
    {
        Pause(canvas, display);
        var death = UiParts.Screen("Death Screen", canvas, "YOU DIED");
        display.reviveButton = UiParts.Button(death.Transform, "Revive", "Revive", Centre, new Vector2(0f, 40f), ButtonSize, new Color(0.2f, 0.6f, 0.35f));
        display.death_restartBtn = UiParts.Button(death.Transform, "Restart", "Restart", Centre, new Vector2(0f, -30f), ButtonSize);
        display.deathPanel = death.GameObject;

        var offline = UiParts.Screen("No Connection Screen", canvas, "NO CONNECTION");
        UiParts.Label(offline.Transform, "Message", Centre, new Vector2(0f, 70f), new Vector2(700f, 40f),
            "Reviving needs a connection at the start of the level.", 22, TextAnchor.MiddleCenter);
        // No screen component wires this one; the kit does, once.
        UiParts.Button(offline.Transform, "Restart", "Restart", Centre, new Vector2(0f, -30f), ButtonSize).OnClick.AddListener(screens.RestartButton);
        display.noInternetPanel = offline.GameObject;

        Results(canvas, display);
    }

    private static void Pause(Transform canvas, GameplayCanvas display)
    {
        var pause = UiParts.Screen("Pause Screen", canvas, "PAUSED");
        // The four buttons step down by 62 units (50, -12, -74, -136), which leaves 10 units
        // between buttons 52 units high.
        display.pause_closeBtn = UiParts.Button(pause.Transform, "Resume", "Resume", Centre, new Vector2(0f, 50f), ButtonSize);
        display.pause_restartBtn = UiParts.Button(pause.Transform, "Restart", "Restart", Centre, new Vector2(0f, -12f), ButtonSize);
        display.pause_levelSelectBtn = UiParts.Button(pause.Transform, "Level Select", "Level Select", Centre, new Vector2(0f, -74f), ButtonSize);
        var controls = UiParts.Button(pause.Transform, "Controls", "Controls", Centre, new Vector2(0f, -136f), ButtonSize, new Color(0.3f, 0.33f, 0.4f));
        display.toggleVibrations = UiParts.Switch(pause.Transform, "Vibration", "Vibration", new Vector2(-60f, -200f));

        var panel = UiParts.Panel("Controls List", pause.Transform, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(420f, 660f), new Color(0f, 0f, 0f, 0.6f));
        var text = UiParts.Label(panel.Transform, "Keys", new Vector2(0f, 1f), new Vector2(14f, -10f), new Vector2(400f, 640f), "", LevelDisplay.SmallText, TextAnchor.UpperLeft);
        // The component sits on the pause screen and not on the list it toggles, so it stays on an
        // active object while the list is hidden. It must have its panel and label before the
        // button can call ToggleHelp.
        var help = pause.GameObject.AddComponent<HelpText>();
        help.helpPanel = panel.GameObject;
        help.helpText = text;
        controls.OnClick.AddListener(help.ToggleHelp);
        // The list starts closed, so the first press on Controls is what opens it.
        panel.GameObject.SetActive(false);
        WidgetTemplates.PowerList(pause.Transform);
        CustomisationTemplates.WeaponsPage(pause.Transform, ProjectileArsenal.PlasmaPistolName, ArsenalAddOns.PistolLooks);
        display.pausePanel = pause.GameObject;
    }

    private static void Results(Transform canvas, GameplayCanvas display)
    {
        var results = UiParts.Screen("Results Screen", canvas, "LEVEL COMPLETE");
        var star = UiParts.Star(96);
        // Filled from left to right, so index 0 is the leftmost star.
        display.levelStars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Gives (-120, 35), (0, 50) and (120, 35): the middle star stands 15 units higher, and
            // stars 96 units wide keep gaps of 24.
            var at = new Vector2((i - 1) * 120f, i == 1 ? 50f : 35f);
            var rt = UiParts.Rect("Star " + (i + 1), results.Transform, Centre, at, new Vector2(96f, 96f), Centre);
            var image = rt.GameObject.AddComponent<Image>();
            (image.Sprite, image.Color, image.RaycastTarget) = (star, UiParts.Gold, false);
            // Each star is its own inactive object, so the results can turn on just the number
            // earned.
            rt.GameObject.SetActive(false);
            display.levelStars[i] = rt.GameObject;
        }
        // Centres at -140 and 140 leave 40 units between the two 240-unit buttons.
        display.levelSelectButton = UiParts.Button(results.Transform, "Level Select", "Level Select", Centre, new Vector2(-140f, -90f), ButtonSize);
        display.nextLevelButton = UiParts.Button(results.Transform, "Next Level", "Next Level", Centre, new Vector2(140f, -90f), ButtonSize, new Color(0.2f, 0.6f, 0.35f));
        display.resultsPanel = results.GameObject;
    }
}
