using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    private static readonly TimeSpan LiveLimit = TimeSpan.FromSeconds(20);

    /// <summary>Runs frames until something has come over a socket, which takes real time however fast the game's clock runs.</summary>
    public void WaitLive(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (watch.Elapsed > LiveLimit)
                throw new TimeoutException($"Waited {LiveLimit.TotalSeconds} real seconds in {Whereabouts} for: {description}");
            Host.Frame();
        }
    }

    /// <summary>Turns to the team page and waits for the contents of its tab.</summary>
    public GuildMenuPage OpenTeams()
    {
        OpenPage<GuildMenuPage>();
        WaitLive(() => Shown<GuildBasePage>().Count > 0 && Shown<Preloader>().Count == 0);
        return Menu.GuildMenuPage;
    }

    /// <summary>Puts the player into an open team without going through its pages.</summary>
    public GameDriver JoinTeam(string guildId)
    {
        Sync();
        ReturnCodes? answer = null;
        Controllers.GuildController.JoinGuild(guildId, (code, _) => answer = code);
        WaitUntil(() => answer is not null);
        return answer == ReturnCodes.OK ? this : throw new InvalidOperationException($"Joining a team answered {answer}.");
    }

    /// <summary>Clicks a button by its text inside one view, where several views have the same.</summary>
    public void ClickIn(Element view, string text)
    {
        var button = view.FindAll<GameButton>().First(button => button.ActiveInHierarchy && button.Text == text);
        if (button.FindAncestor<ScrollView>() is not null)
            ScrollTo(button);
        Click(button);
    }
}
