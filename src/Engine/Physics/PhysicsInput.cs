namespace Engine.Physics;

/// <summary>
/// Checks on values handed to bodies and colliders. One NaN or absurd number given to the physics library spreads
/// to every body that touches it and blinds every query, so such values are refused where they come in, with a
/// warning that names the object; the object keeps its state.
/// </summary>
internal static class PhysicsInput
{
    /// <summary>Far faster than anything in a game moves: a velocity or push beyond it is a fault, not a shot.</summary>
    public const float MaximumSpeed = 1e4f;

    /// <summary>A collider larger than this (a thousand kilometres) is a fault, not a level.</summary>
    public const float MaximumExtent = 1e6f;

    public static bool Refused(Component owner, string what, Vector3 value, float limit = float.MaxValue)
    {
        return !(VectorMath.IsFinite(value) && value.Length() <= limit) && Refuse(owner, what, Invariant.ToString(value));
    }

    public static bool Refused(Component owner, string what, float value, float limit = float.MaxValue)
    {
        return !(float.IsFinite(value) && MathF.Abs(value) <= limit) && Refuse(owner, what, Invariant.ToString(value));
    }

    /// <summary>Warns that <paramref name="what"/> was refused; always true, for use in a guard.</summary>
    public static bool Refuse(Component owner, string what, string value)
    {
        Log.Warning(owner.GetType().Name + "." + what + " of " + value + " refused on '" + owner.GameObject.Name + "'; it keeps its state.", owner.GameObject);
        return true;
    }
}
