using Raylib_cs;
using Mesh = Quendral3D.Engine.Models.Mesh;

namespace Quendral3D.Engine;

/// <summary>
/// A mesh's buffers on the graphics card. The collector is told their size: they go only when their mesh has been collected, and a
/// heap that hardly grows would otherwise leave the meshes of levels long left, and their buffers, for a long while.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int FloatType = 0x1406, ByteType = 0x1401;

    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint[] _buffers;
    private readonly int _indexCount;
    private long _bytes;

    public GpuMesh(Mesh mesh)
    {
        Rlgl.EnableVertexArray(_array);
        _buffers =
        [
            Upload(0, mesh.Positions, 3, FloatType),
            Upload(1, mesh.Normals, 3, FloatType),
            Upload(2, Array.ConvertAll(mesh.Colors, Pack), 4, ByteType),
            UploadIndices(mesh.Indices),
        ];
        _indexCount = mesh.Indices.Length;
        Rlgl.DisableVertexArray();
        _bytes = (long)mesh.Positions.Length * 2 * sizeof(Vector3) + mesh.Colors.Length * sizeof(uint) + _indexCount * sizeof(ushort);
        GC.AddMemoryPressure(_bytes);
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArrayElements(0, _indexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        foreach (uint buffer in _buffers)
            Rlgl.UnloadVertexBuffer(buffer);
        if (Interlocked.Exchange(ref _bytes, 0) is > 0 and var bytes)
            GC.RemoveMemoryPressure(bytes);
    }

    private static uint Pack(Color color) =>
        (uint)(Color.ToByte(color.R) | Color.ToByte(color.G) << 8 | Color.ToByte(color.B) << 16 | Color.ToByte(color.A) << 24);

    private static uint Upload<T>(uint attribute, T[] values, int components, int type) where T : unmanaged
    {
        fixed (T* data = values)
        {
            uint buffer = Rlgl.LoadVertexBuffer(data, values.Length * sizeof(T), false);
            Rlgl.SetVertexAttribute(attribute, components, type, type == ByteType, 0, 0);
            Rlgl.EnableVertexAttribute(attribute);
            return buffer;
        }
    }

    private static uint UploadIndices(ushort[] indices)
    {
        fixed (ushort* data = indices)
            return Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
    }
}
