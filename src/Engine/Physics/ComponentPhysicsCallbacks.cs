using Engine.Physics;

namespace Engine;

// The contact callbacks of every component; the physics system calls only those a type overrides.
public abstract partial class Component
{
    private PhysicsCallback physicsCallbacks;

    /// <summary>This component's collider or body began touching another.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Still touching, once per physics step while either side is awake.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A collider entered this object's trigger, or this object's collider entered <paramref name="other"/>, a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Still overlapping, once per physics step (also while asleep).</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>No longer overlapping, or one side was disabled, deactivated or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Rises whenever a component that receives contact callbacks is enabled or disabled (starts at 1).</summary>
    internal static int ReceiverVersion { get; private set; } = 1;

    internal PhysicsCallback ReceivedCallbacks
    {
        get
        {
            if (physicsCallbacks == PhysicsCallback.None) physicsCallbacks = PhysicsCallbackTypes.Of(GetType());
            return physicsCallbacks;
        }
    }

    internal bool Receives(PhysicsCallback callback) => (ReceivedCallbacks & callback) != 0;

    /// <summary>Called when this component is enabled or disabled, so pairs know to look for receivers again.</summary>
    internal void NoteEnabledChanged()
    {
        if (Receives(PhysicsCallback.Any)) ReceiverVersion++;
    }

    internal void RunCollisionCallback(PhysicsCallback callback, Collision collision)
    {
        switch (callback)
        {
            case PhysicsCallback.CollisionEnter: OnCollisionEnter(collision); break;
            case PhysicsCallback.CollisionStay: OnCollisionStay(collision); break;
            case PhysicsCallback.CollisionExit: OnCollisionExit(collision); break;
        }
    }

    internal void RunTriggerCallback(PhysicsCallback callback, Collider other)
    {
        switch (callback)
        {
            case PhysicsCallback.TriggerEnter: OnTriggerEnter(other); break;
            case PhysicsCallback.TriggerStay: OnTriggerStay(other); break;
            case PhysicsCallback.TriggerExit: OnTriggerExit(other); break;
        }
    }
}
