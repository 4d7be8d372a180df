/*
 * Takes an NPC out of play and leaves a body behind, in one of two ways. Die swaps it for a dead
 * body or a particle burst and destroys it; RagDollDie keeps the object, switches off brain,
 * agent, weapon and animation, and lets Update finish the fall on later frames. Both call
 * LeaveTheLiving before they dismantle anything, and both report through CountDeath. Delayed work
 * waits on due times that return to -1 once used, and RagdollSwitch compares ragdollActive with
 * ragdollState so that each change is handled once.
 */
using Engine;
using Engine.Animation;
using Engine.Physics;
using Game.Core;

namespace Game.Npcs;

// The two ways to die: replaced by a dead body (or a burst of particles) and destroyed, or falling in place as
// the NPC's own ragdoll, dropping the gun it held.
public partial class CharacterDamage
{
    /// <summary>
    /// Expects the details of the last hit (attackerPos2, attackDir2, explosionCheck) to be set
    /// already, as the push on the dead body is worked out from them.
    /// </summary>
    public void Die()
    {
        died = true;
        // Brings leftover health down to zero, so that HurtAnim sees a dead NPC however death came
        // about. A value already below zero stays.
        hitPoints = MathF.Min(hitPoints, 0f);
        var position = myTransform.Position;
        if (dieSound is not null) PlayAudioAtPos.PlayClipAt(dieSound, position, 1f, 1f, 1f, 1f, 500f);
        LeaveTheLiving();
        var brain = AIComponent;
        if (brain?.agent is not null && brain.agent.IsActiveAndEnabled && brain.agent.IsOnNavMesh) brain.agent.Stop();
        spawnManager?.SpawnItem();

        if (particlesInsteadOfRagdoll)
        {
            var pool = ServiceLocator.particlePoolingManager;
            Log.Info("servicelocator: " + pool, GameObject);
            var burst = pool?.GetParticles();
            // A pool with nothing to give costs only the effect; the NPC is still counted and
            // removed.
            if (burst is not null)
            {
                burst.Transform.Position = position + new Vector3(0f, 2f, 0f);
                burst.SetActive(true);
                dead = burst.Transform;
            }
        }
        else if (deadReplacement is not null) Ragdoll(position);
        else
        {
            // With neither particles nor a replacement the death is counted, but the object stays
            // in the scene.
            Log.Warning(MissingReplacement, GameObject);
            CountDeath();
            return;
        }

        CountDeath();
        // With notParent set, the parent object is removed along with the NPC, so no empty holder
        // is left behind.
        var removed = notParent && myTransform.Parent is not null ? myTransform.Parent.GameObject : GameObject;
        // Marks and arrows in the body belong to the pool: handed back before the body goes.
        Weapons.PickupHelpers.FreePooledObjects(removed);
        Destroy(removed);
    }

    private void Ragdoll(Vector3 position)
    {
        dead = Instantiate(deadReplacement, position, myTransform.Rotation).Transform;
        RemoveBodyComponent = dead.GetComponent<RemoveBody>();
        // The pose is copied before the cast below, which has to find the bones where the living
        // body stood.
        CopyTransformsRecurse(myTransform, dead);
        var capsule = ServiceLocator.fpsRigidBodyWalker?.capsule;
        var deadBodies = dead.GetComponentsInChildren<Rigidbody>();
        // Keeps the fallen body from blocking or shoving the player.
        if (capsule is not null)
            foreach (var collider in dead.GetComponentsInChildren<Collider>()) Physics.IgnoreCollision(collider, capsule);

        bool pushed = false;
        // A shot is traced again from attackerPos2, 0.2 units thick and up to 750 long, to find
        // the bone it struck. The push counts only if that bone belongs to this dead body;
        // otherwise the chest gets it. Explosions skip the trace.
        if (!explosionCheck && attackDir2.X != 0f
            && Physics.SphereCast(attackerPos2, 0.2f, attackDir2, out var hit, 750f, QueryTriggers.Ignore, raymask.Value)
            && hit.Rigidbody is not null && hit.Transform.IsChildOf(dead))
        {
            hit.Rigidbody.AddForce(attackDir2 * 10f, ForceMode.Impulse);
            pushed = true;
        }
        if (!pushed)
        {
            for (int i = 0; i < deadBodies.Length; i++)
            {
                var body = deadBodies[i];
                // An explosion pushes every bone. Its origin is lowered by 2.5 before the
                // direction is taken, and the strength is drawn anew for each bone between 4.5 and
                // 7.5, so they part at different rates.
                if (explosionCheck)
                    body.AddForce(NPCRegistry.Direction(attackerPos2 - new Vector3(0f, 2.5f, 0f), position) * Random.Range(4.5f, 7.5f), ForceMode.Impulse);
                else if (body.GameObject.Name == ChestBone)
                    body.AddForce(NPCRegistry.Direction(attackerPos2, position) * 10f, ForceMode.Impulse);
            }
        }
        if (RemoveBodyComponent is null) return;
        RemoveBodyComponent.Enabled = removeBody;
        RemoveBodyComponent.bodyStayTime = bodyStayTime;
    }

    /// <summary>The ragdoll bone the death push goes to.</summary>
    public const string ChestBone = "Chest";

    /// <summary>Falls in place as the NPC's own ragdoll.</summary>
    public void RagDollDie(Rigidbody hitBody, float bodyForce)
    {
        died = true;
        if (dieSound is not null && painSounds.Length > 0)
            PlayAudioAtPos.PlayClipAt(painSounds[Random.Range(0, painSounds.Length)], myTransform.Position, 1f, 1f, 1f, 1f, 500f);
        LeaveTheLiving();
        var brain = AIComponent;
        var animator = brain?.AnimatorComponent ?? GetComponentInChildren<Animator>();
        if (animator is not null) animator.Enabled = false;
        else if (brain?.AnimationComponent is not null) brain.AnimationComponent.Enabled = false;
        // Only raises the flag; the bodies are released by RagdollSwitch during Update.
        ragdollActive = true;
        var weapon = GetComponent<NPCAttack>();
        if (weapon is not null)
        {
            if (weapon.muzzleFlash is not null) weapon.muzzleFlash.Enabled = false;
            weapon.Enabled = false;
        }
        if (brain is not null)
        {
            if (brain.agent is not null) brain.agent.Enabled = false;
            brain.Enabled = false;
        }
        // A force has no effect on a kinematic body, so the push is put off by 0.02 s instead of
        // being given while the bodies are still held.
        forceDue = Time.TimeSinceStart + 0.02f;
        forceBody = hitBody;
        if (RemoveBodyComponent is not null)
        {
            RemoveBodyComponent.Enabled = removeBody;
            RemoveBodyComponent.bodyStayTime = bodyStayTime;
        }
        CountDeath();
    }

    /// <summary>Out of the registry (and its spawner's count) and every loop of the brain stopped.</summary>
    private void LeaveTheLiving()
    {
        var brain = AIComponent;
        if (brain is null) return;
        brain.NPCRegistryComponent?.UnregisterNPC(brain);
        if (brain.spawned) brain.NPCSpawnerComponent?.UnregisterSpawnedNPC(brain);
        brain.StopBrainRoutines();
    }

    /// <summary>
    /// Keeps running after a ragdoll death, which leaves this component enabled. A due time below
    /// zero means nothing is pending, and an NPC with fewer than two bodies has no ragdoll to
    /// switch.
    /// </summary>
    protected override void Update()
    {
        if (forceDue >= 0f && Time.TimeSinceStart >= forceDue) ApplyForce();
        if (hurtDue >= 0f && Time.TimeSinceStart >= hurtDue) HurtAnim();
        if (bodies.Length >= 2) RagdollSwitch();
        StepHealthBar();
    }

    /// <summary>The reaction a hundredth of a second after the hit, once the body part is known; none for the dead.</summary>
    private void HurtAnim()
    {
        // Cleared before the check, so a reaction that came due after death is dropped, not tried
        // again each frame.
        hurtDue = -1f;
        if (hitPoints > 0f && npcAnim_ref is not null) npcAnim_ref.AnimationHurtCaller(lastDamagedPart);
    }

    private void ApplyForce()
    {
        forceDue = -1f;
        var position = myTransform.Position;
        // An explosion moves all bodies, each with its own strength from 2.5 to 4.5. A shot moves
        // only the struck body, and nothing when none was given.
        if (explosionCheck)
        {
            for (int i = 0; i < bodies.Length; i++)
                bodies[i].AddForce(NPCRegistry.Direction(attackerPos2 - new Vector3(0f, 2.5f, 0f), position) * Random.Range(2.5f, 4.5f), ForceMode.Impulse);
        }
        else forceBody?.AddForce(attackDir2 * attackForce, ForceMode.Impulse);
        forceBody = null;
    }

    /// <summary>Lets the bodies fall once the ragdoll is on (dropping the gun), or holds them in the living pose.</summary>
    private void RagdollSwitch()
    {
        var brain = AIComponent;
        // ragdollState is true while the bodies are held kinematic. Active and held means release;
        // inactive and not held means hold again. In the other two cases nothing is left to do, so
        // calling this each frame is harmless.
        if (ragdollActive && ragdollState)
        {
            ragdollState = false;
            var animator = brain?.AnimatorComponent;
            if (animator is not null) animator.Enabled = false;
            if (brain?.AnimationComponent is not null)
            {
                brain.AnimationComponent.Stop();
                brain.AnimationComponent.Enabled = false;
            }
            var own = brain?.colliders ?? Array.Empty<Collider>();
            var walker = ServiceLocator.fpsRigidBodyWalker;
            for (int i = 0; i < own.Length; i++)
            {
                // Passing false turns collision back on between the NPC's own colliders, so the
                // limbs can rest on each other. Starting at i + 1 takes each pair once: three
                // colliders give 0-1, 0-2 and 1-2.
                for (int j = i + 1; j < own.Length; j++) Physics.IgnoreCollision(own[i], own[j], false);
                if (walker is not null && walker.GameObject.ActiveInHierarchy && walker.capsule is not null) Physics.IgnoreCollision(own[i], walker.capsule);
            }
            // Comes after the animation is switched off, which would otherwise keep writing its
            // pose over the fall.
            for (int i = 0; i < bodies.Length; i++) bodies[i].IsKinematic = false;
            DropGun();
        }
        else if (!ragdollActive && !ragdollState)
        {
            ragdollState = true;
            for (int i = 0; i < bodies.Length; i++) bodies[i].IsKinematic = true;
            var animator = brain?.AnimatorComponent;
            if (animator is not null) animator.Enabled = true;
            else if (brain?.AnimationComponent is not null)
            {
                brain.AnimationComponent.Enabled = true;
                brain.AnimationComponent.Play(AI.IdleClip);
            }
            // Undoes DropGun: the held gun shows again and the dropped copy goes, so there are
            // never two.
            if (gunObj is not null) gunObj.GameObject.SetActive(true);
            if (gunInst is not null) Destroy(gunInst);
            gunInst = null;
        }
    }

    private void DropGun()
    {
        if (gunObj is null) return;
        // Hidden, not destroyed, so that RagdollSwitch can show it again if the ragdoll is turned
        // off.
        gunObj.GameObject.SetActive(false);
        if (gunItem is null) return;
        gunInst = Instantiate(gunItem, gunObj.Position, gunObj.Rotation);
        gunInst.Transform.Rotate(new Vector3(0f, 180f, 180f));
        gunInst.Transform.Position += myTransform.Forward * 0.35f;
        // A stay time of zero or less leaves the dropped gun lying until the ragdoll is turned
        // off.
        if (gunStayTime > 0f) Destroy(gunInst, gunStayTime);
    }

    /// <summary><paramref name="dst"/> takes the pose of <paramref name="src"/>, child by child where the names match.</summary>
    public static void CopyTransformsRecurse(Transform src, Transform dst)
    {
        // The parent is placed before its children, because moving it afterwards would carry them
        // off their copied poses. A bone with no namesake in the source keeps its local pose, and
        // nothing below it is visited.
        dst.SetPositionAndRotation(src.Position, src.Rotation);
        for (int i = 0; i < dst.ChildCount; i++)
        {
            var child = dst.GetChild(i);
            var match = src.Find(child.Name);
            if (match is not null) CopyTransformsRecurse(match, child);
        }
    }
}
