using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// As many <see cref="VertexStream"/>s as a frame's geometry needs (each within the 16-bit index
/// limit), each with the <see cref="DynamicMesh"/> it is drawn through.
/// </summary>
internal sealed class StreamChunks : IDisposable
{
    private readonly List<(VertexStream Stream, DynamicMesh Mesh)> _chunks = [];
    private int _used;

    /// <summary>Vertices in all chunks in use.</summary>
    public int Count { get; private set; }

    public void Clear()
    {
        for (int i = 0; i < _used; i++)
        {
            _chunks[i].Stream.Clear();
        }
        _used = 0;
        Count = 0;
    }

    /// <summary>The stream to add <paramref name="vertices"/> vertices to: the last one in use while it has room, else a fresh one.</summary>
    public VertexStream For(int vertices)
    {
        Count += vertices;
        if (_used > 0 && _chunks[_used - 1].Stream.HasRoomFor(vertices))
        {
            return _chunks[_used - 1].Stream;
        }
        if (_used == _chunks.Count)
        {
            _chunks.Add((new VertexStream(), new DynamicMesh()));
        }
        return _chunks[_used++].Stream;
    }

    /// <summary>Uploads and draws every chunk in use; returns the draw calls made.</summary>
    public int Draw(Material material)
    {
        int calls = 0;
        for (int i = 0; i < _used; i++)
        {
            if (_chunks[i].Stream.IndexCount > 0)
            {
                _chunks[i].Mesh.Draw(_chunks[i].Stream, material);
                calls++;
            }
        }
        return calls;
    }

    public void Dispose()
    {
        foreach ((VertexStream _, DynamicMesh mesh) in _chunks)
        {
            mesh.Dispose();
        }
        _chunks.Clear();
        _used = 0;
    }
}
