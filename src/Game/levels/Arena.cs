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
        Armed();
        NpcTemplates.Manager();
        NpcRemains.BurstPool();
        ArenaCast.Build();
        ArenaSpawnerGate.Build();
        ArenaAmbushRoom.Build();
        ArenaGuideCorridor.Build();
        ArenaCreaturePen.Build();
    }

    /// <summary>The player with a rifle and a pistol, the hit effects the NPCs' shots also use, and the pools behind them.</summary>
    private static void Armed()
    {
        var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
        pool.Transform.Position = new Vector3(0f, -30f, 0f);
        WeaponPools.Fill(pool);
        LevelHub.Build();
        var setUp = PlayerSetup.Spawn(PlayerStart);
        PlayerHudTemplates.Dress(setUp.GetComponentInChildren<FPSPlayer>());
        new GameObject("Cursor").AddComponent<MouseHider>();
        var inventory = ArsenalTemplates.Equip(setUp, ArsenalTemplates.Rifle, ArsenalTemplates.Knife, ArsenalTemplates.Pistol, ArsenalTemplates.Rifle);
        EffectTemplates.Dress(inventory.GetComponent<WeaponEffects>());
    }
}
