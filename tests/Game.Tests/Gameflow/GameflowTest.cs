using Engine;
using Engine.Services;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Player;
using Game.Tests.Player;
using Game.Weapons;

namespace Game.Tests.Gameflow;

/// <summary>
/// A level built on the level kit's hub and display with a player; analytics events are kept in memory and the
/// scenes a level loads by name can be registered as empty stubs.
/// </summary>
public abstract class GameflowTest : PlayerBodyTest
{
    protected readonly RecordingAnalytics analytics = new();
    private readonly IAnalytics previousAnalytics;

    protected GameflowTest()
    {
        previousAnalytics = Platform.Analytics;
        Platform.Analytics = analytics;
    }

    public override void Dispose()
    {
        base.Dispose();
        Platform.Analytics = previousAnalytics;
    }

    protected static KillAllEnemiesMission Objective => ServiceLocator.killAllEnemies;

    /// <summary>Empty scenes registered under the names a level loads.</summary>
    protected static void StubScenes(params string[] names)
    {
        foreach (var name in names) SceneManager.AddToBuild(name, () => new GameObject(name + " stub"));
    }

    protected static void Click(Button button) => button.OnClick.Invoke();

    /// <summary>Gives the player an inventory of <paramref name="count"/> owned weapons (entry 0 the empty hands).</summary>
    protected static PlayerWeapons Arm(FPSPlayer player, int count)
    {
        var root = player.Transform.Root.GetComponentInChildren<CameraControl>().weaponObj;
        var weapons = root.GetComponent<PlayerWeapons>() ?? root.AddComponent<PlayerWeapons>();
        weapons.weaponOrder.Clear();
        for (int i = 0; i < count; i++)
        {
            var weapon = new GameObject("Weapon " + i, root.Transform).AddComponent<WeaponBehavior>();
            weapon.haveWeapon = true;
            weapons.weaponOrder.Add(weapon.GameObject);
        }
        return weapons;
    }

    protected static WeaponBehavior Weapon(PlayerWeapons weapons, int index) => weapons.weaponOrder[index].GetComponent<WeaponBehavior>();

    /// <summary>Slot records for weapons 1 to <paramref name="count"/>, as a level sets them.</summary>
    protected static void SlotRecords(DataComps hub, int count)
    {
        hub.weaponSlot = new DataComps.WeaponSlot[count];
        for (int i = 0; i < count; i++)
            hub.weaponSlot[i] = new DataComps.WeaponSlot { weaponName = "Weapon " + (i + 1), wepNumber = i + 1, wepImage = null };
    }
}
