using Engine;
using Game.Core;
using Game.Player;
using Game.Templates;
using Game.Weapons;

namespace Game.Levels;

/// <summary>
/// The NPC test yard: a walled 90 x 90 m square with cover and a watch tower, rust soldiers and a sniper in the
/// west, rebels in the east who meet them in the middle, two allies at the player's start and a hound roaming.
/// Each section has its own builder so later work adds its own beside these.
/// </summary>
public static class Arena
{
    public static readonly Vector3 PlayerStart = new(0f, 0f, -36f);

    public static void Build()
    {
        ArenaYard.Build();
        var player = PlayerSetup.Spawn(PlayerStart);
        new GameObject("Cursor").AddComponent<MouseHider>();
        LevelHub.Build();
        BareHands(player);
        NpcTemplates.Manager();
        ArenaCast.Build();
    }

    /// <summary>The use ray runs with a held weapon: until the inventory arms the player, empty hands.</summary>
    private static void BareHands(GameObject playerSetUp)
    {
        var player = playerSetUp.GetComponentInChildren<FPSPlayer>();
        var rig = playerSetUp.GetComponentInChildren<CameraControl>();
        var hands = new GameObject("Bare Hands", rig.weaponObj.Transform).AddComponent<WeaponBehavior>();
        hands.unarmed = true;
        player.WeaponBehaviorComponent = hands;
    }
}
