/*
 * LoadReferences finds or adds the body and makes it kinematic, and DeadPart, called through the
 * breakable broadcast, releases it.
 */
using Engine;
using Engine.Physics;

namespace Game.World;

/// <summary>A part that hangs still until its main object dies, then falls free as physics debris with a random push.</summary>
public class InteractiveBrokenRigidbody : InteractiveBreakable
{
    public bool disableColOnStart;
    public Collider col;
    public Rigidbody rigidBody;
    public float forceMagnitudeOnDeath = 1f;

    public override void LoadReferences()
    {
        if (!col.IsAlive())
        {
            col = GetComponent<Collider>();
            if (col is null) Log.Warning(Name + "Needs a Collider", this);
        }
        if (!rigidBody.IsAlive())
        {
            rigidBody = GetComponent<Rigidbody>();
            if (rigidBody is null)
            {
                rigidBody = GameObject.AddComponent<Rigidbody>();
                Log.Warning(Name + "Needs a RigidBody", this);
            }
        }
        if (col.IsAlive()) col.Enabled = !disableColOnStart;
        rigidBody.IsKinematic = true;
    }

    public override void DeadPart(string key, int value)
    {
        // Another breakable may send the same message, so the part's own main object must be dead
        // too. Death sets that state before raising the message.
        if (key != parentPartDeathTrigger || !MainIsDead) return;
        if (!isMainObject && disableImmediately) GameObject.SetActive(false);
        // Starts no timer if the line above has just switched the part off.
        CallAutoTurnOff();
        if (col.IsAlive()) col.Enabled = true;
        rigidBody.IsKinematic = false;
        // Once detached, the debris no longer goes inactive with its former parent.
        Transform.SetParent(null, keepWorldPose: true);
        // With a magnitude of 2, each axis gets a push between -2 and 2.
        var push = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f)) * forceMagnitudeOnDeath;
        rigidBody.AddForceAtPosition(push, Transform.Position, ForceMode.Impulse);
    }
}
