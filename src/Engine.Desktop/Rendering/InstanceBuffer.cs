using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// A streaming buffer of model matrices, one per instance. It grows by making a new buffer; its
/// <see cref="Generation"/> then rises so vertex arrays know to point at the new one.
/// </summary>
internal sealed unsafe class InstanceBuffer
{
    private uint id;
    private int capacity;

    public Matrix4x4[] Matrices { get; private set; } = new Matrix4x4[64];
    public uint Id => id;
    public int Generation { get; private set; }

    /// <summary>Room for <paramref name="count"/> matrices in the staging array.</summary>
    public void Reserve(int count)
    {
        if (Matrices.Length < count) Matrices = new Matrix4x4[Math.Max(count, Matrices.Length * 2)];
    }

    /// <summary>Sends the first <paramref name="count"/> matrices.</summary>
    public void Upload(int count)
    {
        if (id == 0 || count > capacity)
        {
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
            capacity = Math.Max(count, Math.Max(256, capacity * 2));
            id = Rlgl.LoadVertexBuffer(null, capacity * 64, true);
            Generation++;
        }
        fixed (Matrix4x4* p = Matrices) Rlgl.UpdateVertexBuffer(id, p, count * 64, 0);
    }

    public void Release()
    {
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        id = 0;
        capacity = 0;
    }
}
