using System.Collections;
using Engine;
using Engine.Physics;

namespace Game.Core;

/// <summary>
/// Passes the filtered collisions of a part (a projectile's collider) to its owner through <see cref="ICollision"/>.
/// A contact's other object is looked up by tag first, then by name: a listed entry decides (true reports, false
/// drops), and anything unlisted passes only with <see cref="anyObjectCollision"/>. A reported contact makes the
/// body kinematic; checking stays on.
/// </summary>
public class CollisionDetector : Behaviour
{
    public GameObject collisionInformer;
    public CollisionToCheck CollisionEventToDetect = CollisionToCheck.All;
    public bool anyObjectCollision;
    public bool resetOnEnable;
    public Vector3 startPosition;
    public Collider collider;
    public Rigidbody rigid;
    public bool waitOnStart;
    public float waitOnStart_Seconds = 0.25f;
    [Transient] public WaitSeconds waitToStartChecking;
    public bool canCheckCol;
    [Transient] public Dictionary<string, bool> tagsToCheck;
    public TagsToTest[] tagsToTests;
    [Transient] public Dictionary<string, bool> namesToCheck;
    public NamesToTest[] namesToTests;
    [Transient] public ICollision collisionInterface;
    public bool workingBool;
    [Transient] private int releaseAfterFrame = -1;

    protected override void Awake()
    {
        if (tagsToTests is { Length: > 0 }) tagsToCheck = BuildTable(tagsToTests.Select(t => (t.tag, t.ignore)), "tag");
        if (namesToTests is { Length: > 0 }) namesToCheck = BuildTable(namesToTests.Select(n => (n.objectName, n.ignore)), "name");
        // Recorded now, so that a reset on the first enable (which comes before the start step) has it.
        startPosition = Transform.LocalPosition;
    }

    protected override void OnEnable()
    {
        if (!FindOwner()) return;
        if (resetOnEnable) ResetDetector();
    }

    protected override void Start()
    {
        if (!FindOwner()) return;
        startPosition = Transform.LocalPosition;
        waitToStartChecking = new WaitSeconds(waitOnStart_Seconds);
        ResetDetector();
    }

    /// <summary>Stops checking and puts the part back at its start; checking resumes at once or after the wait.</summary>
    public void ResetDetector()
    {
        canCheckCol = false;
        Transform.LocalPosition = startPosition;
        SetKinematic(true);
        SetColliderOn(false);
        if (waitOnStart)
        {
            StartRoutine(ResumeAfterWait());
            return;
        }
        canCheckCol = true;
        SetColliderOn(true);
        // Released a frame later, by a frame count rather than a routine, so a pooled part relaunches allocation-free.
        releaseAfterFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        if (releaseAfterFrame < 0 || Time.FrameCount <= releaseAfterFrame) return;
        releaseAfterFrame = -1;
        Release();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if ((CollisionEventToDetect & CollisionToCheck.enter) != 0) Evaluate(collision);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if ((CollisionEventToDetect & CollisionToCheck.stay) != 0) Evaluate(collision);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if ((CollisionEventToDetect & CollisionToCheck.exit) != 0) Evaluate(collision);
    }

    private void Evaluate(Collision collision)
    {
        if (!canCheckCol) return;
        var other = collision.GameObject;
        bool report;
        if (tagsToCheck is not null && tagsToCheck.TryGetValue(other.Tag, out workingBool)) report = workingBool;
        else if (namesToCheck is not null && namesToCheck.TryGetValue(other.Name, out workingBool)) report = workingBool;
        else report = anyObjectCollision;
        if (!report || collisionInterface is EngineObject owner && !owner.IsAlive()) return;
        collisionInterface.Collided(collision);
        SetKinematic(true);
    }

    private IEnumerator ResumeAfterWait()
    {
        yield return waitToStartChecking;
        canCheckCol = true;
        Release();
    }

    private void Release()
    {
        Transform.LocalPosition = startPosition;
        SetKinematic(false);
        SetColliderOn(true);
    }

    /// <summary>Finds the owner's interface once; without one the part switches itself off.</summary>
    private bool FindOwner()
    {
        if (collisionInterface is not null) return true;
        collisionInterface = collisionInformer.IsAlive() ? collisionInformer.GetComponent<ICollision>() : null;
        if (collisionInterface is not null) return true;
        Log.Warning(Name + ": CollisionDetector has no owner to report to and switches off.", this);
        GameObject.SetActive(false);
        return false;
    }

    private void SetKinematic(bool on)
    {
        if (rigid.IsAlive()) rigid.IsKinematic = on;
    }

    private void SetColliderOn(bool on)
    {
        if (collider.IsAlive()) collider.Enabled = on;
    }

    /// <summary>A key listed twice keeps its first entry, with a warning.</summary>
    private Dictionary<string, bool> BuildTable(IEnumerable<(string Key, bool Report)> entries, string kind)
    {
        var table = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var (key, report) in entries)
        {
            if (key is null) continue;
            if (!table.TryAdd(key, report)) Log.Warning(Name + ": CollisionDetector lists the " + kind + " '" + key + "' twice; the first entry counts.", this);
        }
        return table;
    }
}
