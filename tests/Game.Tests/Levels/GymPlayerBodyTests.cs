/*
 * Checks the gym's player as it is hurt, revived and killed by the hazard pad. The constructor
 * prepares sound, screen and input, then loads the station and steps five frames so that the
 * player is ready. Tests put the player on the pad and let time run until damage arrives. Player
 * is looked up anew at each use, so after a reload it gives the new scene's player.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Levels;
using Game.Player;
using Game.Tests.Player;

namespace Game.Tests.Levels;

public class GymPlayerBodyTests : PlayerBodyTest
{
    private readonly SilentAudioOutput output = new();

    private readonly ScriptedInput script;

    public GymPlayerBodyTests()
    {
        AudioSystem.Output = output;
        Engine.Rendering.Screen.SetSize(1280, 720);
        script = Engine.Input.AddSource(new ScriptedInput());
        Load(GymPieces.With(GymPlayerBody.Build));
        Step(5);
    }

    private static FPSPlayer Player => ServiceLocator.fpsPlayer;

    private static void StandOnThePad() => Player.Transform.Position = GymPlayerBody.HazardPosition + new Vector3(0f, 1f, 0f);

    [Fact]
    public void ThePadHurtsWithFlashKickAndSoundAndTheTextsAndBarsFollow()
    {
        var camera = Player.mainCamTransform;
        StandOnThePad();
        // The zone hears of the player at the next physics step.
        Step(2);
        // A hit from the pad costs 15 points: 100 becomes 85 here and 70 half a second later.
        Assert.Equal(85f, Player.hitPoints);
        Assert.NotEmpty(Flashes());
        Assert.InRange(Player.lastKickFraction, 0.01f, 0.15f);
        Assert.Contains(output.Playing, v => v.Source == Player.otherfx && v.Clip.Name == "pain");
        Step();
        Assert.Equal("Health : 85", Player.HealthText.guiTextComponent.Value);
        Assert.All(Player.HealthText2, t => Assert.Equal(85f, t.healthGui));
        // Right after the hit the main bar is at 0.85 while the diminishing one is still full; it
        // catches up later, at 0.7 once both hits are in.
        Assert.Equal((0.85f, 1f), (Player.hpBar.FillAmount, Player.hpBarDiminishing.FillAmount));

        RunSeconds(0.5f);
        Assert.Equal(70f, Player.hitPoints);
        Player.Transform.Position = Gym.PlayerStart + Vector3.UnitY;
        // Long enough for further hits had the player stayed on the pad, so an unchanged 70 shows
        // that leaving stops them.
        RunSeconds(1.5f);
        Assert.Equal(70f, Player.hitPoints);
        Assert.Equal(0.7f, Player.hpBarDiminishing.FillAmount, 3);
        Assert.NotNull(camera);
    }

    [Fact]
    public void WithExtraLivesThePlayerRevivesBehindAShield()
    {
        Assert.Equal(3, Player.livesLeft);
        StandOnThePad();
        while (Player.livesLeft == 3) Step();
        Assert.Equal(200f, Player.hitPoints);
        Assert.True(Player.isPlayerShielded);
        Assert.True(Player.shieldObj.ActiveSelf);
        Assert.Equal(2, ServiceLocator.gameplayCanvas.lifeIcons.Count(i => i.ActiveSelf));
        // The player still stands on the pad, so unchanged health shows the shield at work.
        RunSeconds(3f);
        Assert.Equal(200f, Player.hitPoints);
    }

    [Theory]
    [InlineData(false, "No Connection Screen")]
    [InlineData(true, "Death Screen")]
    public void WithoutLivesDeathOpensItsScreenAndHidesTheVitals(bool online, string screen)
    {
        // With no lives left, the next death can't end in a revival.
        Player.livesLeft = 0;
        FPSPlayer.isConnected = online;
        StandOnThePad();
        while (Player.hitPoints >= 1f) Step();
        // Inactive objects are included in the search, so a screen that failed to open is found
        // and fails the check below, not the lookup.
        var shown = GameObject.FindAll<RectTransform>(true).Single(r => r.Name == screen).GameObject;
        Assert.True(shown.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(GameObject.FindAll<RectTransform>(true).Single(r => r.Name == "Vitals").GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDeathScreensRestartButtonReloadsTheGymWithFreshLives()
    {
        Player.livesLeft = 0;
        StandOnThePad();
        while (Player.hitPoints >= 1f) Step();
        // Keeps the old player, since Player will give another one after the reload.
        var dead = Player;
        int f = Time.FrameCount + 1;
        script.Touch(0, new Vector2(640f, 390f), f, f + 1);
        Step(3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(dead.restarting);
        // The reload comes after a delay, which can run because the button has set the time scale
        // back to 1.
        RunSeconds(2.2f);
        Assert.False(dead.IsAlive());
        Assert.Equal((100f, 3), (Player.hitPoints, Player.livesLeft));
    }
}
