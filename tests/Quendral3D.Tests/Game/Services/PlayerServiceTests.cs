/*
 * Tests the services around the player: sealed churn queries, backend refusals, support logs and
 * mails, ratings, the terms notice, performance levels, play time and reminders. Backend tests
 * send real HTTP calls to the server that GameDriver hosts, while the others steer the interface,
 * clock and window focus of a simulated game and read what it stored or opened. The RSA test also
 * runs the openssl program, so that must be installed and found on the path. State such as
 * Controllers, Outside and Prefs is reached statically, so a GameDriver has to exist before it is
 * used.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Tests;

/// <summary>Support, ratings and what the backend accepts of them.</summary>
public sealed class PlayerServiceTests
{
    /// <summary>
    /// Both openssl calls use this padding, which has to match the one that the game and the
    /// backend use, or the sealed key cannot be opened.
    /// </summary>
    private const string Pkcs1 = "rsa_padding_mode:pkcs1";

    [Fact]
    public void FernetMatchesItsPublishedVectorAndRefusesAChangedToken()
    {
        const string Key = "cw_0x689RpI-jtRR7oE8h_eQsKImvJapLeSbXpwF4e4=";
        const string Token = "gAAAAAAdwJ6wAAECAwQFBgcICQoLDA0ODy021cpGVWKZ_eEwCGM4BLLF_5CV9dOPmrhuVUPgJobwOz7JcbmrR64jVmpU4IwqDA==";
        // Fernet puts the time and a random start block into each token, so both are fixed here to
        // make the result repeatable. The block is simply the bytes 0 to 15.
        var time = new DateTimeOffset(1985, 10, 26, 1, 20, 0, TimeSpan.FromHours(-7));

        Assert.Equal(Token, Fernet.Encrypt(Key, "hello"u8.ToArray(), time, [.. Enumerable.Range(0, 16).Select(i => (byte)i)]));
        Assert.Equal("hello"u8.ToArray(), Fernet.Decrypt(Key, Token));
        // One changed character is enough: Fernet signs the whole token with an HMAC, so Decrypt
        // must throw instead of returning altered text.
        Assert.Throws<CryptographicException>(() => Fernet.Decrypt(Key, Token.Replace("wJ6w", "wJ7w")));
    }

    /// <summary>
    /// Uses openssl as an independent partner in both directions, so that two matching mistakes in
    /// the game's own sealing and opening cannot cancel out. First the game seals and openssl
    /// opens; then openssl seals and the backend opens.
    /// </summary>
    [Fact]
    public void TheChurnKeyTravelsInRsaThatOpensslReadsAndWrites()
    {
        const string FernetKey = "cw_0x689RpI-jtRR7oE8h_eQsKImvJapLeSbXpwF4e4=";
        var folder = Directory.CreateTempSubdirectory("churn-rsa-");
        try
        {
            string In(string name) => Path.Combine(folder.FullName, name);

            OpenSsl("genpkey", "-algorithm", "RSA", "-pkeyopt", "rsa_keygen_bits:2048", "-out", In("game.pem"));
            using var gameKey = RSA.Create();
            gameKey.ImportFromPem(File.ReadAllText(In("game.pem")));
            // Only the public half is handed over, as a client would have it; the private half
            // stays in game.pem for openssl to open the result with.
            string sealedKey = ChurnController.EncryptData(FernetKey, gameKey.ToXmlString(includePrivateParameters: false));
            File.WriteAllBytes(In("sealed.bin"), Convert.FromBase64String(sealedKey));
            OpenSsl("pkeyutl", "-decrypt", "-inkey", In("game.pem"), "-pkeyopt", Pkcs1, "-in", In("sealed.bin"), "-out", In("opened.txt"));
            Assert.Equal(FernetKey, File.ReadAllText(In("opened.txt")));

            using var game = new GameDriver();
            using var backendKey = RSA.Create();
            // The backend serves its key as XML, which openssl does not read, so it is turned into
            // PEM first.
            backendKey.FromXmlString(BackendClient.Send(new HttpCall(HttpMethod.Get, game.Backend.Url + ChurnPaths.PublicKey)).Body);
            File.WriteAllText(In("backend.pem"), backendKey.ExportSubjectPublicKeyInfoPem());
            File.WriteAllText(In("key.txt"), FernetKey);
            OpenSsl("pkeyutl", "-encrypt", "-pubin", "-inkey", In("backend.pem"), "-pkeyopt", Pkcs1, "-in", In("key.txt"),
                "-out", In("key.bin"));
            var query = new ChurnQuery { features = new() { ["Lv2Attempts"] = "2", ["Lv3Attempts"] = "1" } };
            var request = new ChurnRequest { inputs = { key = Convert.ToBase64String(File.ReadAllBytes(In("key.bin"))) } };
            // The query is wrapped in layers: JSON, then a Fernet token under the shared key, then
            // the token's UTF-8 bytes. RSA seals only the short Fernet key, because it cannot hold
            // a message longer than its modulus.
            string sealedQuery = Fernet.Encrypt(FernetKey, Encoding.UTF8.GetBytes(Json.Write(query)), DateTimeOffset.UnixEpoch);
            request.inputs.data.Add(Encoding.UTF8.GetBytes(sealedQuery));

            var reply = BackendClient.Send(new HttpCall(HttpMethod.Post, game.Backend.Url + ChurnPaths.Predict, Json.Write(request)));
            // The reply is unwrapped in the reverse order: JSON, base64, Fernet token, and at last
            // the JSON of the prediction. Getting this far proves that the backend opened the key
            // that openssl sealed.
            string token = Encoding.UTF8.GetString(Convert.FromBase64String(Json.Read<ChurnReply>(reply.Body).response));
            var prediction = Json.Read<ChurnModelData>(Encoding.UTF8.GetString(Fernet.Decrypt(FernetKey, token)));
            Assert.Equal(0.35f, Assert.Single(prediction.result!).L4_churn_prob);
        }
        finally
        {
            // Runs when an assertion fails too, so no private key is left behind in the temporary
            // folder.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Malformed input must give 400 and a call without a valid login 401. The calls go through
    /// BackendClient directly, so none carries the session that a game client would have.
    /// </summary>
    [Fact]
    public void TheBackendRefusesWhatItCannotTrust()
    {
        using var game = new GameDriver();
        (HttpMethod Method, string Path, string? Body, int Status)[] calls =
        [
            (HttpMethod.Post, ChurnPaths.Predict, "not json", 400),
            (HttpMethod.Post, ChurnPaths.Predict, """{"inputs":{"data":["AAAA"],"key":"AAAA"}}""", 400),
            (HttpMethod.Get, SurveyGetAssessmentResponseDTO.Path + "?id=00", null, 401),
            (HttpMethod.Post, PagePaths.Survey + "?playerid=00", "", 400),
            (HttpMethod.Post, SupportEndpoints.SendSupportLog.Path, "{}", 401),
        ];

        foreach (var (method, path, body, status) in calls)
            Assert.Equal(status, BackendClient.Send(new HttpCall(method, game.Backend.Url + path, body)).Status);
    }

    [Fact]
    public void TheBackendKeepsAPlayersLastFiveLogs()
    {
        using var game = new GameDriver();
        var client = game.NewClient();
        // Six uploads against a limit of five push out the first. ToList matters: it finishes all
        // uploads before the first download, whereas a lazy sequence would mix them.
        var links = Enumerable.Range(1, 6)
            .Select(n => CommonUtil.ConvertStringToBase64($"log {n}"))
            .Select(log => client.Call(SupportEndpoints.SendSupportLog, new() { supportLogData = log }))
            .ToList();

        var downloads = links.ConvertAll(link => BackendClient.Send(new HttpCall(HttpMethod.Get, link.downloadURL)));
        // Index 0 is log 1, which is gone. The others come back as plain text although they were
        // sent in base64.
        Assert.Equal((404, "log 2", "log 6"), (downloads[0].Status, downloads[1].Body, downloads[5].Body));
    }

    [Fact]
    public void AContactMailCarriesTheTagsAndTheLog()
    {
        using var game = GameDriver.InMenu().DismissPopups().SetLevel(2001);
        Controllers.PopupController.ShowContactUsPopup();
        game.Click("Advertisement Error");
        game.WaitFor<MessagePopup>();

        // Line endings are made uniform first, because the comparisons and the splits below look
        // for bare line feeds.
        string mail = File.ReadAllText(Assert.Single(Directory.GetFiles(DataFolder.PathOf(MailFiles.Folder)))).ReplaceLineEndings("\n");
        Assert.StartsWith("To: support@quendral.example\nSubject: Advertisement Error\n", mail);
        Assert.Contains("CLIP/VIDEO\n\n\n\n\n\n\n____________\n#quendral#h5erw#a2nd3\n", mail);
        string attachment = mail.Split("base64\n\n")[1].Split("\n--")[0];
        // Decoded twice: once for the mail's transfer encoding and once for the log, which is
        // itself base64 text.
        Assert.StartsWith("Model: ", Decode(Decode(attachment)));

        static string Decode(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
    }

    /// <summary>
    /// Either rating closes the window and marks the game as rated; only from four stars up is the
    /// browser opened as well.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void OnlyAHighRatingOpensTheStore(int stars, bool opens)
    {
        using var game = GameDriver.InMenu();
        bool closed = false;
        Scenes.Active.Add(new Canvas { Order = CanvasOrder.Overlay }).Add(new RateUsUI()).ShowRateUsUI(() => closed = true);
        game.ClickNamed($"Star{stars}");
        game.Click("Rate");

        Assert.True(closed && Controllers.UserController.GetIsGameRated());
        Assert.Equal(opens, Outside.Browser.LastOpened is not null);
    }

    [Fact]
    public void TheTermsNoticeLinksToPagesThatExistAndRemembersItsOk()
    {
        using var game = GameDriver.InMenu().DismissPopups();
        // Clears any stored answer, so that the 1 read at the end can only come from the click on
        // OK.
        Prefs.Delete("TOSUpdate");
        Controllers.PopupController.ShowUpdatedTOSPopup();
        var notice = game.WaitFor<TermsOfServiceUpdatePopup>().Find<BodyText>()!;
        foreach (var (link, title) in new[] { ("TERMS", "Terms of Service"), ("PRIVACY", "Privacy Policy") })
        {
            game.ClickAt(notice.ScreenPositionOfLink(link));
            // Fetching the address that the browser was given shows that the page exists, not
            // merely that the link was clickable.
            Assert.Contains($"<h1>{title}</h1>", BackendClient.Send(new HttpCall(HttpMethod.Get, Outside.Browser.LastOpened!)).Body);
            Assert.Null(Controllers.InformationTextController.ShownText);
        }

        game.Click("OK");
        Assert.Equal(1, Prefs.GetInt("TOSUpdate"));

        // A page that cannot be shown is reported, not passed over in silence.
        WebPage.Open("https://elsewhere.example/terms");
        Assert.Equal(WebPage.NotShownText, Controllers.InformationTextController.ShownText);
    }

    [Fact]
    public void SlowWindowsLowerThePerformanceLevelUnlessTheGameWasInTheBackground()
    {
        using var game = GameDriver.InMenu();
        var performance = Controllers.PerformanceController;
        performance.StartFpsTest(0);
        // Five and then six slow seconds surround a short absence and leave the level at High, so
        // they must not be added up. Further down, ten unbroken seconds at the same rate do lower
        // it.
        RunAt(fps: 15, seconds: 5);
        game.StepAway(TimeSpan.FromSeconds(1));
        RunAt(fps: 15, seconds: 6);
        Assert.Equal(PerformanceLevel.High, performance.CurrentPerformanceLevel);

        RunAt(fps: 30, seconds: 21);
        Assert.Equal(PerformanceLevel.Medium, performance.CurrentPerformanceLevel);
        RunAt(fps: 15, seconds: 10);
        game.Relaunch();
        // Asks Controllers again instead of using the local variable, which still holds the
        // controller from before the relaunch. The level must have been stored to be Low here.
        Assert.Equal(PerformanceLevel.Low, Controllers.PerformanceController.CurrentPerformanceLevel);

        void RunAt(int fps, int seconds)
        {
            // Feeds frames of exactly 1/fps seconds, so 15 fps for 5 seconds is 75 frames. The
            // real speed of the test machine plays no part.
            for (int frame = 0; frame < fps * seconds; frame++)
                game.Host.Frame(1.0 / fps);
        }
    }

    [Fact]
    public void PlayTimeIsCountedOnceAndNotWhileAway()
    {
        using var game = GameDriver.InMenu();
        game.Pass(20);
        int played = Controllers.PlayTimeController.GetCurrentTotalPlayTime();
        // Losing focus must not change the total: the running stretch may not be counted both as
        // stored time and as current time.
        game.Host.SetFocus(false);
        Assert.Equal(played, Controllers.PlayTimeController.GetCurrentTotalPlayTime());

        game.StepAway(TimeSpan.FromHours(1));
        // The hour away must not count; one second of slack allows for the frames around the
        // return.
        Assert.InRange(Controllers.PlayTimeController.GetCurrentTotalPlayTime(), played, played + 1);
    }

    [Fact]
    public void RemindersKeepUtcHoursSkipTodayAndAreShownWhenDue()
    {
        var monday = new DateTimeOffset(2026, 1, 12, 3, 0, 0, TimeSpan.Zero);
        using var game = new GameDriver(start: monday);
        // At 03:00 UTC on Monday it is still Sunday 19:00 in this zone, so a schedule built on
        // local days or hours would give another result.
        game.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-8), null, null);
        game.LaunchToMenu().Host.SetFocus(false);
        // The reminder is due at 15:00 UTC a week later. That hour is still ahead on the starting
        // Monday, which shows that today is skipped.
        Assert.Equal(monday.AddDays(7).AddHours(12), Schedule().Single(reminder => reminder.Id == 2).Due);

        game.Clock.Advance(TimeSpan.FromDays(8));
        ((DesktopNotifications)Outside.Notifications).ShowDue();
        // After eight days the due reminders are shown and taken off the stored list, which leaves
        // only 107.
        Assert.Equal(107, Assert.Single(Schedule()).Id);
        Assert.Contains(Log.Entries, entry => entry.Message.StartsWith("Notification 101: Quendral 3D"));

        static List<LocalNotification> Schedule() =>
            Json.Read<List<LocalNotification>>(DataFolder.ReadText(DesktopNotifications.FileName)!);
    }

    private static void OpenSsl(params string[] arguments)
    {
        var start = new ProcessStartInfo("openssl") { RedirectStandardError = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var openssl = Process.Start(start)!;
        // Reads the error stream to its end before waiting; in the other order a full pipe could
        // block openssl and the wait would never end.
        string errors = openssl.StandardError.ReadToEnd();
        openssl.WaitForExit();
        Assert.True(openssl.ExitCode == 0, errors);
    }
}
