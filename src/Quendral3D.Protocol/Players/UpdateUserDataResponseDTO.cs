namespace Quendral3D.Protocol;

/// <summary>The answer to a sync: the upload's own deltas, echoed, and the player after them.</summary>
public sealed class UpdateUserDataResponseDTO : BaseResponseDTO
{
    public int goldDelta;
    public int infiniteLifeTimestampDelta;
    public List<PowerUpDTO>? powerUpsDelta;
    public UserDataServerResponseDTO? userData;
}
