using Engine;
using Engine.Audio;
using Engine.Navigation;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;
using Game.Tests.Player;
using Game.Weapons;

namespace Game.Tests.Powers;

/// <summary>
/// A player with the arsenal and the Force powers on a flat baked yard (ground on layer 10) with the NPC manager,
/// the audio service and the hub, holding the rifle at the origin facing north, past the first seconds without
/// weapon input. NPCs are placed by each test's builder.
/// </summary>
public abstract class PowersTest : PlayerTest
{
    protected sealed record Caster(Rig Rig, PlayerWeapons Inventory, PlayerPowers Powers, UI_ForcePowers_Select Selector)
    {
        public ForcePower_Push Push => (ForcePower_Push)Powers.powers[0];
        public ForcePower_Pull Pull => (ForcePower_Pull)Powers.powers[1];
        public WeaponBehavior Hand => Inventory.BehaviourAt(CastingHand.Slot);
        public int Held => Inventory.currentWeapon;
    }

    public override void Dispose()
    {
        base.Dispose();
        Resources.Clear();
    }

    /// <summary>Loads the yard with whatever <paramref name="build"/> places; <paramref name="selector"/> adds the heads-up selector.</summary>
    protected static Caster LoadCaster(Action build = null, bool selector = false, bool settle = true, SO_ForcePower push = null, SO_ForcePower pull = null)
    {
        PlayerWeapons inventory = null;
        PlayerPowers powers = null;
        UI_ForcePowers_Select select = null;
        GameObject root = null;
        Load(() =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f)).Layer = GameLayers.Ground;
            NpcTemplates.Manager();
            var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
            pool.Transform.Position = new Vector3(0f, -20f, 0f);
            pool.objRegistry.Add(new MultiDimensionalPool { prefab = CoreTemplates.TempAudio(), poolSize = 6 });
            EngineObject.Instantiate(CoreTemplates.AudioManager());
            LevelHub.Build();
            root = PlayerSetup.Spawn(Vector3.Zero);
            inventory = ArsenalTemplates.Equip(root, ArsenalTemplates.Rifle, 1, 2, 5);
            powers = ForcePowerRig.Equip(root, push, pull);
            if (selector)
            {
                select = ForcePowerSelector.Build(RangeForceYard.Assets(powers));
                // Long clips, so each one started is still there to be counted.
                select.nextPower_sfx = Synth.ToClip("next power", Synth.Tone(440f, 5f));
                select.previousPower_sfx = Synth.ToClip("previous power", Synth.Tone(330f, 5f));
            }
            build?.Invoke();
            new GameObject("Navigation").AddComponent<NavMeshSurface>().Settings = new NavMeshBuildSettings
            {
                AgentRadius = 0.35f,
                AgentHeight = 1.8f,
                CellSize = 0.5f,
                WalkableLayers = GameLayers.Mask(GameLayers.Default, GameLayers.Ground).Value,
            };
        });
        var rig = new Rig(root, root.GetComponentInChildren<Game.Player.FPSPlayer>(), root.GetComponentInChildren<Game.Player.InputControl>(),
            root.GetComponentInChildren<Game.Player.FPSRigidBodyWalker>(), root.GetComponentInChildren<Game.Player.SmoothMouseLook>(),
            root.GetComponentInChildren<Game.Player.CameraControl>(), root.GetComponentInChildren<Game.Player.VerticalBob>(),
            root.GetComponentInChildren<Game.Player.HorizontalBob>());
        rig.Player.invulnerable = true;
        Step();
        if (settle) RunSeconds(2.2f);
        return new Caster(rig, inventory, powers, select);
    }

    /// <summary>A yard soldier (blanks, a body the Force throws) at <paramref name="feet"/>, facing the player.</summary>
    protected static AI Soldier(Vector3 feet, string name = "Target") => RangeForceYard.Soldier(feet, name);

    /// <summary>Releases the Force button: held one frame, let go the next.</summary>
    protected static void Cast() => Tap(InputNames.Force);

    protected static float SavedExperience(string power) => Prefs.GetFloat(power + "xp");
}
