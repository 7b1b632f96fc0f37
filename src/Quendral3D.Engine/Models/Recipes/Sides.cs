namespace Quendral3D.Engine.Models;

/// <summary>The six directions from which a part is put on a surface.</summary>
internal static class Sides
{
    /// <summary>
    /// A frame whose z points out of the side, at a place given in the model's two other axes. Keeping those axes may mirror the
    /// frame, which suits points; otherwise it is only turned, which suits lettering.
    /// </summary>
    public static Matrix4x4 Frame(char side, Vector3 place, bool keepAxes)
    {
        var (first, second, outward, up) = side switch
        {
            'f' => (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitY),
            'b' => (Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitY),
            'r' => (Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, Vector3.UnitY),
            'l' => (Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, Vector3.UnitY),
            't' => (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitZ),
            _ => (Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitZ),
        };
        var origin = first * place.X + second * place.Y;
        return keepAxes ? Basis(first, second, outward, origin) : Basis(Vector3.Cross(up, outward), up, outward, origin);
    }

    /// <summary>The least turn that takes +z to a normal.</summary>
    public static Matrix4x4 Tilt(Vector3 normal) =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitZ, normal), 1.0001f + normal.Z)));

    private static Matrix4x4 Basis(Vector3 x, Vector3 y, Vector3 z, Vector3 origin) =>
        new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, origin.X, origin.Y, origin.Z, 1);
}
