namespace Quendral3D.Game.Teams;

public sealed partial class GuildController
{
    /// <summary>The requests that carry unreported stars; only the first is under way, so that no star is sent twice.</summary>
    private readonly Queue<Action> _starRequests = new();

    public event Action<GuildEventTypes>? OnGuildActiveEventReceived;

    private static GuildTournamentController TeamTournament => Controllers.GuildTournamentController;

    /// <summary>A question that carries no stars is no retry of one that does, so that its ticket never stands for stars.</summary>
    private const string WithoutStars = "/without-stars";

    private static readonly string QuestionPath = GuildEventEndpoints.GetActiveGuildEvent.Path;

    /// <summary>The backend may have counted such a report's stars, and only the report's own retry can tell.</summary>
    private static bool IsReportUnanswered => Tickets.PendingFor(EventsProgressEndpoints.UpdateEventsProgress.Path) != "";

    /// <summary>The same for the chest stars of a question for the active event.</summary>
    private static bool IsQuestionUnanswered => Tickets.PendingFor(QuestionPath) != "";

    public GuildEventTypes GetCurrentGuildEventType()
    {
        if (TeamTournament.IsUserJoinedGuildTournament())
            return TeamTournament.IsGuildTournamentExpired() ? GuildEventTypes.None : GuildEventTypes.GuildTournament;

        return TeamTournament.IsGuildTournamentAvailable() ? GuildEventTypes.GuildTournament
            : Controllers.GuildStarChestController.IsGuildStarChestAvailable() ? GuildEventTypes.GuildStarChest
            : GuildEventTypes.None;
    }

    public void RequestActiveGuildEventIfNecessary()
    {
        if (IsGuildUnlocked() && !string.IsNullOrEmpty(Player.Token) && GetCurrentGuildEventType() == GuildEventTypes.None)
            GetActiveGuildEvent(null);
    }

    /// <param name="onGetActiveGuildEvent">Gets no answer on a failure, which includes an answer that lacks its event's record.</param>
    public void GetActiveGuildEvent(Action<ReturnCodes, GetActiveGuildEventResponseDTO?>? onGetActiveGuildEvent)
    {
        if (_starRequests.Count == 0 && IsReportUnanswered && Player.GetGuildChestStarAmountDelta() > 0)
            SendInTurn(() => ReportStars(null));
        SendInTurn(() => AskForActiveEvent(onGetActiveGuildEvent));
    }

    /// <summary>Reports a level's stars, with those not confirmed yet. The callback is told of a failure only.</summary>
    public void UpdateEventsProgress(int starAmountDelta, Action<ReturnCodes>? onUpdateEventsProgress)
    {
        NoteStars(starAmountDelta);
        if (_starRequests.Count == 0 && IsQuestionUnanswered && Player.GetGuildChestStarAmountDelta() > 0)
            SendInTurn(() => AskForActiveEvent(null));
        SendInTurn(() => ReportStars(onUpdateEventsProgress));
    }

    /// <summary>The event whose record an answer has to carry; null when the code is a failure.</summary>
    internal static GuildEventTypes? EventNamedBy(GetActiveGuildEventResponseDTO answer) => answer.Code switch
    {
        ReturnCodes.OK => answer.activeGuildEventType,
        ReturnCodes.NotJoinedGuild => GuildEventTypes.None,
        ReturnCodes.AlreadyCompletedGuildStarChest => GuildEventTypes.GuildStarChest,
        ReturnCodes.AlreadyCompletedGuildTournament => GuildEventTypes.GuildTournament,
        _ => null,
    };

    private static void NoteStars(int stars)
    {
        if (Controllers.TournamentController.IsUserJoinedTournament())
        {
            Player.AddTournamentStarAmount(stars);
            Player.AddStarAmountDelta(stars);
        }

        if (TeamTournament.IsUserJoinedGuildTournament())
            Player.AddGuildTournamentStarAmountDelta(stars);
        if (Controllers.GuildStarChestController.IsGuildStarChestAvailable())
            Player.AddGuildChestStarAmountDelta(stars);
    }

    // Stars may have been added, or dropped, while the report travelled.
    private static void Confirm(UpdateEventsProgressResponseDTO answer, int tournamentStars, int chestStars, int teamStars)
    {
        if (answer.updateTournamentProgressReturnCode == (int)ReturnCodes.OK)
            Player.SetStarAmountDelta(Math.Max(0, Player.GetStarAmountDelta() - tournamentStars));
        if (answer.updateGuildStarChestProgressReturnCode == (int)ReturnCodes.OK)
            ConfirmChestStars(chestStars);
        if (answer.updateGuildTournamentProgressReturnCode == (int)ReturnCodes.OK)
            Player.SetGuildTournamentStarAmountDelta(Math.Max(0, Player.GetGuildTournamentStarAmountDelta() - teamStars));
    }

    private static void ConfirmChestStars(int stars) =>
        Player.SetGuildChestStarAmountDelta(Math.Max(0, Player.GetGuildChestStarAmountDelta() - stars));

    private static bool TryAdopt(GetActiveGuildEventResponseDTO answer, int carriedChestStars)
    {
        switch (EventNamedBy(answer))
        {
            case GuildEventTypes.GuildStarChest when answer.guildStarChestResponse?.guildStarChest?.starChestData is { } chest:
                if (answer.IsOk)
                    ConfirmChestStars(carriedChestStars);
                Player.SetGuildStarChestEndTimestamp(chest.endTimestamp);
                return true;
            case GuildEventTypes.GuildTournament
                when answer.guildTournamentResponse is { guildTournament: not null, guildTournamentData: { } tournament }:
                AdoptTournament(tournament);
                return true;
            case GuildEventTypes.None:
                AdoptBareEnd(answer);
                return true;
            default:
                return false;
        }
    }

    private static void AdoptTournament(GuildTournamentDataDTO tournament)
    {
        if (!TeamTournament.IsUserJoinedGuildTournament(tournament))
        {
            ForgetUnreportedStars();
            TeamTournament.JoinGuildTournament(tournament);
        }

        Player.SetGuildTournamentEndTimestamp(tournament.endTimestamp);
    }

    private static void AdoptBareEnd(GetActiveGuildEventResponseDTO answer)
    {
        if (answer.activeGuildEventType == GuildEventTypes.GuildStarChest)
            Player.SetGuildStarChestEndTimestamp(answer.guildStarChestEndTimestamp);
        else if (answer.activeGuildEventType == GuildEventTypes.GuildTournament)
            Player.SetGuildTournamentEndTimestamp(answer.guildTournamentEndTimestamp);
    }

    // The chest stars travel with one unanswered ticket at a time, of a report or of a question, and stay with it until it is
    // answered: a retry that carried fewer than the lost request would leave stars that the backend had counted.
    private void AskForActiveEvent(Action<ReturnCodes, GetActiveGuildEventResponseDTO?>? onGetActiveGuildEvent)
    {
        bool carriesStars = IsQuestionUnanswered || !IsReportUnanswered;
        int chestStars = carriesStars ? Player.GetGuildChestStarAmountDelta() : 0;
        string ticketSubject = carriesStars ? "" : WithoutStars;
        Network.GetActiveGuildEventRequest(chestStars, guildTournamentStarAmountDelta: 0, ticketSubject, answer => FinishTurn(() =>
        {
            LogAnswer("OnGetActiveGuildEventRequestFinished", answer);
            SettleQuestion(answer, QuestionPath + ticketSubject);
            if (TryAdopt(answer, chestStars))
            {
                onGetActiveGuildEvent?.Invoke(answer.Code, answer);
                OnGuildActiveEventReceived?.Invoke(answer.activeGuildEventType);
            }
            else
            {
                onGetActiveGuildEvent?.Invoke(EventNamedBy(answer) is null ? answer.Code : ReturnCodes.InternalServerError, null);
            }
        }));
    }

    /// <summary>
    /// A full chest, a tournament or a player without a team takes no more chest stars, so such an answer leaves a retry nothing to
    /// settle; an OK spends the ticket by itself.
    /// </summary>
    private static void SettleQuestion(GetActiveGuildEventResponseDTO answer, string ticketPath)
    {
        if (!answer.IsOk && EventNamedBy(answer) is not null && Tickets.PendingFor(ticketPath) != "")
            Tickets.Forget(ticketPath);
    }

    private void ReportStars(Action<ReturnCodes>? onFailure)
    {
        int chestStars = IsQuestionUnanswered ? 0 : Player.GetGuildChestStarAmountDelta();
        var (tournamentStars, teamStars) = (Player.GetStarAmountDelta(), Player.GetGuildTournamentStarAmountDelta());
        Network.UpdateEventsProgressRequest(tournamentStars, chestStars, teamStars, answer => FinishTurn(() =>
        {
            LogAnswer("OnUpdateEventsProgressRequestFinished", answer);
            if (answer.IsOk)
                Confirm(answer, tournamentStars, chestStars, teamStars);
            else
                onFailure?.Invoke(answer.Code);
        }));
    }

    /// <summary>Sends once every earlier request that carries stars has been answered and has called <see cref="FinishTurn"/>.</summary>
    private void SendInTurn(Action send)
    {
        _starRequests.Enqueue(send);
        if (_starRequests.Count == 1)
            send();
    }

    private void FinishTurn(Action takeAnswer)
    {
        Failures.Guard(takeAnswer);
        _starRequests.Dequeue();
        if (_starRequests.TryPeek(out var sendNext))
            sendNext();
    }
}
