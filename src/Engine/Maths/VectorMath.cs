namespace Engine;

/// <summary>Vector helpers that System.Numerics lacks: clamped interpolation, angles in degrees, projections, damped motion.</summary>
public static class VectorMath
{
    private const float TinySquared = 1e-12f;

    /// <summary>True when no component is NaN or infinite.</summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);

    /// <summary>Moves current straight toward target by at most maxDistanceDelta, landing exactly on it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float distanceSquared = delta.LengthSquared();
        if (distanceSquared == 0f || (maxDistanceDelta >= 0f && distanceSquared <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + delta / MathF.Sqrt(distanceSquared) * maxDistanceDelta;
    }

    /// <summary>
    /// Turns current toward target by at most maxRadiansDelta of angle and changes its length by at most
    /// maxMagnitudeDelta, landing exactly on target once both are within reach.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float currentLength = current.Length(), targetLength = target.Length();
        if (currentLength < 1e-6f || targetLength < 1e-6f) return MoveTowards(current, target, maxMagnitudeDelta);
        Vector3 from = current / currentLength, to = target / targetLength;
        float angle = MathF.Acos(Mathf.Clamp(Vector3.Dot(from, to), -1f, 1f));
        float length = Mathf.MoveTowards(currentLength, targetLength, maxMagnitudeDelta);
        if (angle <= maxRadiansDelta) return length == targetLength ? target : to * length;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < TinySquared)
        {
            // Opposite directions: any perpendicular axis will do.
            axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadiansDelta);
        return Vector3.Normalize(Vector3.Transform(from, turn)) * length;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta) =>
        Flat(MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxDistanceDelta));

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Time.DeltaTime);

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);

    /// <summary>
    /// A critically damped spring toward target; the speed limit bounds the whole vector, and target is never
    /// overshot. Without a speed limit it moves like the scalar spring on each component.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = Mathf.Decay(omega * deltaTime);
        Vector3 originalTarget = target;
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;
        Vector3 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        Vector3 output = target + (change + temp) * decay;
        if (Vector3.Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = Vector3.Zero;
        }
        return output;
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var velocity = new Vector3(currentVelocity, 0f);
        Vector3 output = SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref velocity, smoothTime, maxSpeed, deltaTime);
        currentVelocity = Flat(velocity);
        return Flat(output);
    }

    /// <summary>The unsigned angle between two directions in degrees, 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float cos = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    public static float Angle(Vector2 from, Vector2 to) => Angle(new Vector3(from, 0f), new Vector3(to, 0f));

    /// <summary>
    /// The angle from one direction to another about an axis, in (-180, 180]: positive when
    /// <c>Rotation.AngleAxis(angle, axis)</c> turns from toward to.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>The angle from one 2D direction to another, positive counter-clockwise (from +x toward +y).</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float angle = Angle(from, to);
        return from.X * to.Y - from.Y * to.X < 0f ? -angle : angle;
    }

    /// <summary>The vector with its component along the plane's normal removed.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        float normalSquared = planeNormal.LengthSquared();
        if (normalSquared < TinySquared) return vector;
        return vector - planeNormal * (Vector3.Dot(vector, planeNormal) / normalSquared);
    }

    /// <summary>The component of the vector along a direction; zero for a (nearly) zero direction.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float normalSquared = onNormal.LengthSquared();
        if (normalSquared < TinySquared) return Vector3.Zero;
        return onNormal * (Vector3.Dot(vector, onNormal) / normalSquared);
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float lengthSquared = vector.LengthSquared();
        if (lengthSquared <= maxLength * maxLength) return vector;
        return vector * (maxLength / MathF.Sqrt(lengthSquared));
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) => Flat(ClampMagnitude(new Vector3(vector, 0f), maxLength));

    /// <summary>The unit vector along v, or zero for a vector too short to have a direction (instead of NaN).</summary>
    public static Vector3 SafeNormalize(Vector3 vector)
    {
        float lengthSquared = vector.LengthSquared();
        return lengthSquared < TinySquared ? Vector3.Zero : vector / MathF.Sqrt(lengthSquared);
    }

    public static Vector2 SafeNormalize(Vector2 vector) => Flat(SafeNormalize(new Vector3(vector, 0f)));

    /// <summary>The component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

    /// <summary>Distance measured on the ground plane (x and z), ignoring height.</summary>
    public static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
