/*
 * Shows a survey page to the player named by an enciphered link, stores the answers, and tells
 * whoever holds the API key whether that player has finished. BuildPage and Submit share one path:
 * the form posts back to its own address, Submit stores a row in survey_answers and redirects
 * there, and BuildPage then finds the row and shows the thanks. ServeStatus reads the same row
 * through CompletedAt, so a row's existence is what counts as completion.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>The player survey: a page of three questions, and the status that the game asks for afterwards.</summary>
internal static class SurveyFeature
{
    private const string PlayerParameter = "playerid";

    /// <summary>
    /// Each id is both a form field name and a key in the stored JSON. Submit compares the posted
    /// answer with these texts exactly, so a page opened before a rewording is refused when sent.
    /// </summary>
    private static readonly Question[] Questions =
    [
        new("fun", "How much do you enjoy Quendral 3D?", ["I love it", "I like it", "It is all right", "Not much"]),
        new("difficulty", "How hard are the levels?", ["Too easy", "Just right", "Too hard"]),
        new("wish", "What would you like more of?", ["Objects to match", "Events", "Things to do in a team", "Boosters"]),
    ];

    public static void Register(Api api)
    {
        api.Schema(
            "survey", "CREATE TABLE survey_answers (user_id TEXT PRIMARY KEY, answers TEXT NOT NULL, completed_at INTEGER NOT NULL)");
        api.MapPage(PagePaths.Survey, request => BuildPage(api, request));
        api.MapHttp(HttpMethods.Post, PagePaths.Survey, http => Submit(api, http));
        api.MapHttp(HttpMethods.Get, SurveyGetAssessmentResponseDTO.Path, http => ServeStatus(api, http));
        api.OnDeletingPlayer += call => call.Db.Execute($"DELETE FROM survey_answers WHERE user_id = {call.UserId}");
    }

    private static string? PlayerOf(Api api, HttpRequest request, string parameter) =>
        SurveyLink.Decipher(api.Options.SurveyLinkKey, request.Query[parameter]);

    private static long? CompletedAt(Api api, string userId) =>
        api.Transact(db => db.Number($"SELECT completed_at FROM survey_answers WHERE user_id = {userId}"));

    private static Page BuildPage(Api api, HttpRequest request)
    {
        if (PlayerOf(api, request, PlayerParameter) is not { } userId)
            return new Page("Survey", $"<p>This link is not valid. Please open the survey from the game again.</p>");
        if (CompletedAt(api, userId) is not null)
            return new Page("Thank You!", $"<p>Your answers are saved. Go back to the game to collect your reward.</p>");
        // The form has no action, so the browser posts to the current address with its query,
        // which is how Submit learns the player.
        return new Page("Survey", $"""
            <p>Three quick questions. The first time you finish them, the game gives you 200 gold.</p>
            <form method="post">{Questions.Select(Ask)}<p><button type="submit">Send</button></p></form>
            """);
    }

    private static FormattableString Ask(Question question)
    {
        return $"<h2>{question.Text}</h2>{question.Answers.Select(Option)}";

        FormattableString Option(string answer) =>
            $"""<label><input type="radio" name="{question.Id}" value="{answer}" required> {answer}</label><br>""";
    }

    private static async Task Submit(Api api, HttpContext http)
    {
        var form = http.Request.HasFormContentType ? await http.Request.ReadFormAsync() : FormCollection.Empty;
        // A missing field reads as "", and a field sent twice is joined, as in "Too easy,Too
        // hard"; neither is among the offered answers, so the check below refuses both.
        var answers = Questions.ToDictionary(question => question.Id, question => form[question.Id].ToString());
        if (PlayerOf(api, http.Request, PlayerParameter) is not { } userId
            || !Questions.All(each => each.Answers.Contains(answers[each.Id])))
            throw new BadHttpRequestException("The survey needs a valid link and an answer to every question.");
        // With user_id as the primary key, a second submission is ignored: the first answers and
        // their time stay, and the player is still redirected.
        api.Transact(db => db.Execute($"INSERT OR IGNORE INTO survey_answers VALUES ({userId}, {Json.Write(answers)}, {db.Now})"));
        // A 303 makes the browser fetch the page with GET, so reloading it does not post again.
        http.Response.StatusCode = StatusCodes.Status303SeeOther;
        http.Response.Headers.Location = PagePaths.Survey + http.Request.QueryString;
    }

    private static Task ServeStatus(Api api, HttpContext http)
    {
        var (expected, given) = ($"Bearer {api.Options.SurveyApiKey}", http.Request.Headers.Authorization.ToString());
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given)))
            throw new BadHttpRequestException("Wrong key.", StatusCodes.Status401Unauthorized);
        // A link that cannot be deciphered is answered like an unfinished survey: OK, completed
        // false and completed_at 0.
        long? completedAt = PlayerOf(api, http.Request, "id") is { } userId ? CompletedAt(api, userId) : null;
        return Api.WriteJson(http, new SurveyGetAssessmentResponseDTO
        {
            code = SurveyGetAssessmentResponseDTO.Ok,
            message = "OK",
            data = { completed = completedAt is not null, completed_at = (int)(completedAt ?? 0) },
        });
    }

    /// <summary>One question of the survey, with the answers to choose from.</summary>
    private sealed record Question(string Id, string Text, string[] Answers);
}
