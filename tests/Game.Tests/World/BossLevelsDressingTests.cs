/*
 * Loads the two boss levels through the real scene list and checks their scenery while the game
 * runs. Each test registers the build list, loads one scene, steps once so that components have
 * started, and then reads state from the live objects. Looks that change over time, such as
 * blinking bulbs, a circling helicopter and a sparking cable, are sampled over many steps. Both
 * tests end by requiring an error count of zero, so an error logged during those steps fails them
 * too.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Tests.Gameflow;
using Game.World;

namespace Game.Tests.World;

public sealed class BossLevelsDressingTests : GameflowTest
{
    [Fact]
    public void TheRingIsNightUnderTheMoonAndItsStringsBlink()
    {
        BuildList.Register();
        StubScenes(SceneNames.Level05);
        SceneManager.LoadNow(SceneNames.Level04);
        Step();
        var mood = GameObject.FindFirst<EnvironmentManagerV2>();
        Assert.Equal(EnvironmentTypes.Noche, mood.Applied);
        Assert.Equal(new Vector2(0.25f, 0f), RenderSettings.Skybox.MainTextureOffset);
        Assert.Equal(("Sun", "Moon"), (mood.sun.Name, mood.moon.Name));
        Assert.Equal((false, true), (mood.sun.ActiveSelf, mood.moon.ActiveSelf));

        var strings = GameObject.FindAll<MultipleBezierDrawer>();
        Assert.Equal(2 * Level04.Pillars.Length, strings.Length);
        // One bulb is expected per line and per curve point, so a drawer that skips or doubles a
        // point shows up here.
        Assert.All(strings, s => Assert.Equal(s.lineCount * s.resolution, s.instancedObjs.Count));
        Assert.All(strings, s => Assert.True(s.GetComponent<XmasLightsBlinker>().lightsInitialized));
        Assert.All(strings.SelectMany(s => s.instancedObjs), b => Assert.Null(b.GetComponent<Engine.Physics.Collider>()));

        // Every kind of bulb on a string swings between near its unlit and near its lit colour.
        var blinker = strings[0].GetComponent<XmasLightsBlinker>();
        // The low marks start at the largest float and the high marks at zero, so the first sample
        // replaces the low one.
        var low = blinker.xmasLights.Select(_ => float.MaxValue).ToArray();
        var high = new float[blinker.xmasLights.Count];
        for (int frame = 0; frame < 150; frame++)
        {
            Step();
            for (int k = 0; k < low.Length; k++)
            {
                var kind = blinker.xmasLights[k];
                Assert.NotEmpty(kind.lightRends);
                // Despite its name, the value is red plus green of the shared material, the same
                // sum the bounds below use.
                float red = kind.lightRends[0].SharedMaterial.Color.R + kind.lightRends[0].SharedMaterial.Color.G;
                (low[k], high[k]) = (MathF.Min(low[k], red), MathF.Max(high[k], red));
            }
        }
        for (int k = 0; k < low.Length; k++)
        {
            var kind = blinker.xmasLights[k];
            // The 0.01 leaves room when the unlit colour is black. An unlit sum of 0.2 allows a
            // low of up to 0.31.
            Assert.InRange(low[k], 0f, (kind.turnedOff.R + kind.turnedOff.G) * 1.5f + 0.01f);
            Assert.InRange(high[k], (kind.highight.R + kind.highight.G) * 0.9f, 2f);
        }
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void TheFieldDrawsItsSkyAHelicopterCirclesNoseFirstAndTheCableSparksFromOnePooledEffect()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Level05);
        Step();
        var mood = GameObject.FindFirst<EnvironmentManager>();
        // The applied mood may differ between runs, so the test only asks that a concrete one was
        // chosen and that the rain agrees with it.
        Assert.NotEqual(EnvironmentTypes.Random, mood.Applied);
        Assert.Equal(mood.Applied == EnvironmentTypes.Lluvia, GameObject.Find("Rain").ActiveSelf);

        var blades = GameObject.FindFirst<ChopperBlades>();
        var heli = blades.Transform;
        var (rotor, from) = (blades.topblades_T.Rotation, heli.Position);
        Step();
        // Opposite quaternions describe the same rotation, so a dot near 1 or -1 both mean no
        // turn. The limit of 0.9999 asks for a turn of roughly 1.6 degrees in one step.
        Assert.True(Quaternion.Dot(rotor, blades.topblades_T.Rotation) is > -0.9999f and < 0.9999f, "the top rotor turns");
        Assert.True(Vector3.Dot(heli.Forward, heli.Position - from) > 0f, "the helicopter flies nose first");
        RunSeconds(5f);
        Assert.Equal(Level05Dressing.OrbitCentre.Y, heli.Position.Y, 2);
        var flat = heli.Position - Level05Dressing.OrbitCentre;
        Assert.Equal(Level05Dressing.OrbitRadius, new Vector2(flat.X, flat.Z).Length(), 1);
        Assert.True(Vector3.Distance(from, heli.Position) > 5f);

        var pool = GameObject.Find("Spark Pool").GetComponent<ParticlePoolingManager>();
        Assert.Single(pool.objectsInstantiated);
        var sparks = pool.objectsInstantiated[0];
        for (int burst = 0; burst < 2; burst++)
        {
            // Waits for the burst instead of a fixed time, with a cap of 200 steps so that a dead
            // cable fails the assert below and does not hang.
            for (int i = 0; i < 200 && !sparks.ActiveSelf; i++) Step();
            Assert.True(sparks.ActiveSelf);
            Assert.Equal(Level05Dressing.CableEnd, sparks.Transform.Position);
            RunSeconds(sparks.GetComponent<ParticleAutoTurnOff>().autopTurnOffTimer + 0.1f);
            Assert.False(sparks.ActiveSelf);
        }
        // Still one object after two bursts, which proves that the second burst reused the first
        // one's effect.
        Assert.Single(pool.objectsInstantiated);
        Assert.Equal(0, Log.ErrorCount);
    }
}
