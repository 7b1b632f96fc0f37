namespace Quendral3D.Protocol;

/// <summary>The prize of one rank; a list of them starts with rank 1.</summary>
public sealed class TournamentRewardDTO
{
    public int goldRewardAmount;
    public PowerUpDTO powerUpReward = new();

    /// <summary>Gold for the podium, and hints for the rest of the top ten.</summary>
    public static List<TournamentRewardDTO> BuiltInTable() =>
    [
        new() { goldRewardAmount = 1000 },
        new() { goldRewardAmount = 500 },
        new() { goldRewardAmount = 250 },
        .. Enumerable.Range(0, 7).Select(_ => new TournamentRewardDTO { powerUpReward = new(PowerUpTypes.Hint, 5) }),
    ];
}
