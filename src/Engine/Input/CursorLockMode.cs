/*
 * Pointer modes for Cursor.LockState; None, the zero value, is its default.
 */
namespace Engine;

public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}
