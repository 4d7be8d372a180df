using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;

namespace Game.Templates;

/// <summary>
/// What every level places beside the player: the scene hub tagged "DataBase" (hub, screens, kill-all objective,
/// saved progress, reward grants) and the heads-up display with every panel the screens, objectives and grants
/// find through it. The screens hide the heads-up controls while they show.
/// </summary>
public static class LevelHub
{
    public static DataComps Build()
    {
        var hubObj = new GameObject("Hub") { Tag = GameTags.DataBase };
        var screens = hubObj.AddComponent<PauseManager>();
        var hub = hubObj.AddComponent<DataComps>();
        hubObj.AddComponent<KillAllEnemiesMission>();
        hubObj.AddComponent<SaveData>();
        hubObj.AddComponent<AdManager>();

        var display = LevelDisplay.Build(hub);
        var overlay = new GameObject("Screens");
        PlayerHudTemplates.ScreenCanvas(overlay, 30);
        LevelScreens.Build(overlay.Transform, display, screens);
        SettingsScreen.Build(display.pausePanel.Transform, new Vector2(0.5f, 0.5f), new Vector2(-330f, 50f), new Vector2(-330f, -60f));
        LoadingPanel.ForLevel(overlay.Transform);
        screens.noInternetCanvas = display.noInternetPanel;
        screens.gameplayCanvas = display.GameObject;
        display.pauseOpen_sfx = Click("pause open", 660f, 880f);
        display.pauseClose_sfx = Click("pause close", 880f, 660f);
        display.revived_sfx = Click("revived", 520f, 1040f);
        display.restartKilled_sfx = Click("restart", 440f, 330f);
        hub.heartSpriteBounce_ref = display.spriteBounceHP;
        return hub;
    }

    /// <summary>Takes a heads-up panel out of a level that has no use for it (the screens no longer show it again).</summary>
    public static void HidePanel(DataComps hub, GameObject panel)
    {
        if (!panel.IsAlive()) return;
        hub.uiImages.Remove(panel);
        panel.SetActive(false);
    }

    /// <summary>A short interface blip sliding from one pitch to another.</summary>
    private static AudioClip Click(string name, float fromHz, float toHz) =>
        Synth.ToClip(name, Synth.Envelope(Synth.Tone(fromHz, 0.09f, Waveform.Triangle, toHz), 0.005f, 0.03f, 0.5f, 0.04f));
}
