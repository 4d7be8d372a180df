/*
 * Loads the real level scenes by name and checks the scenery added to them: mood, traffic, rain,
 * cables, gate and crane. BuildList.Register comes first in each test because a scene can be
 * loaded by name only when it is in the build list. The tests then find objects by name or type,
 * let the game run, and mostly finish by requiring that nothing logged an error.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Levels;
using Game.Player;
using Game.Templates;
using Game.Weapons;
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
        // Twelve seconds give the second vehicle time to set off; it is still hidden after the
        // first step.
        Runtime.RunFor(12f, 0.02f);
        Assert.True(traffic.vehicleTwo.GameObject.ActiveSelf);
        foreach (var car in new[] { traffic.vehicleOne, traffic.vehicleTwo })
        {
            // The road runs along x, so z must match the road's line while x stays between its two
            // ends.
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
        // The rain needs some frames to build up before more than 100 particles can be counted.
        Step(30);
        Assert.Equal(EnvironmentTypes.Lluvia, GameObject.FindFirst<EnvironmentManager>().Applied);
        Assert.True(RenderSettings.Fog);
        var rain = GameObject.Find("Rain");
        Assert.True(rain.ActiveInHierarchy);
        Assert.True(rain.GetComponent<ParticleSystem>().ParticleCount > 100);
        Assert.Same(Camera.Main.Transform, rain.Transform.Parent);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Goes through the yard in order: cables, gate, then crane. The crane part relies on the run
    /// time before it, since the opening swing must be over before the shots are tested.
    /// </summary>
    [Fact]
    public void TheYardAtDuskShutsItsGateBehindThePlayerAndItsCraneSwingsAgainOnRifleShots()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Level03);
        Step();
        Assert.Equal(EnvironmentTypes.Atardecer, GameObject.FindFirst<EnvironmentManager>().Applied);
        Assert.Equal("Dusk sky", RenderSettings.Skybox.Name);
        foreach (var name in new[] { "Crane Cable South", "Crane Cable West", "Rail Cable" })
        {
            var cable = GameObject.Find(name).GetComponent<Bezier>();
            var line = cable.lineRend;
            Assert.Equal(cable.origin.Position, line.GetPosition(0));
            Assert.Equal(cable.destination.Position, line.GetPosition(line.PositionCount - 1));
            // It sags below the straight line between its ends.
            Assert.True(line.GetPosition(line.PositionCount / 2).Y < (cable.origin.Position.Y + cable.destination.Position.Y) / 2f - 0.2f);
        }

        // The sliding gate starts inactive, so the search has to include inactive objects.
        var gate = GameObject.FindFirst<TranslateAnim>(includeInactive: true);
        var open = GameObject.Find("Yard Gate Open");
        Assert.False(gate.GameObject.ActiveSelf);
        // A second with the player elsewhere shows that the gate waits for the crossing and not
        // for a timer.
        RunSeconds(1f);
        Assert.False(gate.GameObject.ActiveSelf);
        ServiceLocator.fpsPlayer.GetComponent<FPSRigidBodyWalker>().Teleport(new Vector3(0f, 0.2f, Level03Dressing.GateLineZ));
        RunSeconds(1f);
        Assert.True(gate.GameObject.ActiveSelf);
        Assert.False(open.ActiveSelf);
        // After a second the gate must be on its way, at least 0.5 from either end. It slides
        // towards +x.
        Assert.InRange(gate.Transform.Position.X, Level03Dressing.GateOpen.X + 0.5f, Level03Dressing.GateShut.X - 0.5f);
        // Width divided by speed is the time for the whole slide, so with the second already run
        // it has surely arrived and must rest exactly on the shut position.
        RunSeconds(Level03Dressing.GateWidth / Level03Dressing.GateSlideSpeed);
        Assert.Equal(Level03Dressing.GateShut, gate.Transform.Position);

        var crane = GameObject.Find("Gantry Crane").GetComponent<ObjAnimator>();
        var arm = crane.Transform.Find("Arm Pivot");
        RunSeconds(8f);
        Assert.True(crane.finished);
        Assert.Equal(10f, arm.LocalEulerAngles.Y, 1);
        var addOn = Assert.Single(GameObject.FindAll<WeaponB_weaponFired_ObjAnimator>(includeInactive: true));
        Assert.True(addOn.activatorfound);
        Assert.Same(ServiceLocator.playerWeapons.BehaviourAt(ArsenalTemplates.Rifle), addOn.wepBeh);
        // A swing does not count; the first shot only marks the crane started, the next ones set it going again.
        addOn.FireAction(false);
        Assert.False(crane.started);
        // Read after the swing and before the shots, so the later count of two fewer covers just
        // the two Shoot calls.
        int loaded = addOn.wepBeh.bulletsLeft;
        Shoot();
        Assert.True(crane.started);
        Assert.True(crane.finished);
        // The crane is already marked started, so this shot clears finished and the arm leaves its
        // rest at 10 degrees; 2.5 seconds later it must be past 60.
        Shoot();
        Assert.Equal(loaded - 2, addOn.wepBeh.bulletsLeft);
        Assert.False(crane.finished);
        RunSeconds(2.5f);
        Assert.True(arm.LocalEulerAngles.Y > 60f);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Fires a single round, as the caller's bullet count relies on. The release and the pause
    /// after it make the next call a new trigger press.
    /// </summary>
    private static void Shoot()
    {
        Hold(InputNames.Fire);
        RunSeconds(0.3f);
        Release(InputNames.Fire);
        RunSeconds(0.3f);
    }
}
