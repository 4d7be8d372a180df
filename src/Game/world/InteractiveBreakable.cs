using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.World;

/// <summary>
/// A prop that takes damage from every attacker and, at 0 hit points, announces its message, swaps in its broken
/// version and turns off. A group has one main object; its parts pass their damage on to it and react to its death.
/// </summary>
public class InteractiveBreakable : Behaviour, IDamageable
{
    public static readonly InteractiveBroadcast breakableTrigger = new();

    public float hitPoints;
    public InteractiveBreakbaleState state;
    public string onDestroyMessage;
    /// <summary>The value sent with the message; at least 1.</summary>
    public int counter;
    public bool isMainObject;
    public bool mainHasLoadedReferences;
    public bool isPart;
    /// <summary>A part goes off the moment its main object dies.</summary>
    public bool disableImmediately;
    public float timeToTurnOff;
    public InteractiveBreakable mainObj;
    public GameObject destroyedSpawnable;
    public GameObject destroyedEnable;
    public GameObject destroyedDisable;
    public Transform destroyedSpawnPoint;
    public string parentPartDeathTrigger = "";
    [Transient] private Action<string, int> partListener;

    protected override void Start()
    {
        Initialize();
        LoadReferences();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    public virtual void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => ApplyDamage(damage);

    public virtual void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer,
        bool isExplosion, Rigidbody hitBody, float bodyForce) => ApplyDamage(damage);

    public virtual void Initialize()
    {
        state = InteractiveBreakbaleState.Live;
        if (counter <= 0) counter = 1;
        if (!isPart) return;
        if (!mainObj.IsAlive())
        {
            // A part left unlinked still breaks, on its own hit points.
            Log.Warning(Name + " is a breakable part without a main object; it breaks on its own.", this);
            return;
        }
        parentPartDeathTrigger = mainObj.onDestroyMessage;
        timeToTurnOff = mainObj.timeToTurnOff;
        partListener ??= DeadPart;
        breakableTrigger.Subscribe(this, partListener);
    }

    public virtual void LoadReferences()
    {
    }

    public virtual void ApplyDamage(float dmgAmount)
    {
        if (state is InteractiveBreakbaleState.Death or InteractiveBreakbaleState.Immune) return;
        if (isPart && mainObj.IsAlive())
        {
            mainObj.ApplyDamage(dmgAmount);
            return;
        }
        hitPoints -= dmgAmount;
        if (hitPoints <= 0f) Death();
    }

    public virtual void Death()
    {
        state = InteractiveBreakbaleState.Death;
        breakableTrigger.Raise(onDestroyMessage, counter);
        var pose = destroyedSpawnPoint.IsAlive() ? destroyedSpawnPoint : Transform;
        if (destroyedEnable.IsAlive())
        {
            destroyedEnable.SetActive(true);
            destroyedEnable.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        }
        if (destroyedDisable.IsAlive()) destroyedDisable.SetActive(false);
        else if (destroyedSpawnable.IsAlive()) Instantiate(destroyedSpawnable, pose.Position, pose.Rotation);
        CallAutoTurnOff();
    }

    public virtual void Unsubscribe()
    {
        if (partListener is not null) breakableTrigger.Unsubscribe(this, partListener);
    }

    public virtual void DeadPart(string key, int value)
    {
        if (!isMainObject && MainIsDead && disableImmediately) GameObject.SetActive(false);
    }

    public virtual void CallAutoTurnOff()
    {
        if (GameObject.ActiveInHierarchy) StartRoutine(DelayedTurnOff.Run(GameObject, timeToTurnOff));
    }

    /// <summary>
    /// Makes this the main object of every other breakable on its object and below it (inactive ones too), once:
    /// the level builder calls it after placing the parts.
    /// </summary>
    public void LinkParts()
    {
        if (mainHasLoadedReferences) return;
        var all = GetComponentsInChildren<InteractiveBreakable>(includeInactive: true);
        for (int i = 1; i < all.Length; i++)
        {
            all[i].mainObj = this;
            all[i].isPart = true;
        }
        mainHasLoadedReferences = true;
    }

    protected bool MainIsDead => mainObj.IsAlive() && mainObj.state == InteractiveBreakbaleState.Death;
}
