using Engine.Rendering;

namespace Engine.Desktop.Rendering;

/// <summary>One material slot of one renderer, ready to draw for the current camera.</summary>
internal struct DrawItem
{
    public Renderer Renderer;
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
    public int Start;
    public int Count;
    public float Distance;

    /// <summary>The surface program features this draw needs.</summary>
    public int Variant;

    /// <summary>The renderer's bounding sphere, when it has one, for choosing the lights that reach it.</summary>
    public bool Bounded;
    public Vector3 Centre;
    public float Radius;
}
