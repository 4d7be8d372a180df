namespace Engine;

/// <summary>What the game wants of the pointer; the desktop back end applies it to the window each frame.</summary>
public static class Cursor
{
    public static CursorLockMode LockState { get; set; }
    public static bool Visible { get; set; } = true;

    internal static void Reset()
    {
        LockState = CursorLockMode.None;
        Visible = true;
    }
}
