/*
 * Pairs a value with its kind. The Of overloads give unused fields fixed defaults, so SameAs can
 * compare every field.
 */
namespace Engine;

/// <summary>One saved value: the type it was written as and the value itself.</summary>
internal readonly struct PrefValue
{
    public readonly PrefKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string String;

    private PrefValue(PrefKind kind, int intValue, float floatValue, string stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    /// <summary>
    /// Null becomes empty, so the two compare as equal.
    /// </summary>
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value ?? string.Empty);

    /// <summary>
    /// Of(1) and Of(1f) differ by kind. Float.Equals treats NaN as equal to itself, unlike ==.
    /// </summary>
    public bool SameAs(PrefValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && String == other.String;
}
