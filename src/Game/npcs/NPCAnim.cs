/*
 * AnimationHurtCaller picks a trigger and arms the reaction; Update then carries it through one
 * stage per frame: fire the trigger, read the clip length, wait for the end, switch the animator
 * off. A new hit sets the stage back to Arming from wherever it was. AnimationKillCaller drops any
 * hurt reaction and uses its own timer, killDue, which Update checks ahead of the stages.
 */
using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace Game.Npcs;

/// <summary>
/// A hurt reaction on a second state machine, switched on only while it plays; the NPC's weapon holds fire
/// from the hit until 0.75 s after the clip ends. A new reaction replaces one still playing.
/// </summary>
public class NPCAnim : Behaviour
{
    public const string DefaultHurt = "hurtChest", KillHead = "killHead";

    public Animator npcAnimator;
    public MeshRenderer skinmesh;
    public Material transparentMaterial, fadeMaterial;
    public Texture fadeTexture;
    public string headHurtTrigg = "hurtHead", chestHurtTrigg = DefaultHurt, stomachHurtTrigg = "hurtStomach";
    public string upperArmLHurtTrigg = "hurtLeft", upperArmRHurtTrigg = "hurtRight";
    public string upperLegLHurtTrigg = "hurtLeft", upperLegRHurtTrigg = "hurtRight";
    public string lowerArmLHurtTrigg = "hurtLeft", lowerArmRHurtTrigg = "hurtRight";
    public string lowerLegLHurtTrigg = "hurtLeft", lowerLegRHurtTrigg = "hurtRight";
    public float animWait = 1f;
    public AnimatorStateInfo m_CurrentClipInfo;
    public NPCAttack npcAttack;

    /// <summary>
    /// Only AnimationHurtCaller leaves None, and it returns early without an animator, which is why
    /// Update uses npcAnimator unchecked in these stages. Keep that guard if another way in is
    /// added.
    /// </summary>
    private enum Stage { None, Arming, Reading, Playing }

    private Stage stage;
    private string pending;
    private float endsAt;
    /// <summary>
    /// Negative means no death trigger is waiting.
    /// </summary>
    private float killDue = -1f;

    /// <summary>The trigger of the reaction under way (or last played).</summary>
    public string LastTrigger { get; private set; }
    public bool Reacting => stage != Stage.None;

    protected override void Start()
    {
        // The second animator stays off until a reaction needs it.
        if (npcAnimator is not null) npcAnimator.Enabled = false;
        npcAttack ??= GetComponent<NPCAttack>();
    }

    /// <summary>The trigger a hit on <paramref name="part"/> plays; an empty name falls back to the chest's.</summary>
    public string TriggerFor(DamagedBodyPart part)
    {
        // Parts without a case, such as Neck, Back or the hands, get the constant "hurtChest", not
        // chestHurtTrigg. The same goes for an empty name, so changing chestHurtTrigg affects
        // chest hits alone.
        string trigger = part switch
        {
            DamagedBodyPart.Head => headHurtTrigg,
            DamagedBodyPart.Chest => chestHurtTrigg,
            DamagedBodyPart.Stomach => stomachHurtTrigg,
            DamagedBodyPart.UpperArmL => upperArmLHurtTrigg,
            DamagedBodyPart.LowerArmL => lowerArmLHurtTrigg,
            DamagedBodyPart.UpperLegL => upperLegLHurtTrigg,
            DamagedBodyPart.LowerLegL => lowerLegLHurtTrigg,
            DamagedBodyPart.UpperArmR => upperArmRHurtTrigg,
            DamagedBodyPart.LowerArmR => lowerArmRHurtTrigg,
            DamagedBodyPart.UpperLegR => upperLegRHurtTrigg,
            DamagedBodyPart.LowerLegR => lowerLegRHurtTrigg,
            _ => DefaultHurt,
        };
        return string.IsNullOrEmpty(trigger) ? DefaultHurt : trigger;
    }

    public void AnimationHurtCaller(DamagedBodyPart bpart)
    {
        if (npcAnimator is null) return;
        // Enabled here, while the trigger waits for the next Update. A second hit before then
        // simply replaces the pending name, so just the later one plays.
        npcAnimator.Enabled = true;
        npcAttack?.StopAttackWhileHurt();
        pending = TriggerFor(bpart);
        stage = Stage.Arming;
    }

    /// <summary>A death reaction (no caller in the game: animation events may use it).</summary>
    public void AnimationKillCaller(DamagedBodyPart bpart)
    {
        // Without this, a hurt reaction still running would reach its end in Update and disable
        // the animator during the death animation.
        stage = Stage.None;
        if (npcAnimator is not null) npcAnimator.Enabled = true;
        if (skinmesh is not null)
        {
            if (transparentMaterial is not null) skinmesh.SharedMaterial = transparentMaterial;
            // Assigned last, so the fade material wins when both are set.
            if (fadeMaterial is not null) skinmesh.SharedMaterial = fadeMaterial;
        }
        // Despite its name this includes Head and Chest. For the remaining parts, such as Neck or
        // Stomach, no death trigger is scheduled and one already waiting is cancelled.
        bool limb = bpart is DamagedBodyPart.Head or DamagedBodyPart.Chest or DamagedBodyPart.UpperArmL or DamagedBodyPart.LowerArmL
            or DamagedBodyPart.UpperLegL or DamagedBodyPart.LowerLegL or DamagedBodyPart.UpperArmR or DamagedBodyPart.LowerArmR
            or DamagedBodyPart.UpperLegR or DamagedBodyPart.LowerLegR;
        // A call at 12.00 s is due at 12.01 s and fires in the first Update at or after that.
        killDue = limb ? Time.TimeSinceStart + 0.01f : -1f;
    }

    protected override void Update()
    {
        if (killDue >= 0f && Time.TimeSinceStart >= killDue)
        {
            killDue = -1f;
            npcAnimator?.SetTrigger(KillHead);
        }
        switch (stage)
        {
            case Stage.Arming:
                npcAnimator.SetTrigger(pending);
                LastTrigger = pending;
                stage = Stage.Reading;
                break;
            case Stage.Reading:
                // Read a frame after the trigger was set. During a blend the current state is
                // still the old one, so the length must come from the state being entered.
                m_CurrentClipInfo = npcAnimator.IsInTransition(0) ? npcAnimator.GetNextAnimatorStateInfo(0) : npcAnimator.GetCurrentAnimatorStateInfo(0);
                // A 0.8 s clip read at 5.0 s ends at 5.8 s; without valid state information the
                // default animWait of 1 makes it 6.0 s.
                endsAt = Time.TimeSinceStart + (m_CurrentClipInfo.IsValid ? m_CurrentClipInfo.Length : animWait);
                stage = Stage.Playing;
                break;
            // Until the end time no case matches and the frame passes without change.
            case Stage.Playing when Time.TimeSinceStart >= endsAt:
                stage = Stage.None;
                npcAnimator.Enabled = false;
                npcAttack?.ResetShootRate();
                break;
        }
    }
}
