namespace Engine.Characters;

/// <summary>A bone of the standard humanoid: its name, parent, joint position in the parent and the size of its part.</summary>
public sealed record HumanoidBone(string Name, string Parent, Vector3 Joint, Vector3 PartSize, Vector3 PartOffset);
