using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

/// <summary>
/// An engine mesh on the GPU, re-sent when it changes. A mesh of more vertices than 16-bit indices reach
/// (terrains) is cut into chunks along its index list; a draw of an index range draws the part of each chunk
/// that falls in it, so sub-meshes work across chunks.
/// </summary>
internal sealed class GpuMesh
{
    private readonly List<GpuChunk> chunks = new();
    private int uploadedVersion = -1;

    /// <summary>Sends the mesh when it changed since the last call; false when there is nothing to draw.</summary>
    public bool Sync(Mesh mesh, MeshScratch scratch)
    {
        if (uploadedVersion == mesh.Version) return chunks.Count > 0;
        uploadedVersion = mesh.Version;
        if (mesh.VertexCount == 0 || mesh.IndexCount == 0)
        {
            Release();
            return false;
        }
        if (mesh.VertexCount <= GpuChunk.MaxVertices)
        {
            scratch.Prepare(mesh);
            Chunk(0).Upload(scratch, mesh.VertexCount, mesh.IndexCount, mesh.IsDynamic);
            Trim(1);
            return true;
        }
        int used = 0;
        for (int position = 0; position < mesh.IndexCount; used++)
        {
            var chunk = Chunk(used);
            chunk.SourceStart = position;
            int vertices = scratch.PrepareChunk(mesh, ref position, GpuChunk.MaxVertices);
            chunk.Upload(scratch, vertices, position - chunk.SourceStart, dynamic: false);
        }
        Trim(used);
        return true;
    }

    /// <summary>Draws the mesh's indices from <paramref name="start"/>, <paramref name="count"/> of them.</summary>
    public void Draw(int start, int count)
    {
        foreach (var chunk in chunks)
            if (Overlap(chunk, start, count, out int from, out int length)) chunk.Draw(from, length);
    }

    public void DrawInstanced(int start, int count, InstanceBuffer buffer, int instances)
    {
        foreach (var chunk in chunks)
            if (Overlap(chunk, start, count, out int from, out int length)) chunk.DrawInstanced(from, length, buffer, instances);
    }

    private static bool Overlap(GpuChunk chunk, int start, int count, out int from, out int length)
    {
        int begin = Math.Max(start, chunk.SourceStart);
        int end = Math.Min(start + count, chunk.SourceStart + chunk.IndexCount);
        from = begin - chunk.SourceStart;
        length = end - begin;
        return length > 0;
    }

    private GpuChunk Chunk(int index)
    {
        while (chunks.Count <= index) chunks.Add(new GpuChunk());
        chunks[index].SourceStart = 0;
        return chunks[index];
    }

    private void Trim(int keep)
    {
        for (int i = chunks.Count - 1; i >= keep; i--)
        {
            chunks[i].Release();
            chunks.RemoveAt(i);
        }
    }

    public void Release()
    {
        Trim(0);
        uploadedVersion = -1;
    }
}
