namespace Quendral3D.Protocol;

/// <summary>One row of a group's standing.</summary>
public sealed class TournamentPlayerDTO
{
    public string userId = "";
    public string nickname = "";
    public string countryCode = "";
    public string battlePassId = "";

    /// <summary>The player holds the premium pass until this time.</summary>
    public int battlePassEndTimestamp;

    public int rank;
    public int starAmount;
    public string sticker = "";
}
