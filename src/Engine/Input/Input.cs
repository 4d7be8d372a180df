namespace Engine;

/// <summary>Named buttons and axes read by the game each frame.</summary>
public static class Input
{
    internal static void BeginFrame() { }

    internal static void Reset() { }
}
