namespace Quendral3D.Backend;

/// <summary>One row of the "guilds" table.</summary>
/// <param name="CoLeaderId">Empty when there is none.</param>
public sealed record Guild(
    string Id, string Name, string Description, string CountryCode, string LeaderId, string CoLeaderId, int MinLevel, int BadgeId,
    int Status)
{
    /// <summary>Whether computer players founded it; real ones may have joined since.</summary>
    public bool IsComputerTeam => ComputerPopulation.IsComputer(Id);

    public bool IsOpen => Status == GuildRules.Open;

    public bool IsOfficer(string userId) => userId == LeaderId || userId == CoLeaderId;
}
