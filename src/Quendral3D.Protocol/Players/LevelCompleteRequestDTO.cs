namespace Quendral3D.Protocol;

/// <summary>Progress reported outside a sync.</summary>
public sealed class LevelCompleteRequestDTO : BaseRequestDTO
{
    public int level;
    public int highScore;
    public string nickname = "";
    public string countryCode = "";
}
