using Engine;
using Engine.Physics;
using Game.Core;
using Game.Player;

namespace Game.Npcs;

/// <summary>
/// The scene's living tick-driven NPCs, on the object named "NPC Manager": chooses each NPC's target by faction
/// and the player's sneaking, sends following allies to an ordered point, and picks the player's tackle target.
/// </summary>
public class NPCRegistry : Behaviour
{
    public const string ManagerName = "NPC Manager";
    /// <summary>Prone sneaks further than crouched: a share of the crouched range.</summary>
    public const float ProneSneak = 0.75f;

    public FPSRigidBodyWalker FPSWalker;
    public List<AI> Npcs = new();
    public GameObject playerObj;
    public Transform playerTransform;
    public float nearestNpcDist, NpcDist, playerDist, playerDistMod;
    [Transient] public RaycastHit hit;
    [Transient] public List<CharacterDamage> charactersWithinRange = new();
    [Transient] public List<float> npcsDotProduct = new();
    [Transient] public List<CharacterDamage> charactersTooClose = new();
    public Vector3 forwardCache, toOtherCache;

    protected override void Awake() => ServiceLocator.npcRegistry = this;

    protected override void Start() => FindPlayer();

    private void FindPlayer()
    {
        var rig = ServiceLocator.cameraControl;
        if (rig is null || rig.playerObj is null) return;
        playerObj = rig.playerObj;
        FPSWalker = playerObj.GetComponent<FPSRigidBodyWalker>();
        playerTransform = playerObj.Transform;
    }

    public void UnregisterNPC(AI NpcAI)
    {
        for (int i = 0; i < Npcs.Count; i++)
        {
            if (Npcs[i] != NpcAI) continue;
            Npcs.RemoveAt(i);
            return;
        }
    }

    /// <summary>Whether an NPC of <paramref name="askingFaction"/> fights one of <paramref name="otherFaction"/>.</summary>
    public static bool IsHostile(int askingFaction, int otherFaction) => askingFaction switch
    {
        3 => otherFaction != 3,
        2 => otherFaction is 1 or 3,
        1 => otherFaction is 2 or 3,
        _ => false,
    };

    /// <summary>The range at which the player is noticed: shorter while crouched, shorter still while prone, unless already heard.</summary>
    public static float SneakRange(float distance, bool heard, bool crouched, bool prone, float sneakRangeMod)
    {
        if (heard) return distance;
        if (prone) return distance * sneakRangeMod * ProneSneak;
        if (crouched) return distance * sneakRangeMod;
        return distance;
    }

    /// <summary>Writes the asking brain's target: the nearest hostile NPC in range, or the player when nearer and noticed.</summary>
    public void FindClosestTarget(GameObject npc, AI NpcAIcomponent, Vector3 myPos, float distance, int myFaction)
    {
        if (playerTransform is null) FindPlayer();
        nearestNpcDist = distance;
        playerDist = playerTransform is null ? float.MaxValue : Vector3.Distance(myPos, playerTransform.Position);
        playerDistMod = FPSWalker is null
            ? distance
            : SneakRange(distance, NpcAIcomponent.heardPlayer, FPSWalker.crouched, FPSWalker.prone, NpcAIcomponent.sneakRangeMod);

        AI best = null;
        for (int i = 0; i < Npcs.Count; i++)
        {
            var other = Npcs[i];
            if (other == NpcAIcomponent || !other.IsAlive() || !IsHostile(myFaction, other.factionNum)) continue;
            NpcDist = Vector3.Distance(myPos, other.Transform.Position);
            if (NpcDist >= distance || NpcDist >= nearestNpcDist) continue;
            best = other;
            nearestNpcDist = NpcDist;
        }

        // Only the hostile factions notice the player by themselves; allies and neutrals take him only when hunting.
        bool takePlayer = playerTransform is not null
            && (NpcAIcomponent.huntPlayer || (myFaction is 2 or 3 && playerDist < playerDistMod && playerDist < nearestNpcDist));
        if (takePlayer)
        {
            NpcAIcomponent.target = playerTransform;
            NpcAIcomponent.TargetAIComponent = null;
            NpcAIcomponent.targetEyeHeight = PlayerEyeHeight();
            return;
        }
        if (best is null) return;
        NpcAIcomponent.TargetAIComponent = best;
        NpcAIcomponent.targetEyeHeight = best.eyeHeight;
        NpcAIcomponent.target = best.Transform;
        NpcAIcomponent.lastVisibleTargetPosition = best.Transform.Position + best.Transform.Up * best.eyeHeight;
    }

    /// <summary>A quarter of the player's capsule height: where NPCs aim above the body's centre.</summary>
    public float PlayerEyeHeight() => FPSWalker?.capsule is null ? 0f : 0.25f * FPSWalker.capsule.Height;

    /// <summary>Sends every ally that follows the player (or is already on an ordered move) to <paramref name="position"/>; the first with a line answers.</summary>
    public void MoveFolowingNpcs(Vector3 position, bool run)
    {
        bool answered = false;
        for (int i = 0; i < Npcs.Count; i++)
        {
            var npc = Npcs[i];
            if (!npc.IsAlive() || npc.leadPlayer || npc.factionNum != 1 || (!npc.followPlayer && !npc.orderedMove)) continue;
            npc.GoToPosition(position, run);
            npc.followPlayer = false;
            if (answered || (npc.moveToFx1 is null && npc.moveToFx2 is null)) continue;
            answered = true;
            var line = Random.Value > 0.5f ? npc.moveToFx1 : npc.moveToFx2;
            if (line is null || npc.vocalFx is null) continue;
            npc.vocalFx.Clip = line;
            npc.vocalFx.Pitch = Random.Range(0.94f, 1f);
            npc.vocalFx.SpatialBlend = 0f;
            npc.vocalFx.Play();
        }
    }

    /// <summary>The NPC the tackle locks on to within <paramref name="range"/>, or none.</summary>
    public CharacterDamage GetTargetNPC(Transform globalPlayerTacklePos, float range)
    {
        charactersWithinRange.Clear();
        npcsDotProduct.Clear();
        charactersTooClose.Clear();
        float tooClose = FPSWalker?.minimumTackleRange ?? 0f;
        for (int i = 0; i < Npcs.Count; i++)
        {
            var damage = Npcs[i].IsAlive() ? Npcs[i].CharacterDamageComponent : null;
            if (damage is null || !damage.canBeTackled || damage.tacklePoint is null) continue;
            playerDist = Vector3.Distance(damage.tacklePoint.Position, globalPlayerTacklePos.Position);
            if (playerDist < range) charactersWithinRange.Add(damage);
            if (playerDist <= tooClose) charactersTooClose.Add(damage);
        }
        return charactersWithinRange.Count == 0 ? null : IsCloseTargetTackable(globalPlayerTacklePos);
    }

    public CharacterDamage IsCloseTargetTackable(Transform globalPlayerTacklePos)
    {
        forwardCache = VectorMath.SafeNormalize(globalPlayerTacklePos.Forward);
        float best = float.MinValue;
        for (int i = 0; i < charactersWithinRange.Count; i++)
        {
            toOtherCache = Direction(globalPlayerTacklePos.Position, charactersWithinRange[i].tacklePoint.Position);
            float facing = Vector3.Dot(forwardCache, toOtherCache);
            npcsDotProduct.Add(facing);
            best = MathF.Max(best, facing);
        }
        for (int i = 0; i < charactersWithinRange.Count; i++)
        {
            float facing = npcsDotProduct[i];
            if (facing <= 0.3f || facing != best) continue;
            var candidate = charactersWithinRange[i];
            if (charactersTooClose.Count == 0 || (!charactersTooClose.Contains(candidate) && facing > 0.6f)) return candidate;
        }
        return null;
    }

    /// <summary>Unit direction from one point to another; zero when they (nearly) coincide.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        return length < 0.00001f ? Vector3.Zero : d / length;
    }
}
