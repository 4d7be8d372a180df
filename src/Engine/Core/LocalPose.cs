namespace Engine;

/// <summary>A transform's pose relative to its parent, with the flags a change sets.</summary>
internal struct LocalPose
{
    public Quaternion rotation;
    public Vector3 position;
    public Vector3 scale;
    public uint version;
    public bool worldDirty;

    public static LocalPose Identity => new() { rotation = Quaternion.Identity, scale = Vector3.One, worldDirty = true };
}
