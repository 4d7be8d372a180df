namespace Engine.Physics;

/// <summary>Hands contact and trigger callbacks to the components of a collider's object and of its body's object.</summary>
internal static class PhysicsDispatch
{
    /// <summary>True when a receiver on the collider's object, or its body's object, wants this callback.</summary>
    public static bool WantsCallback(Collider c, PhysicsCallback callback)
    {
        if (ObjectWants(c.GameObject, callback)) return true;
        var rb = c.attached;
        return rb is not null && rb.GameObject != c.GameObject && ObjectWants(rb.GameObject, callback);
    }

    private static bool ObjectWants(GameObject go, PhysicsCallback callback)
    {
        if (!go.ActiveInHierarchy) return false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled && components[i].Receives(callback)) return true;
        return false;
    }

    public static void Send(Collider c, PhysicsCallback callback, Collision collision)
    {
        var go = c.GameObject;
        SendTo(go, callback, collision, null);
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
            if (!component.IsActiveAndEnabled || !component.Receives(callback)) continue;
            try
            {
                if (collision is not null) component.RunCollisionCallback(callback, collision);
                else component.RunTriggerCallback(callback, other);
            }
            catch (Exception e)
            {
                Log.Exception(e, go);
            }
        }
    }
}
