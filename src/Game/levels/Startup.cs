/*
 * Sets up the opening scene in three steps: a camera on the dark backdrop, the title card on a
 * screen canvas, and one object carrying the advertising start-up and the timed loader. Nothing
 * here waits or switches scene; Build only hands the loader its destination and delay.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Templates;

namespace Game.Levels;

/// <summary>The scene the game opens on: the title card over a dark backdrop, the advertising start-up, and after three seconds the level select.</summary>
public static class Startup
{
    public const float LoadingTime = 3f;
    public static readonly Color Backdrop = new(0.03f, 0.04f, 0.07f);

    public static void Build()
    {
        MenuParts.Camera(Backdrop);
        TitleCard();
        var services = new GameObject("Start-up");
        services.AddComponent<AdNetworkInit>();
        var loader = services.AddComponent<AutoLoadLevel>();
        loader.nextLevel = SceneNames.LevelSelect;
        loader.loadingTime = LoadingTime;
    }

    private static void TitleCard()
    {
        var root = new GameObject("Title Card");
        PlayerHudTemplates.ScreenCanvas(root, 0);
        var centre = new Vector2(0.5f, 0.5f);
        // Children are placed from the band's centre and must fit its half height of 110. The
        // title covers -35 to 75, the rule lies at -60 and the subtitle covers -104 to -68, so
        // none of them overlap.
        var band = UiParts.Panel("Band", root.Transform, centre, new Vector2(0f, 20f), new Vector2(1280f, 220f), new Color(0.08f, 0.1f, 0.16f, 0.95f));
        UiParts.Panel("Rule", band.Transform, centre, new Vector2(0f, -60f), new Vector2(520f, 4f), UiParts.Gold);
        var title = UiParts.Label(band.Transform, "Title", centre, new Vector2(0f, 20f), new Vector2(1000f, 110f), "QUIB SHOOTER", 96, TextAnchor.MiddleCenter, FontStyle.Bold);
        // Drops the shadow 4 to the right and 4 down.
        title.GameObject.AddComponent<Shadow>().EffectDistance = new Vector2(4f, -4f);
        UiParts.Label(band.Transform, "Subtitle", centre, new Vector2(0f, -86f), new Vector2(1000f, 36f), "a first-person shooter", 26, TextAnchor.MiddleCenter)
            .Color = new Color(0.7f, 0.75f, 0.82f);
    }
}
