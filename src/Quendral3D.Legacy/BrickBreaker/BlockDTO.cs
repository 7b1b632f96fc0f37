namespace Quendral3D.Legacy;

/// <summary>One cell of a brick level; the type is a <see cref="BlockType"/>.</summary>
[Named]
public sealed class BlockDTO
{
    [Named]
    public int x;
    [Named]
    public int y;
    [Named]
    public int type;
    [Named]
    public int health;
}
