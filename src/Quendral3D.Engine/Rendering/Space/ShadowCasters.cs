using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>
/// The casters' coarse meshes placed on the shadow map by the processor and drawn in a few calls. A board casts hundreds of small
/// shadows, and the software driver spends far longer on each call of its own than on the few triangles it draws.
/// </summary>
internal sealed unsafe class ShadowCasters : IDisposable
{
    private const int FloatType = 0x1406;

    /// <summary>As many vertices as indices of 16 bits can reach.</summary>
    private const int MostVertices = ushort.MaxValue + 1;

    private readonly List<Batch> _batches = [];
    private Vector3[] _positions = new Vector3[MostVertices];
    private ushort[] _indices = [];

    /// <summary>Draws the coarse meshes of the models, each placed by its own matrix and then by the one given.</summary>
    public void Draw(List<ModelDraw> casters, in Matrix4x4 toClip)
    {
        int batch = 0, vertices = 0, indices = 0;
        foreach (var model in casters)
        {
            var mesh = model.Mesh.Coarse;
            if (vertices + mesh.Positions.Length > MostVertices)
            {
                Draw(batch++, vertices, indices);
                (vertices, indices) = (0, 0);
            }

            if (indices + mesh.Indices.Length > _indices.Length)
                Array.Resize(ref _indices, Math.Max(2 * _indices.Length, indices + mesh.Indices.Length));
            var toMap = model.ToWorld * toClip;
            for (int i = 0; i < mesh.Positions.Length; i++)
                _positions[vertices + i] = Vector3.Transform(mesh.Positions[i], toMap);
            for (int i = 0; i < mesh.Indices.Length; i++)
                _indices[indices + i] = (ushort)(mesh.Indices[i] + vertices);
            (vertices, indices) = (vertices + mesh.Positions.Length, indices + mesh.Indices.Length);
        }

        if (indices > 0)
            Draw(batch, vertices, indices);
    }

    public void Dispose()
    {
        foreach (var batch in _batches)
            batch.Dispose();
        _batches.Clear();
        (_positions, _indices) = ([], []);
    }

    private void Draw(int batch, int vertices, int indices)
    {
        if (batch == _batches.Count)
            _batches.Add(new Batch());
        _batches[batch].Draw(_positions, vertices, _indices, indices);
    }

    /// <summary>Buffers on the graphics side that are filled anew for each drawing, and grow as a drawing needs.</summary>
    private sealed class Batch : IDisposable
    {
        private readonly uint _array = Rlgl.LoadVertexArray();
        private uint _positions, _indices;
        private int _vertexRoom, _indexRoom;

        public void Draw(Vector3[] positions, int vertices, ushort[] indices, int count)
        {
            Rlgl.EnableVertexArray(_array);
            fixed (Vector3* data = positions)
            {
                if (vertices > _vertexRoom)
                {
                    Rlgl.UnloadVertexBuffer(_positions);
                    (_vertexRoom, _positions) = (positions.Length, Rlgl.LoadVertexBuffer(data, positions.Length * sizeof(Vector3), true));
                    Rlgl.SetVertexAttribute(0, 3, FloatType, false, 0, 0);
                    Rlgl.EnableVertexAttribute(0);
                }
                else
                {
                    Rlgl.UpdateVertexBuffer(_positions, data, vertices * sizeof(Vector3), 0);
                }
            }

            fixed (ushort* data = indices)
            {
                if (count > _indexRoom)
                {
                    Rlgl.UnloadVertexBuffer(_indices);
                    (_indexRoom, _indices) = (indices.Length, Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), true));
                }
                else
                {
                    Rlgl.UpdateVertexBufferElements(_indices, data, count * sizeof(ushort), 0);
                }
            }

            Rlgl.DrawVertexArrayElements(0, count, null);
        }

        public void Dispose()
        {
            Rlgl.UnloadVertexArray(_array);
            Rlgl.UnloadVertexBuffer(_positions);
            Rlgl.UnloadVertexBuffer(_indices);
        }
    }
}
