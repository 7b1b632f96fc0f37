namespace Quendral3D.Game.Puzzle;

/// <summary>A vector as level lists and saved boards write it.</summary>
public record struct PointDTO(float x, float y, float z)
{
    public static implicit operator Vector3(PointDTO point) => new(point.x, point.y, point.z);

    public static implicit operator PointDTO(Vector3 vector) => new(vector.X, vector.Y, vector.Z);
}
