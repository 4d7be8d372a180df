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
}
