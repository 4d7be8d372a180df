using Engine;
using Engine.Audio;
using Engine.Navigation;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;
using Game.Tests.Player;

namespace Game.Tests.Npcs;

/// <summary>
/// NPC tests: a flat baked yard (ground on layer 10) with the "NPC Manager", a player set-up with a held weapon
/// at the origin facing north; NPC shots can be noted with their times.
/// </summary>
public abstract class NpcTest : PlayerBodyTest
{
    /// <summary>Records which damage form reached it and how much.</summary>
    public sealed class DamageRecorder : Behaviour, IDamageable
    {
        public readonly List<(string Form, float Damage, bool Melee)> taken = new();

        public void ApplyDamage(float damage) => taken.Add(("one", damage, false));

        public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => taken.Add(("three", damage, isMeleeAttack));

        public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
            Rigidbody hitBody, float bodyForce) => taken.Add(("eight", damage, false));
    }

    /// <summary>Times of the NPC shots noted by <see cref="NoteShots"/>, oldest first.</summary>
    protected readonly List<float> shotTimes = new();
    private long shotsNoted = NPCAttack.ShotRays;

    /// <summary>Notes the shots fired since the last look at the current time.</summary>
    protected void NoteShots()
    {
        for (; shotsNoted < NPCAttack.ShotRays; shotsNoted++) shotTimes.Add(Time.TimeSinceStart);
    }

    /// <summary>Steps <paramref name="seconds"/>, noting each frame's shots.</summary>
    protected void RunNoting(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Step();
            NoteShots();
        }
    }
    protected static NPCRegistry Registry => ServiceLocator.npcRegistry;

    /// <summary>Loads the yard with whatever <paramref name="build"/> places and starts it; the player stands at <paramref name="player"/> (feet).</summary>
    protected static Level LoadYard(Action build = null, Vector3 player = default)
    {
        var level = LoadLevel(build: () =>
        {
            var ground = Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f));
            ground.Layer = GameLayers.Ground;
            NpcTemplates.Manager();
            var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
            pool.Transform.Position = new Vector3(0f, -20f, 0f);
            pool.objRegistry.Add(new MultiDimensionalPool { prefab = CoreTemplates.TempAudio(), poolSize = 6 });
            build?.Invoke();
            new GameObject("Navigation").AddComponent<NavMeshSurface>().Settings = new NavMeshBuildSettings
            {
                AgentRadius = 0.35f,
                AgentHeight = 1.8f,
                CellSize = 0.5f,
                WalkableLayers = GameLayers.Mask(GameLayers.Default, GameLayers.Ground).Value,
            };
        });
        if (player != default) PlaceBody(level, player);
        level.Player.invulnerable = true;
        return level;
    }

    /// <summary>A brain without body or agent, for the registry's choices.</summary>
    protected static AI Bare(string name, Vector3 at, int faction)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var brain = go.AddComponent<AI>();
        brain.factionNum = faction;
        brain.eyeHeight = NpcTemplates.SoldierEyeHeight;
        go.AddComponent<CharacterDamage>().tacklePoint = go.Transform;
        return brain;
    }

    /// <summary>Puts the player's feet at <paramref name="feet"/> at once.</summary>
    protected static void PlaceBody(Level level, Vector3 feet) => level.Rig.Walker.Teleport(feet + new Vector3(0f, 1f, 0f));

    protected static int PlayedOn(GameObject owner, string clip) =>
        AudioSystem.Instance?.Voices.Count(v => v.Source.GameObject == owner && v.Clip.Name == clip) ?? 0;

    protected static float Flat(Vector3 a, Vector3 b) => VectorMath.HorizontalDistance(a, b);
}
