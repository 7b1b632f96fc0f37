/*
 * Covers the services around the game: the prediction that eases level four, support tickets and
 * the survey. Each test starts its own driver in the menu and disposes of it at the end. The tests
 * act through the same buttons as a player, then read what was left behind, such as analytics
 * events, ticket files in the data folder or the player's gold. Replies are altered, or the
 * backend stopped, to show that a failure does not block the player.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quendral3D.Tests;

/// <summary>A struggling player gets help, writes to support and answers a survey.</summary>
public sealed class PlayerServiceJourneys
{
    private static UserController User => Controllers.UserController;

    [Theory]
    [InlineData(0, "ok", 0.1f, false)]
    [InlineData(3, "ok", 0.85f, true)]
    [InlineData(3, "failed", 0, false)]
    public void StrugglingWithTheFirstLevelsLeadsToTheGentlerLevelFour(int extraAttempts, string status, float probability, bool isGentler)
    {
        using var game = GameDriver.InMenu();
        // A body that is not JSON makes the prediction fail. It has to be arranged before level 3
        // is won, as the request follows from there.
        if (status == "failed")
            game.Network.ChangeNextReply(ChurnPaths.Predict, reply => reply with { Body = "<html>" });
        game.StartLevel(2).WinLevel();
        game.StartLevel(3);
        // Raises the attempt count directly instead of losing the level three times.
        for (int i = 0; i < extraAttempts; i++)
            User.IncrementLevelAttempts();
        game.WinLevel();
        game.WaitForStarPopup();
        game.Click("Claim");
        game.WaitUntil(() => User.GetChurnModelReturnStatus() == status);
        Assert.Equal((1, 1), (game.AnalyticsEvents("tutorial_complete").Count, game.PublisherEvents("tutorial_complete").Count));

        // The model's output is a JSON text inside the event, so it is parsed a second time to
        // reach the probability.
        string output = (string)Assert.Single(game.PublisherEvents("prediction_result"))["model_output"]!;
        Assert.Equal(probability, (float)JsonNode.Parse(output)!["churn_prob"]!);
        game.StartLevel();
        // The gentler level has 18 * 8 = 144 items. Only the high probability of 0.85 may lead to
        // it; 0.1 and a failed prediction must not.
        Assert.Equal(isGentler, game.Items.Count == 18 * 8);
    }

    [Fact]
    public void AConversationSavesATicketThatLinksToTheLog()
    {
        using var game = GameDriver.InMenu().WaitForSync().DismissPopups();
        game.ClickNamed("Settings");
        game.Click("Help & Support");
        game.WaitFor<HelpAndSupportPopup>();
        string link = WriteTicket("ticket-0001.json");
        Assert.StartsWith("Model: ", BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Body);

        // Without the backend the ticket is still written to the data folder, only with an empty
        // link to the log.
        game.Backend.Stop();
        Assert.Equal("", WriteTicket("ticket-0002.json"));
        game.PressEscape();
        game.WaitFor<SettingsPopup>();

        string WriteTicket(string file)
        {
            game.Click("Write to Us");
            // The markup is typed on purpose: the ticket must hold it exactly as written.
            game.Fill(game.WaitFor<TextField>(), "Hello <b>");
            game.ClickNamed("Send");
            // Leads back to the help popup, where the next call finds "Write to Us" again.
            game.PressEscape();
            Assert.IsType<HelpAndSupportPopup>(game.Popup);
            var ticket = JsonNode.Parse(DataFolder.ReadText($"{Ticket.Folder}/{file}")!)!;
            Assert.Equal("Hello <b>", (string?)ticket["messages"]![0]!["text"]);
            Assert.Equal(User.GetUserId(), (string?)ticket["cifs"]!["player_id"]!["value"]);
            return (string)ticket["customMetadata"]!["supportlog"]!;
        }
    }

    [Fact]
    public void ATicketsNumbersAreWrittenAsTheDeviceWritesThem()
    {
        using var game = GameDriver.InMenu().WaitForSync().DismissPopups();
        User.ResetTotalLifeTimeValue();
        User.AddTotalLifeTimeValue(4.5f);
        // The invariant culture is read-only, so a copy takes the decimal comma. With it 4.5 has
        // to appear in the ticket as "4,5".
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            game.ClickNamed("Settings");
            game.Click("Help & Support");
            game.Click("Write to Us");
            game.Fill(game.WaitFor<TextField>(), "Hello");
            game.ClickNamed("Send");
        }
        finally
        {
            // Restored even when a click fails, so the comma does not leak into other tests on
            // this thread.
            CultureInfo.CurrentCulture = before;
        }

        var ticket = JsonNode.Parse(DataFolder.ReadText($"{Ticket.Folder}/ticket-0001.json")!)!;
        Assert.Equal("4,5", (string?)ticket["cifs"]!["player_ltv"]!["value"]);
    }

    [Fact]
    public async Task TheSurveyPaysOnceAndOnlyWhenItWasSent()
    {
        using var game = GameDriver.InMenu().WaitForSync();
        int gold = User.GetGold();
        Controllers.SurveyController.OpenSurvey();
        // Opening the survey is not enough: until the answers are sent, the check reports false
        // and pays nothing.
        Assert.Equal((false, gold), Check());

        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var answers = new FormUrlEncodedContent([new("fun", "I love it"), new("difficulty", "Too hard"), new("wish", "Events")]);
        // Sends the form to the address that the game opened, as the player's browser would.
        using var page = browser.Send(new HttpRequestMessage(HttpMethod.Post, Outside.Browser.LastOpened) { Content = answers });
        Assert.Equal((true, gold + 200), Check());
        // The second check still reports the survey as completed but must not add another 200
        // gold.
        Assert.Equal((true, gold + 200), Check());
        Assert.Contains("Thank You!", await page.Content.ReadAsStringAsync());

        (bool Completed, int Gold) Check()
        {
            // Null means that no answer has come yet, which keeps waiting apart from an answer of
            // false.
            bool? answer = null;
            Controllers.SurveyController.OnSurveyAssessmentResponseReceived += (completed, _) => answer = completed;
            Controllers.SurveyController.CheckSurveyRewards();
            game.WaitUntil(() => answer is not null);
            return (answer == true, User.GetGold());
        }
    }
}
