namespace Quendral3D.Legacy;

/// <summary>One cell of a brick level; the type is a <see cref="BlockType"/>.</summary>
public sealed class BlockDTO
{
    public int x;
    public int y;
    public int type;
    public int health;
}
