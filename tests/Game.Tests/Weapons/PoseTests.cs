/*
 * Checks how a held weapon's shading colour, mesh roll and mesh scale respond to the scene and to
 * the player's state. Tests load an armed player through LoadArmed, change the light, the walker's
 * flags or the camera mode, let simulated time pass, then read the weapon. Waiting matters,
 * because shade and roll ease towards their targets, so a value read too early is still in
 * between.
 */
using Engine;
using Engine.Rendering;
using Game.Levels;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class PoseTests : WeaponsTest
{
    /// <summary>A sun high in the south-west and, when asked, a roof over the player between them.</summary>
    private static void SunAndRoof(bool roof)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        if (roof) Blocks.Box("Roof", new Vector3(0f, 2.7f, 0f), new Vector3(6f, 0.2f, 6f));
    }

    [Fact]
    public void UnderTheRoofTheWeaponDarkensTowardTheShadeColourAndBrightensInTheSun()
    {
        // The build callback puts the sun and the roof into the scene, and 1.2 s is long enough
        // for the colour to reach the shade colour to two decimals.
        var armed = LoadArmed(build: () => SunAndRoof(roof: true));
        var rifle = armed.Held;
        var material = rifle.materialList[0];
        RunSeconds(1.2f);
        Assert.True(rifle.shaded);
        Assert.Equal(rifle.shadeColor.R, rifle.smoothedColor.R, 2);
        float shadedRed = material.Color.R;

        var roof = GameObject.Find("Roof");
        roof.SetActive(false);
        RunSeconds(0.3f);
        Assert.False(rifle.shaded);
        RunSeconds(1.2f);
        Assert.Equal(1f, rifle.smoothedColor.R, 2);
        // The material keeps its own colour, tinted by the shade: twice as bright in the sun with a half-grey shade.
        Assert.Equal(2f * shadedRed, material.Color.R, 2);
    }

    [Fact]
    public void TheShadeEasesInOverAboutAFifthOfASecond()
    {
        var armed = LoadArmed(build: () => SunAndRoof(roof: true), settle: false);
        RunSeconds(2.2f);
        var rifle = armed.Held;
        Assert.True(rifle.shaded);
        // Manual mode keeps the value written to shaded: the roof is still overhead, yet the
        // colour climbs to 1 while the flag is false.
        rifle.manualShadingMode = true;
        rifle.shaded = false;
        RunSeconds(1f);
        Assert.Equal(1f, rifle.smoothedColor.R, 2);
        rifle.shaded = true;
        RunSeconds(0.2f);
        // Eased by five times the frame time each frame: about two thirds of the way after a fifth of a second.
        float done = (1f - rifle.smoothedColor.R) / (1f - rifle.shadeColor.R);
        // In the limit of small frames the covered share after 0.2 s is 1 - e^(-5 * 0.2), about
        // 0.63, and the range leaves room for the frame length.
        Assert.InRange(done, 0.55f, 0.75f);
        RunSeconds(1f);
        Assert.Equal(rifle.shadeColor.R, rifle.smoothedColor.R, 2);
    }

    [Fact]
    public void WithoutWeaponRollTheMeshNeverRolls()
    {
        var armed = LoadArmed(setUp: inventory => inventory.BehaviourAt(ArsenalTemplates.Rifle).doWeaponRoll = false);
        var mesh = armed.Held.weaponMesh.Transform;
        var walker = armed.Rig.Walker;
        // With the walker disabled, the movement flags written below stay as set while the frames
        // run.
        walker.Enabled = false;
        walker.moving = walker.grounded = true;
        walker.inputX = 1f;
        armed.Rig.Look.Transform.Rotate(Vector3.UnitY, 30f);
        RunSeconds(1f);
        // DeltaAngle folds the angle around zero, so a roll of 359.9 degrees counts as -0.1 and
        // not as a large one.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, mesh.LocalEulerAngles.Z), 3);
    }

    [Fact]
    public void StrafingRollsTheMeshAndStandingStillBringsItBack()
    {
        var armed = LoadArmed();
        var mesh = armed.Held.weaponMesh.Transform;
        var walker = armed.Rig.Walker;
        walker.Enabled = false;
        walker.moving = walker.grounded = true;
        walker.inputX = 1f;
        RunSeconds(0.5f);
        // The absolute value accepts a roll to either side.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(0f, mesh.LocalEulerAngles.Z)) > 0.5f);
        walker.moving = false;
        walker.inputX = 0f;
        RunSeconds(3f);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, mesh.LocalEulerAngles.Z), 0);
    }

    [Theory]
    [InlineData(ArsenalTemplates.Rifle)]
    [InlineData(ArsenalTemplates.Knife)]
    public void InThirdPersonTheFirstPersonMeshShrinksAndComesBackAtItsSize(int weapon)
    {
        var armed = LoadArmed(weapon);
        var mesh = armed.Held.weaponMesh.Transform;
        var size = mesh.LocalScale;
        armed.Rig.Camera.thirdPersonActive = true;
        Step();
        Assert.True(mesh.LocalScale.X < 0.01f);
        armed.Rig.Camera.thirdPersonActive = false;
        // One frame is enough in both directions, and the restored scale must equal the remembered
        // one.
        Step();
        Assert.Equal(size, mesh.LocalScale);
    }
}
