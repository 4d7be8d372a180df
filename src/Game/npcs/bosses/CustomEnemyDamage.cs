using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;

namespace Game.Npcs.Bosses;

/// <summary>
/// An armour or hit zone: scales the eight-argument hits, flashes its emission, passes the hit on to the NPC it
/// covers and, when destructible, breaks off once its own points are spent. The other damage forms do nothing.
/// </summary>
public class CustomEnemyDamage : Behaviour, IDamageable
{
    public CustomEnemyEnum enemyType;
    public Transform player_T;
    public CharacterDamage character_ref;
    public Color32 startingColor;
    public Color32 damageColor;
    public float flashingTime = 0.5f;
    public bool isFlashing;
    public MeshRenderer mesh;
    /// <summary>A renderer of the body drawn apart from the zone (the engine has no skinned kind).</summary>
    public Renderer skinMesh;
    public Color lerpedColor;
    public float damageAug = 1f;
    public bool isDestructible;
    protected float destructiblePartHp;
    public GameObject destroyParticles;
    public AudioClip destroySfx;
    public GameObject g;

    // A zone breaks once: the points' setter and the hit path both ask for it.
    private bool partDestroyed;

    /// <summary>Set when the zone's own destruction effect was already shown, so breaking shows no second one.</summary>
    protected bool effectsSpawned;

    public bool PartDestroyed => partDestroyed;

    public float DestructiblePartHp
    {
        get => destructiblePartHp;
        set
        {
            destructiblePartHp = value;
            if (value <= 0f) DestroyPart();
        }
    }

    public virtual void ApplyDamage(float damage)
    {
    }

    public virtual void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack)
    {
    }

    public virtual void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => CalculateDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);

    public virtual void CalculateDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion)
    {
        if (partDestroyed) return;
        float d = damageAug * damage;
        Log.Info("Body amror damage is " + d.ToString(System.Globalization.CultureInfo.InvariantCulture), GameObject);
        ColorFlash();
        // The hit keeps its own sender: an ally's bullet is not the player's.
        if (enemyType == CustomEnemyEnum.Normal && character_ref is not null)
            character_ref.ApplyDamage(d, attackDir, attackerPos, attacker, isPlayer, false, null, 0f);
        if (isDestructible) DestructiblePartHp = destructiblePartHp - d;
    }

    public void ColorFlash()
    {
        mesh ??= GetComponent<MeshRenderer>();
        FlashTarget?.Material.SetColor(Material.EmissionColorProperty, lerpedColor);
        isFlashing = true;
        lerpedColor = startingColor;
        StartRoutine(FlashingRedCo());
    }

    private Renderer FlashTarget => mesh is not null ? mesh : skinMesh;

    public IEnumerator FlashingRedCo()
    {
        float t = 0f;
        while (t < flashingTime)
        {
            t += Time.DeltaTime;
            ShowFlash(startingColor, damageColor, t);
            yield return null;
        }
        t = 0f;
        while (t < flashingTime)
        {
            t += Time.DeltaTime;
            ShowFlash(damageColor, startingColor, t);
            yield return null;
        }
        isFlashing = false;
    }

    private void ShowFlash(Color32 from, Color32 to, float t)
    {
        lerpedColor = Color32.Lerp(from, to, Mathf.Clamp01(t / (flashingTime * 0.5f)));
        FlashTarget?.Material.SetColor(Material.EmissionColorProperty, lerpedColor);
    }

    public void DestroyPart()
    {
        if (partDestroyed) return;
        partDestroyed = true;
        if (mesh is not null && mesh.GameObject != GameObject) mesh.GameObject.SetActive(false);
        if (skinMesh is not null && skinMesh.GameObject != GameObject) skinMesh.GameObject.SetActive(false);
        if (destroyParticles is not null && !effectsSpawned)
        {
            g = Instantiate(destroyParticles, Transform.Position, Quaternion.Identity);
            g.SetActive(true);
            Destroy(g, 5f);
            var source = g.GetComponent<AudioSource>();
            if (destroySfx is not null && source is not null)
                source.PlayOneShot(destroySfx, ServiceLocator.dataComps?.sfxVolume ?? 1f);
        }
        Destroy(GameObject);
    }
}
