using Engine;
using Engine.UI;
using Game.Gameflow;

namespace Game.Templates;

/// <summary>The loading panel: a dark screen with a progress bar and a tip drawn each time it shows. Hidden until a load shows it.</summary>
public static class LoadingPanel
{
    public static readonly string[] Tips =
    {
        "Crouch to slip under low pipes and beams.",
        "Sprint drains stamina: let it fill before a long run.",
        "Aim down the sights for tighter shots.",
        "Reload behind cover, not in the open.",
        "Ladders: walk into them and look up to climb.",
        "A fall from high up hurts: drop from ledges with care.",
        "Break what stands in your way: some boards hide the path.",
        "Pause frees the mouse; the settings there change the volumes and the look speed.",
    };

    /// <summary>Builds the panel under <paramref name="canvas"/> and returns its bar (the panel is the bar's screen).</summary>
    public static Slider Build(Transform canvas)
    {
        var panel = UiParts.Screen("Loading Panel", canvas, "LOADING");
        // Over every other screen of its canvas, and nothing under it takes a press while a level loads.
        var bar = MenuParts.Slider(panel.Transform, "Progress", "", new Vector2(0f, 20f), 0f, 1f, 640f);
        bar.Interactable = false;
        var tip = UiParts.Label(panel.Transform, "Tip", new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(900f, 40f), "", 24, TextAnchor.MiddleCenter);
        var tips = panel.GameObject.AddComponent<LoadingTips>();
        tips.tipText = tip;
        tips.tips = Tips;
        return bar;
    }

    /// <summary>A level's loading panel, left on so that it starts and hands itself to the level's screens.</summary>
    public static LoadingScreenHandler ForLevel(Transform canvas)
    {
        var bar = Build(canvas);
        var panel = bar.Transform.Parent.GameObject;
        panel.SetActive(true);
        var handler = panel.AddComponent<LoadingScreenHandler>();
        handler.progressSlider_ref = bar;
        return handler;
    }
}
