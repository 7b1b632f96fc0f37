namespace Quendral3D.Backend;

/// <summary>A player's place in a team.</summary>
/// <param name="Joined">Unix seconds.</param>
/// <param name="WeeklyHelp">The lives given since Monday.</param>
public sealed record GuildSeat(string UserId, int Joined, int WeeklyHelp)
{
    public bool IsComputer => ComputerPopulation.IsComputer(UserId);
}
