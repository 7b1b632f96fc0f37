namespace Quendral3D.Backend;

/// <summary>The lives that team mates sent, kept until their receiver's game says that it has them.</summary>
public static class WaitingHelpsFeature
{
    /// <summary>Keeps a help for a player; one with an id that is already waiting is ignored.</summary>
    public static void AddWaitingHelp(this Transaction db, string userId, WaitingHelpDTO help) =>
        db.Execute($"INSERT OR IGNORE INTO waiting_helps (user_id, help_id, record) VALUES ({userId}, {help.helpId}, {Json.Write(help)})");

    internal static void Register(Api api)
    {
        api.Schema("waiting-helps", """
            CREATE TABLE waiting_helps (
                position INTEGER PRIMARY KEY, user_id TEXT NOT NULL, help_id TEXT NOT NULL, record TEXT NOT NULL,
                UNIQUE (user_id, help_id));
            """);

        api.Map(HelpEndpoints.GetWaitingHelps, (call, _) => new GetWaitingHelpsResponseDTO { waitingHelps = HelpsOf(call) });
        api.Map(HelpEndpoints.ClearWaitingHelps, Clear);
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM waiting_helps WHERE user_id = {call.UserId}");
    }

    private static List<WaitingHelpDTO> HelpsOf(Call call)
    {
        // Looking at the team brings in what its computer players have given meanwhile.
        call.Db.GuildOf(call.UserId);
        return call.Db.Query(
            $"SELECT record FROM waiting_helps WHERE user_id = {call.UserId} ORDER BY position",
            row => Json.Read<WaitingHelpDTO>(row.GetString(0)));
    }

    private static void Clear(Call call, ClearWaitingHelpsRequestDTO request)
    {
        foreach (string id in request.clearHelpIds)
            call.Db.Execute($"DELETE FROM waiting_helps WHERE user_id = {call.UserId} AND help_id = {id}");
    }
}
