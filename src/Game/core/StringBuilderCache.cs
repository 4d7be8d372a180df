using System.Text;

namespace Game.Core;

/// <summary>One reusable string builder per thread, for messages built often.</summary>
public static class StringBuilderCache
{
    public const int MAX_BUILDER_SIZE = 360;

    [ThreadStatic]
    private static StringBuilder CachedInstance;

    /// <summary>The cached builder, emptied, when it is big enough and the request is small; else a new one.</summary>
    public static StringBuilder Acquire(int capacity = 16)
    {
        if (capacity <= MAX_BUILDER_SIZE)
        {
            var sb = CachedInstance;
            if (sb is not null && capacity <= sb.Capacity)
            {
                CachedInstance = null;
                sb.Clear();
                return sb;
            }
        }
        return new StringBuilder(capacity);
    }

    public static void Release(StringBuilder sb)
    {
        if (sb.Capacity <= MAX_BUILDER_SIZE) CachedInstance = sb;
    }

    public static string ToStringAndRelease(StringBuilder sb)
    {
        string text = sb.ToString();
        Release(sb);
        return text;
    }

    public static string Format(string format, params object[] args) =>
        ToStringAndRelease(Acquire(format.Length + 8).AppendFormat(System.Globalization.CultureInfo.InvariantCulture, format, args));
}
