/*
 * Keeps a pose: Rotate renormalises, so repeated turns stay unit length, and counts each turn in
 * Version.
 */
namespace Engine.Benchmarks.Plain;

internal sealed class PlainTransform
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public uint Version;

    public void Rotate(Vector3 eulerDegrees)
    {
        Rotation = Quaternion.Normalize(Rotation * Engine.Rotation.Euler(eulerDegrees));
        Version++;
    }
}
