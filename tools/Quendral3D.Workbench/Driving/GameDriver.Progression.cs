using Quendral3D.Protocol;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>After a win, sits through the piggy bank's coins and waits for the star popup.</summary>
    public StarPopup WaitForStarPopup()
    {
        WaitThroughAds(() => Popup is StarPopup);
        return WaitFor<StarPopup>();
    }

    /// <summary>Clicks the tournament bar, declines the nickname prompt, and waits until the popup has its answer.</summary>
    public TournamentPopup OpenTournament()
    {
        Click<TournamentBarUI>();
        if (Popup is not TournamentPopup)
        {
            WaitFor<Popup>();
            PressEscape();
        }

        var popup = WaitFor<TournamentPopup>();
        WaitUntil(() => popup.Panel.Interactable);
        return popup;
    }

    /// <summary>Enters the running tournament and reports some stars to it, without opening its popup.</summary>
    public GameDriver JoinTournament(int stars = 0)
    {
        WaitForSync();
        Controllers.TournamentController.GetTournamentData((_, _, _, _) => { });
        WaitUntil(Controllers.TournamentController.IsUserJoinedTournament);
        Controllers.GuildController.UpdateEventsProgress(stars, null);
        WaitUntil(() => Controllers.UserController.GetStarAmountDelta() == 0);
        return this;
    }

    /// <summary>Comes back to the game just after the player's tournament has ended.</summary>
    public GameDriver OutlastTournament()
    {
        Relaunch(TimeSpan.FromSeconds(Controllers.TournamentController.GetRemainingTimestampToTournamentFinish() + 1));
        return WaitForSync().DismissPopups();
    }

    /// <summary>Stops the turning wheel and waits for its prize.</summary>
    public void StopWheel()
    {
        Click("Stop");
        WaitForText("You Won!");
        Pass(0.5);
    }

    /// <summary>Plays on until the flying chest has appeared.</summary>
    public FlyingChestItem WaitForFlyingChest()
    {
        Pass(19);
        WaitUntil(() => Gameplay.LevelExtras.FlyingChestController.IsFlying);
        Pass(1);
        return Gameplay.LevelExtras.FlyingChestController.Chest;
    }

    /// <summary>Has the game receive status 500 for the next call of an operation.</summary>
    public void FailNextReply<TRequest, TResponse>(Endpoint<TRequest, TResponse> endpoint)
        where TRequest : BaseRequestDTO, new()
        where TResponse : class, new() =>
        Network.ChangeNextReply(endpoint.Path, reply => reply with { Status = 500 });
}
