/*
 * Tests a drawer that hangs curved line segments between two points and places a copy of a
 * template at each point, and a blinker that fades the materials of those copies. String builds a
 * drawer and steps once, since the lines and copies are read only after that step. Blinker adds
 * its component to the drawer's own object, and is called while the scene is being built so its
 * settings are in place before the first step. The blinker sorts the copies into kinds by their
 * clone names, so the names given to Bulb matter to the results.
 */
using Engine;
using Engine.Rendering;
using Game.World;

namespace Game.Tests.World;

public class LightStringTests : SceneryTest
{
    private static GameObject Bulb(string name, Material material)
    {
        var bulb = GameObject.Template(name);
        var renderer = bulb.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Sphere);
        // The material is shared, not copied, so a change of its colour shows on all bulbs that
        // use it.
        renderer.SharedMaterial = material;
        return bulb;
    }

    /// <summary>
    /// A null among the templates is passed on as an entry of the list, which the missing-template
    /// test relies on.
    /// </summary>
    private static MultipleBezierDrawer String(int lines, int resolution, params GameObject[] templates)
    {
        MultipleBezierDrawer drawer = null;
        Load(() =>
        {
            drawer = At("String", Vector3.Zero).AddComponent<MultipleBezierDrawer>();
            (drawer.lineCount, drawer.resolution, drawer.amplitude) = (lines, resolution, new Vector3(0f, -1f, 0f));
            drawer.destination = At("End", new Vector3(30f, 0f, 0f)).Transform;
            drawer.prefab = templates.ToList();
        });
        Step();
        return drawer;
    }

    /// <summary>
    /// Three segments of ten points give 30 copies, taken from the templates in turn, so 15 of
    /// each. A joint between segments counts twice, once as the last point of one and once as the
    /// first of the next.
    /// </summary>
    [Fact]
    public void ThreeSegmentsOfTenPointsHangFifteenCopiesOfEachOfTwoTemplates()
    {
        var red = Bulb("Red", new Material(MaterialShader.Unlit));
        var blue = Bulb("Blue", new Material(MaterialShader.Unlit));
        var drawer = String(3, 10, red, blue);
        Assert.Equal(3, drawer.lines.Count);
        Assert.Equal(new[] { "LineRenderer_0", "LineRenderer_1", "LineRenderer_2" }, drawer.lines.Select(l => l.Name));
        Assert.All(drawer.lines, l => Assert.Equal(10, l.PositionCount));
        Assert.Equal(30, drawer.instancedObjs.Count);
        Assert.Equal(15, drawer.instancedObjs.Count(o => o.Name == "Red(Clone)"));
        Assert.Equal(15, drawer.instancedObjs.Count(o => o.Name == "Blue(Clone)"));
        Assert.Equal(new[] { "Red(Clone)", "Blue(Clone)", "Red(Clone)" }, drawer.instancedObjs.Take(3).Select(o => o.Name));
        // Segments meet end to end and the last ends on the destination; each sags below its chord.
        Assert.Equal(drawer.lines[0].GetPosition(9), drawer.lines[1].GetPosition(0));
        Assert.True(Vector3.Distance(new Vector3(30f, 0f, 0f), drawer.lines[2].GetPosition(9)) < 1e-4f);
        // Point 5 of 0 to 9 lies just past the middle of the segment, and the straight chord runs
        // at height 0, so the height is the sag itself.
        Assert.True(drawer.lines[1].GetPosition(5).Y < -0.4f);
    }

    [Fact]
    public void AMissingTemplateLeavesItsPointsEmpty()
    {
        // The null keeps its turn: of ten points, every second one falls to it and stays bare,
        // leaving five copies.
        var drawer = String(1, 10, Bulb("Red", new Material(MaterialShader.Unlit)), null);
        Assert.Equal(5, drawer.instancedObjs.Count);
    }

    [Fact]
    public void AStringWithNoSegmentsDrawsNothingAndLogsNoError()
    {
        var drawer = String(0, 10, Bulb("Red", new Material(MaterialShader.Unlit)));
        Step(3);
        Assert.Empty(drawer.lines);
        Assert.Empty(drawer.instancedObjs);
        // A segment count of zero must not turn the length into NaN, which would spread through
        // whatever is computed from it.
        Assert.False(float.IsNaN(drawer.length));
        Assert.Equal(0, Log.ErrorCount);
    }

    private static XmasLightsBlinker Blinker(MultipleBezierDrawer drawer, float blinkTime, params XmasLights[] kinds)
    {
        var blinker = drawer.GameObject.AddComponent<XmasLightsBlinker>();
        blinker.blinkTime = blinkTime;
        blinker.xmasLights = kinds.ToList();
        return blinker;
    }

    [Fact]
    public void BulbsFindTheirKindByNameOrTakeAnEmptyEntryAndBlinkTogetherOnASharedMaterial()
    {
        var shared = new Material(MaterialShader.Unlit);
        var other = new Material(MaterialShader.Unlit);
        XmasLightsBlinker blinker = null;
        // The name needs the suffix that a copy gets, because it is matched against the copies and
        // not against the template.
        var named = new XmasLights { prefabName = "Warm(Clone)", startingColour = Color.Black, highight = Color.Red, turnedOff = Color.Black };
        // Without a name this entry is free, and it takes the first kind that no other entry
        // claims, here the cold bulbs.
        var open = new XmasLights { startingColour = Color.Black, highight = Color.Blue, turnedOff = Color.Black };
        Load(() =>
        {
            var drawer = At("String", Vector3.Zero).AddComponent<MultipleBezierDrawer>();
            (drawer.lineCount, drawer.resolution) = (2, 6);
            drawer.destination = At("End", new Vector3(10f, 0f, 0f)).Transform;
            drawer.prefab = new List<GameObject> { Bulb("Warm", shared), Bulb("Cold", other) };
            blinker = Blinker(drawer, 1f, named, open);
        });
        Step();
        Assert.True(blinker.lightsInitialized);
        // Two segments of six points are 12 copies, half of them from each template.
        Assert.Equal(6, named.lightRends.Count);
        Assert.Equal("Cold(Clone)", open.prefabName);
        Assert.Equal(6, open.lightRends.Count);
        // Ten steps are about a fifth of a one-second fade, enough to lift the highlight channel
        // from 0 past 0.1.
        Step(10);
        Assert.True(shared.Color.R > 0.1f);
        Assert.True(other.Color.B > 0.1f);
        Assert.All(named.lightRends, r => Assert.Same(shared, r.SharedMaterial));
    }

    [Fact]
    public void EachFadeTakesTheBlinkTimeThenTurnsAndDirectionZeroKeepsFadingOff()
    {
        var material = new Material(MaterialShader.Unlit);
        var blinking = new XmasLights { startingColour = Color.Black, highight = Color.White, turnedOff = Color.Black };
        // Its name matches no copy, so it has no renderers, yet its colour still fades. Direction
        // 0 is neither up nor down: it goes to the off colour and does not turn.
        var stuck = new XmasLights { prefabName = "none", currentDirection = 0, startingColour = Color.White, highight = Color.White, turnedOff = Color.Black };
        XmasLightsBlinker blinker = null;
        Load(() =>
        {
            var drawer = At("String", Vector3.Zero).AddComponent<MultipleBezierDrawer>();
            (drawer.lineCount, drawer.resolution) = (1, 4);
            drawer.destination = At("End", new Vector3(4f, 0f, 0f)).Transform;
            drawer.prefab = new List<GameObject> { Bulb("Bulb", material) };
            blinker = Blinker(drawer, 0.5f, blinking, stuck);
        });
        Step();
        // Half a second is about 25 steps. The lower bound is 24 here because the step above may
        // already have used up part of the first fade; the second fade is counted from its very
        // start.
        Assert.InRange(FramesUntilTurn(blinking), 24, 26);
        Assert.Equal(Color.White, blinking.currentColor);
        Assert.InRange(FramesUntilTurn(blinking), 25, 26);
        Assert.Equal(Color.Black, blinking.currentColor);
        Assert.Equal(0, stuck.currentDirection);
        Assert.Equal(Color.Black, stuck.currentColor);
    }

    /// <summary>
    /// Steps the scene until the direction changes and returns the steps taken. The cap of 100
    /// makes a kind that does not turn fail the caller's range instead of looping forever.
    /// </summary>
    private static int FramesUntilTurn(XmasLights kind)
    {
        int direction = kind.currentDirection, frames = 0;
        while (kind.currentDirection == direction && frames < 100)
        {
            Step();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void ABlinkerWithoutLightsSwitchesItselfOff()
    {
        XmasLightsBlinker blinker = null;
        // There is no drawer on this object and no kinds are set, so the first step must disable
        // the component and not raise an error at each step.
        Load(() => blinker = new GameObject("Blinker").AddComponent<XmasLightsBlinker>());
        Step();
        Assert.False(blinker.Enabled);
    }
}
