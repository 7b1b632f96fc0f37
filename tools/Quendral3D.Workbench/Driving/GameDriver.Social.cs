using Quendral3D.Protocol;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    public GameDriver ChooseNickname(string nickname)
    {
        WaitForSync();
        Controllers.UserController.SetNickname(nickname, null);
        WaitUntil(() => Controllers.UserController.GetNickname() == nickname);
        return this;
    }

    /// <summary>Turns to the leaderboard page, without being asked for a name, and waits for its rows.</summary>
    public LeaderboardMenuPageAB OpenLeaderboard()
    {
        Controllers.SessionDataController.ShouldLeaderboardNicknamePopupShow = false;
        var page = OpenPage<LeaderboardMenuPageAB>();
        WaitUntil(() => Shown<LeaderboardRow>().Count > 0 && !page.FindAll<Preloader>().Exists(IsShown));
        return page;
    }

    /// <summary>Scrolls to a row of a board, taps it and waits until its menu stands.</summary>
    public void TapRow(LeaderboardRow row)
    {
        ScrollTo(row);
        Click(row);
        Pass(0.4);
    }

    /// <summary>Opens the settings and presses the sign-in button of "Facebook" or "Google".</summary>
    public void OpenSignInSheet(string provider = "Facebook")
    {
        if (Popup is not SettingsPopup)
            Click(Menu.Header.SettingsButton);
        Click<GameButton>(button => button.Text.StartsWith($"Sign in with {provider}", StringComparison.Ordinal));
        WaitFor<SignInSheet>(sheet => sheet.Interactable);
    }

    public void EnterIdentityCode(string code)
    {
        Click("Enter a code");
        Type(code);
        Click("Sign in");
    }

    /// <summary>Another player with a name and a level, who lives in the driver's country.</summary>
    public BackendClient NewPlayer(string nickname, int level = 1)
    {
        var client = NewClient();
        client.Sync(new() { deviceUniqueId = nickname, nickname = nickname, countryCode = "us", levelsDelta = [level] });
        return client;
    }

    /// <summary>Has a new player accept this player's invitation, which leaves a gift at the backend.</summary>
    public BackendClient InviteFriend(string nickname, int level = 1)
    {
        var friend = NewPlayer(nickname, level);
        friend.Call(
            ReferralEndpoints.AddReferralFriend, new() { referrerUserId = Controllers.UserController.GetUserId(), userAdId = nickname });
        return friend;
    }
}
