namespace Quendral3D.Game.Services;

/// <summary>The first level at which to ask for a rating, and the levels between two requests.</summary>
public sealed class RateUsUnlockRepeatDTO
{
    [Named]
    public int unlock;
    [Named]
    public int repeat;
}
