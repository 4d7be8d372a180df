using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Player;
using Game.Templates;
using Game.Tests.Player;
using Game.Weapons;

namespace Game.Tests.Weapons;

/// <summary>
/// A player with the arsenal on flat ground, the weapons' pools and hit effects, past the first two seconds in
/// which no weapon input is taken. Targets are placed by each test's builder.
/// </summary>
public abstract class WeaponsTest : PlayerTest
{
    protected sealed record Armed(Rig Rig, PlayerWeapons Inventory, WeaponEffects Effects, DataComps Hub)
    {
        public WeaponBehavior Held => Inventory.CurrentWeaponBehaviorComponent;
        public WeaponBehavior this[int number] => Inventory.BehaviourAt(number);
        public InputControl Input => Rig.Input;
        public FPSPlayer Player => Rig.Player;
        public Vector3 Eyes => Player.mainCamTransform.Position;
    }

    public override void Dispose()
    {
        base.Dispose();
        FPSPlayer.isConnected = false;
    }

    protected static Armed LoadArmed(int first = ArsenalTemplates.Rifle, int[] owned = null, Action build = null, Action<PlayerWeapons> setUp = null,
        bool settle = true)
    {
        DataComps hub = null;
        PlayerWeapons inventory = null;
        var rig = LoadRig(() =>
        {
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), tag: GameTags.Dirt);
            var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
            pool.Transform.Position = new Vector3(0f, -30f, 0f);
            WeaponPools.Fill(pool);
            hub = LevelHub.Build();
            build?.Invoke();
        }, feet: Vector3.Zero);
        inventory = ArsenalTemplates.Equip(rig.Root, first, owned ?? new[] { 1, 2, 3, 4, 5, 6, 7, 8 });
        var effects = inventory.GetComponent<WeaponEffects>();
        EffectTemplates.Dress(effects);
        // Long clips, so each one started is still there to be counted.
        foreach (var weapon in inventory.weaponOrder.Select(w => w.GetComponent<WeaponBehavior>()))
        {
            weapon.noammoSnd = LongClip("click");
            weapon.reloadSnd = LongClip("reload");
            weapon.reloadLastSnd = LongClip("reload last");
        }
        setUp?.Invoke(inventory);
        Step();
        var armed = new Armed(rig, inventory, effects, hub);
        if (settle) RunSeconds(2.2f);
        return armed;
    }

    protected static AudioClip LongClip(string name) => Synth.ToClip(name, Synth.Tone(440f, 5f));

    /// <summary>Counts the weapon's shots (true) and swings (false) as they are raised.</summary>
    protected static List<bool> Shots(WeaponBehavior weapon)
    {
        var shots = new List<bool>();
        weapon.weaponFired += fired => shots.Add(fired);
        return shots;
    }

    /// <summary>How many times <paramref name="clip"/> has been started on <paramref name="source"/> so far.</summary>
    protected static int Starts(AudioSource source, AudioClip clip) =>
        AudioSystem.Instance?.Voices.Count(v => v.Source == source && v.Clip == clip) ?? 0;

    /// <summary>A static box in front of the eyes at <paramref name="distance"/>, on <paramref name="layer"/>.</summary>
    protected static GameObject Wall(string name, float distance, string tag = GameTags.Untagged, int layer = GameLayers.Default, float height = 1.9f) =>
        SetLayer(Blocks.Box(name, new Vector3(0f, height, distance), new Vector3(4f, 4f, 0.2f), tag: tag), layer);

    protected static GameObject SetLayer(GameObject obj, int layer)
    {
        obj.Layer = layer;
        return obj;
    }

    /// <summary>Holds fire for <paramref name="seconds"/>, then lets go for a frame.</summary>
    protected static void FireFor(float seconds)
    {
        Hold(InputNames.Fire);
        RunSeconds(seconds);
        Release(InputNames.Fire);
        Step();
    }
}
