using Raylib_cs;
using Color = Engine.Color;

namespace Engine.Desktop.Rendering;

/// <summary>
/// One vertex array: positions, texture coordinates, normals and colours in their own buffers at the attribute
/// slots raylib binds by name, and 16-bit indices (so at most 65,535 vertices). Buffers grow in place for meshes
/// rebuilt every frame.
/// </summary>
internal sealed unsafe class GpuChunk
{
    private const int GlFloat = 0x1406;
    public const int MaxVertices = 65535;

    private uint vao, positions, uvs, normals, colors, elements;
    private int vertexCapacity, indexCapacity;
    private int instanceGeneration = -1;

    /// <summary>The first index of the engine mesh that this chunk's index 0 stands for.</summary>
    public int SourceStart { get; set; }
    public int IndexCount { get; private set; }

    /// <summary>Sends the first vertices and indices of <paramref name="scratch"/>.</summary>
    public void Upload(MeshScratch scratch, int vertexCount, int indexCount, bool dynamic)
    {
        IndexCount = indexCount;
        if (vao == 0 || vertexCount > vertexCapacity || indexCount > indexCapacity)
        {
            Release();
            vertexCapacity = dynamic ? Math.Max(vertexCount, 256) * 2 : vertexCount;
            indexCapacity = dynamic ? Math.Max(indexCount, 384) * 2 : indexCount;
            Create(dynamic);
        }
        Rlgl.EnableVertexArray(vao);
        fixed (Vector3* p = scratch.Positions) Rlgl.UpdateVertexBuffer(positions, p, vertexCount * 12, 0);
        fixed (Vector2* p = scratch.Uvs) Rlgl.UpdateVertexBuffer(uvs, p, vertexCount * 8, 0);
        fixed (Vector3* p = scratch.Normals) Rlgl.UpdateVertexBuffer(normals, p, vertexCount * 12, 0);
        fixed (Color* p = scratch.Colors) Rlgl.UpdateVertexBuffer(colors, p, vertexCount * 16, 0);
        fixed (ushort* p = scratch.Indices) Rlgl.UpdateVertexBufferElements(elements, p, indexCount * 2, 0);
        Rlgl.DisableVertexArray();
    }

    public void Draw(int start, int count)
    {
        if (vao == 0) return;
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArrayElements(start, count, null);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws <paramref name="instances"/> copies, each with its model matrix from <paramref name="buffer"/>.</summary>
    public void DrawInstanced(int start, int count, InstanceBuffer buffer, int instances)
    {
        if (vao == 0) return;
        Rlgl.EnableVertexArray(vao);
        if (instanceGeneration != buffer.Generation)
        {
            // The vertex array remembers which buffer feeds the instance slots: point it at the current one.
            instanceGeneration = buffer.Generation;
            Rlgl.EnableVertexBuffer(buffer.Id);
            for (uint row = 0; row < 4; row++)
            {
                uint slot = ShaderSources.InstanceAttribute + row;
                Rlgl.SetVertexAttribute(slot, 4, GlFloat, false, 64, (int)row * 16);
                Rlgl.EnableVertexAttribute(slot);
                Rlgl.SetVertexAttributeDivisor(slot, 1);
            }
        }
        Rlgl.DrawVertexArrayElementsInstanced(start, count, null, instances);
        Rlgl.DisableVertexArray();
    }

    private void Create(bool dynamic)
    {
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positions = Buffer(0, 3, vertexCapacity * 12, dynamic);
        uvs = Buffer(1, 2, vertexCapacity * 8, dynamic);
        normals = Buffer(2, 3, vertexCapacity * 12, dynamic);
        colors = Buffer(3, 4, vertexCapacity * 16, dynamic);
        elements = Rlgl.LoadVertexBufferElement(null, indexCapacity * 2, dynamic);
        Rlgl.DisableVertexArray();
    }

    private static uint Buffer(uint slot, int components, int bytes, bool dynamic)
    {
        uint id = Rlgl.LoadVertexBuffer(null, bytes, dynamic);
        Rlgl.SetVertexAttribute(slot, components, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
        return id;
    }

    public void Release()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(positions);
        Rlgl.UnloadVertexBuffer(uvs);
        Rlgl.UnloadVertexBuffer(normals);
        Rlgl.UnloadVertexBuffer(colors);
        Rlgl.UnloadVertexBuffer(elements);
        vao = 0;
        vertexCapacity = indexCapacity = 0;
        instanceGeneration = -1;
    }
}
