using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Tests.Gameflow;
using Game.World;

namespace Game.Tests.World;

public sealed class LevelDressingTests : GameflowTest
{
    [Fact]
    public void TheOutpostHasItsDayAndItsTrafficPassingTheGate()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Level01);
        Step();
        Assert.Equal(EnvironmentTypes.Dia, GameObject.FindFirst<EnvironmentManager>().Applied);
        Assert.Equal("Day sky", RenderSettings.Skybox.Name);
        var traffic = GameObject.FindFirst<VehiclesPassing>();
        Assert.False(traffic.vehicleTwo.GameObject.ActiveSelf);
        Runtime.RunFor(12f, 0.02f);
        Assert.True(traffic.vehicleTwo.GameObject.ActiveSelf);
        foreach (var car in new[] { traffic.vehicleOne, traffic.vehicleTwo })
        {
            Assert.Equal(Level01Dressing.RoadWest.Z, car.Position.Z, 2);
            Assert.InRange(car.Position.X, Level01Dressing.RoadWest.X, Level01Dressing.RoadEast.X);
        }
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void TheLevelSelectStandsOnTheNightStreetAndItsDeveloperButtonOpensTheGallery()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.LevelSelect);
        Step(100);
        Assert.NotEmpty(GameObject.FindAll<MenuFloor>());
        Assert.Equal("Menu Camera", Camera.Main.Name);
        GameObject.Find("Tests").GetComponent<Engine.UI.Button>().OnClick.Invoke();
        Step(2);
        Assert.Equal(SceneNames.Tests, SceneManager.ActiveScene.Name);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void TheCompoundRainsAroundThePlayersCamera()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Level02);
        Step(30);
        Assert.Equal(EnvironmentTypes.Lluvia, GameObject.FindFirst<EnvironmentManager>().Applied);
        Assert.True(RenderSettings.Fog);
        var rain = GameObject.Find("Rain");
        Assert.True(rain.ActiveInHierarchy);
        Assert.True(rain.GetComponent<ParticleSystem>().ParticleCount > 100);
        Assert.Same(Camera.Main.Transform, rain.Transform.Parent);
        Assert.Equal(0, Log.ErrorCount);
    }
}
