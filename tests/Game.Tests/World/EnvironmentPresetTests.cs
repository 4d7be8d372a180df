/*
 * Checks how an environment preset is chosen and what the two managers then do to the sky, fog,
 * sun, moon and rain. The tests fill a manager's fields inside Load, run a step so that it applies
 * the preset, and read the result from RenderSettings, the dome material or the objects' active
 * flags. The presets count from 0 in the order Dia, Noche, Atardecer, Lluvia, and both the random
 * draw and the dome offsets rely on that order. The last test goes through the level builders
 * instead of setting a manager up by hand.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.World;

namespace Game.Tests.World;

public class EnvironmentPresetTests : SceneryTest
{
    /// <summary>
    /// A draw is rounded to the nearest preset number, and exact halves go to the even one: 0.5
    /// gives 0 (Dia), while 1.5 and 2.5 both give 2 (Atardecer). Rounding halves upwards would
    /// break the 0.5 and 2.5 cases.
    /// </summary>
    [Theory]
    [InlineData(1.5f, EnvironmentTypes.Atardecer)]
    [InlineData(2.5f, EnvironmentTypes.Atardecer)]
    [InlineData(0.5f, EnvironmentTypes.Dia)]
    [InlineData(0.49f, EnvironmentTypes.Dia)]
    [InlineData(1.2f, EnvironmentTypes.Noche)]
    [InlineData(2.6f, EnvironmentTypes.Lluvia)]
    [InlineData(3f, EnvironmentTypes.Lluvia)]
    public void RandomDrawsRoundHalvesToEven(float draw, EnvironmentTypes expected) =>
        Assert.Equal(expected, EnvironmentPreset.FromDraw(draw));

    [Fact]
    public void RainWithFogOffTurnsFogOffAndTheRainOn()
    {
        // Fog starts on and the rain object starts off, the opposite of what is expected, so the
        // assertions can't pass on values nobody touched.
        RenderSettings.Fog = true;
        EnvironmentManager manager = null;
        GameObject rain = null;
        var rainSky = new Material(MaterialShader.Skybox, "Rain sky");
        Load(() =>
        {
            rain = new GameObject("Rain");
            rain.SetActive(false);
            manager = new GameObject("Environment").AddComponent<EnvironmentManager>();
            (manager.environmentTypeVariable, manager.enableFog, manager.rainObject) = (EnvironmentTypes.Lluvia, false, rain);
            (manager.lluviaSkybox, manager.lluviaAmbientColor) = (rainSky, new Color32(40, 50, 60));
        });
        Step();
        Assert.False(RenderSettings.Fog);
        Assert.True(rain.ActiveSelf);
        Assert.Same(rainSky, RenderSettings.Skybox);
        Assert.Equal((Color)new Color32(40, 50, 60), RenderSettings.AmbientLight);
    }

    /// <summary>
    /// The rain object is left active in a dry preset and must stay so: this manager doesn't switch
    /// rain off. The dome manager tested below does.
    /// </summary>
    [Fact]
    public void DuskWithFogSetsItsFogAndLeavesTheRainAsTheSceneHasIt()
    {
        GameObject rain = null;
        Load(() =>
        {
            rain = new GameObject("Rain");
            var manager = new GameObject("Environment").AddComponent<EnvironmentManager>();
            (manager.environmentTypeVariable, manager.fogDensity, manager.rainObject) = (EnvironmentTypes.Atardecer, 0.03f, rain);
            manager.atardecerFogColor = new Color32(200, 120, 80);
        });
        Step();
        Assert.True(RenderSettings.Fog);
        Assert.Equal(0.03f, RenderSettings.FogDensity);
        Assert.Equal((Color)new Color32(200, 120, 80), RenderSettings.FogColor);
        Assert.True(rain.ActiveSelf);
    }

    /// <summary>
    /// Rain counts as night for the dome: the moon shows and the sun is hidden. All three objects
    /// start active, so each false in the table means that the manager switched something off.
    /// </summary>
    [Theory]
    [InlineData(EnvironmentTypes.Noche, false, true, false)]
    [InlineData(EnvironmentTypes.Dia, true, false, false)]
    [InlineData(EnvironmentTypes.Atardecer, true, false, false)]
    [InlineData(EnvironmentTypes.Lluvia, false, true, true)]
    public void SkyDomeShowsTheSunByDayAndTheMoonByNight(EnvironmentTypes preset, bool sunShown, bool moonShown, bool raining)
    {
        GameObject sun = null, moon = null, rain = null;
        var dome = new Material(MaterialShader.Skybox, "Dome");
        Load(() =>
        {
            (sun, moon, rain) = (new GameObject("Sun"), new GameObject("Moon"), new GameObject("Rain"));
            var manager = new GameObject("Environment").AddComponent<EnvironmentManagerV2>();
            (manager.environmentTypeVariable, manager.skyDome, manager.sun, manager.moon, manager.rainObject) = (preset, dome, sun, moon, rain);
            (manager.diaSkybox, manager.nocheSkybox, manager.atardecerSkybox, manager.lluviaSkybox) =
                (new Vector2(0f, 0f), new Vector2(0.25f, 0f), new Vector2(0.5f, 0f), new Vector2(0.75f, 0f));
        });
        Step();
        Assert.Equal((sunShown, moonShown, raining), (sun.ActiveSelf, moon.ActiveSelf, rain.ActiveSelf));
        // The four offsets were set 0.25 apart in preset order, so the expected x is 0.25 times
        // the preset number, for example 0.5 for Atardecer (2).
        Assert.Equal(0.25f * (int)preset, dome.MainTextureOffset.X, 4);
    }

    /// <summary>
    /// The rain object is left unset, so the manager has to skip it without logging an error and
    /// without touching an unrelated object.
    /// </summary>
    [Fact]
    public void SkyDomeAtNightWithoutARainObjectChangesNothingElse()
    {
        GameObject sun = null, moon = null, bystander = null;
        Load(() =>
        {
            (sun, moon, bystander) = (new GameObject("Sun"), new GameObject("Moon"), new GameObject("Bystander"));
            var manager = new GameObject("Environment").AddComponent<EnvironmentManagerV2>();
            (manager.environmentTypeVariable, manager.sun, manager.moon) = (EnvironmentTypes.Noche, sun, moon);
        });
        Step();
        Assert.Equal((false, true, true), (sun.ActiveSelf, moon.ActiveSelf, bystander.ActiveSelf));
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// The set must end with exactly four entries, so the loop runs long enough for each preset to
    /// turn up. Random itself must be resolved and never returned.
    /// </summary>
    [Fact]
    public void RandomPresetPicksOneOfTheFour()
    {
        var seen = new HashSet<EnvironmentTypes>();
        for (int i = 0; i < 200; i++) seen.Add(EnvironmentPreset.Resolve(EnvironmentTypes.Random));
        Assert.Equal(4, seen.Count);
        Assert.DoesNotContain(EnvironmentTypes.Random, seen);
    }

    [Fact]
    public void ARainyLevelRainsAroundItsCameraAndANightDomeShowsTheNightPanel()
    {
        GameObject eye = null, sun = null, moon = null;
        Load(() =>
        {
            // The tagged camera is created before Mood is called, since the rain is expected as a
            // child of that camera's transform.
            eye = new GameObject("Eye") { Tag = GameTags.MainCamera };
            eye.AddComponent<Camera>();
            LevelDressing.Mood(EnvironmentTypes.Lluvia, 0.02f);
        });
        Step();
        var rain = eye.Transform.Find("Rain");
        Assert.NotNull(rain);
        Assert.True(rain.GameObject.ActiveSelf);
        Assert.True(RenderSettings.Fog);
        Assert.Equal("Rain sky", RenderSettings.Skybox.Name);

        // The second Load sets up a new scene, so the objects of the rainy one play no part in the
        // dome checks.
        Load(() =>
        {
            (sun, moon) = (new GameObject("Sun"), new GameObject("Moon"));
            EnvironmentLooks.DomeManager(EnvironmentTypes.Noche, 0.01f, sun, moon);
        });
        Step();
        // Noche is preset 1, so its panel starts a quarter of the way across the texture.
        Assert.Equal(new Vector2(0.25f, 0f), RenderSettings.Skybox.MainTextureOffset);
        Assert.Equal((false, true), (sun.ActiveSelf, moon.ActiveSelf));
    }
}
