/*
 * Builds the whole gallery scene, checks that its exhibits are at work, and then presses the back
 * button with no level select scene registered.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Levels;
using Game.World;

namespace Game.Tests.World;

public class GalleryTests : SceneryTest
{
    [Fact]
    public void EveryStationKeepsMovingAndTheBackButtonSurvivesAMissingLevelSelect()
    {
        Load(TestGallery.Build);
        Step();
        var ball = GameObject.Find("Curve Ball").Transform;
        var arm = GameObject.Find("Arm Pivot").Transform;
        var gate = GameObject.Find("Sliding Gate").Transform;
        var car = GameObject.Find("Gallery Traffic Car").Transform;
        var bulb = GameObject.FindAll<XmasLightsBlinker>()[0].xmasLights[0];
        // Starting values are taken after one step and compared 150 steps, about 3 seconds, later;
        // an exhibit that stood still would compare equal.
        var start = (ball.Position, arm.LocalRotation, gate.Position, car.Position, bulb.currentColor);
        Step(150);
        Assert.NotEqual(start.Item1, ball.Position);
        Assert.NotEqual(start.Item2, arm.LocalRotation);
        Assert.NotEqual(start.Item3, gate.Position);
        Assert.NotEqual(start.Item4, car.Position);
        Assert.NotEqual(start.Item5, bulb.currentColor);
        Assert.NotEmpty(GameObject.FindFirst<ParticlePoolingManager>().objectsInstantiated);
        Assert.All(GameObject.FindAll<RandomColorSet>(), c => Assert.InRange(c.Chosen, 0, 3));
        Assert.True(GameObject.FindAll<Bezier_PlaceObjects>().All(p => p.Transform.ChildCount > 0));
        // Errors are checked before the click, because the click is expected to log a message.
        Assert.Equal(0, Log.ErrorCount);

        // The failed load must log its message once and leave the gallery running, which the
        // surviving ball shows.
        GameObject.FindFirst<Button>().OnClick.Invoke();
        Step(50);
        Assert.Equal(1, Count("Scene 'LevelSelect' is not in the build list."));
        Assert.NotEqual(ball.Position, start.Item1);
        Assert.True(ball.IsAlive());
    }
}
