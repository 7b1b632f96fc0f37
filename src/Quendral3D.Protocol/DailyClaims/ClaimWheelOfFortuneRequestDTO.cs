namespace Quendral3D.Protocol;

/// <summary>Asks for today's spin.</summary>
public sealed class ClaimWheelOfFortuneRequestDTO : BaseRequestDTO
{
    public int isDevelopment;
}
