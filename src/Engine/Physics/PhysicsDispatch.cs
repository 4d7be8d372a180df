/*
 * Tells which contact callbacks a collider's listeners want, and delivers them. Receivers gathers
 * the flags of enabled components, while the two Send overloads pass a collision or a trigger
 * event through SendTo. Both look at the collider's own object first, then at its body's object if
 * that is a different one.
 */
namespace Engine.Physics;

/// <summary>Hands contact and trigger callbacks to the components of a collider's object and of its body's object.</summary>
internal static class PhysicsDispatch
{
    /// <summary>The callbacks some enabled component on the collider's object, or its body's object, receives.</summary>
    public static PhysicsCallback Receivers(Collider c)
    {
        var found = ObjectReceives(c.GameObject);
        var rb = c.attached;
        if (rb is not null && rb.GameObject != c.GameObject) found |= ObjectReceives(rb.GameObject);
        // The mask strips Known, so None here means that nobody listens.
        return found & PhysicsCallback.Any;
    }

    private static PhysicsCallback ObjectReceives(GameObject go)
    {
        if (!go.ActiveInHierarchy) return PhysicsCallback.None;
        var found = PhysicsCallback.None;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled) found |= components[i].ReceivedCallbacks;
        return found;
    }

    public static void Send(Collider c, PhysicsCallback callback, Collision collision)
    {
        var go = c.GameObject;
        SendTo(go, callback, collision, null);
        // Read after the first delivery: if a callback there unregistered the collider, attached
        // is null and the body's object is skipped.
        var rb = c.attached;
        if (rb is not null && rb.GameObject != go) SendTo(rb.GameObject, callback, collision, null);
    }

    public static void Send(Collider c, PhysicsCallback callback, Collider other)
    {
        var go = c.GameObject;
        SendTo(go, callback, null, other);
        var rb = c.attached;
        if (rb is not null && rb.GameObject != go) SendTo(rb.GameObject, callback, null, other);
    }

    private static void SendTo(GameObject go, PhysicsCallback callback, Collision collision, Collider other)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Checked for each component as its turn comes, since an earlier callback may have
            // disabled it.
            if (!component.IsActiveAndEnabled || !component.Receives(callback)) continue;
            try
            {
                if (collision is not null) component.RunCollisionCallback(callback, collision);
                else component.RunTriggerCallback(callback, other);
            }
            catch (Exception e)
            {
                // Caught per component, so one failing callback does not keep the event from the
                // rest.
                Log.Exception(e, go);
            }
        }
    }
}
