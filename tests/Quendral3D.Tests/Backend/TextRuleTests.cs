/*
 * Sends names, countries, stickers and chat texts to the test backend and checks what is stored
 * and what a second player gets to read. xUnit builds the class anew for each test, so a test
 * starts with a fresh game in which Lea has founded a guild that Ada has not joined yet. Ada then
 * writes, and the result is read back from her own answers, the store, or Lea's guild, leaderboard
 * and live chat.
 */
using static Quendral3D.Protocol.ReturnCodes;

namespace Quendral3D.Tests;

/// <summary>The texts that other players see keep their rules on every path that writes them.</summary>
public sealed class TextRuleTests : IDisposable
{
    /// <summary>
    /// Breaks several rules at once: 309 characters, a NUL, markup and a swear word.
    /// </summary>
    private static readonly string LongName = "bitch\u0000<b>" + new string('X', 300);

    private readonly GameDriver _game = new GameDriver().StartEngine();
    private readonly TeamMate _leader;
    private readonly TeamMate _ada;
    private readonly string _guildId;

    public TextRuleTests()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        (_leader, _ada) = (new TeamMate(_game, "Lea"), new TeamMate(_game, "Ada"));
        _guildId = _leader.Found("Night Owls");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASyncKeepsTheStoredTextsInPlaceOfRefusedOnesAndOthersSeeOnlyThose()
    {
        var refused = new UpdateUserDataRequestDTO
        {
            nickname = LongName,
            countryCode = string.Concat(Enumerable.Repeat("🏳️", 30)),
            country = "Atlantis",
            profileSticker = "../../etc/passwd",
            adId = new string('a', 65),
        };
        // Only the nickname changes from pass to pass; the other refused fields stay in the
        // request. A refused text is no error: the sync still answers OK and returns the stored
        // value.
        foreach (string nickname in new[] { LongName, "\u202e", "Zoë", "BigSHIT1" })
        {
            refused.nickname = nickname;
            var answer = _ada.Client.Sync(refused);
            Assert.Equal(OK, answer.Code);
            Assert.Equal(("Ada", "us", ""), (answer.userData!.nickname, answer.userData.countryCode, answer.userData.country));
        }

        var stored = _game.Backend.ReadPlayer(_ada.Id);
        Assert.Equal(("", ""), (stored.profileSticker, stored.adId));
        Assert.Equal(OK, _ada.Join(_guildId));
        Assert.Equal("Ada", _leader.Read(_guildId)!.members.Single(member => member.memberId == _ada.Id).nickname);
        var boards = _leader.Client.Call(LeaderboardEndpoints.GetAllLeaderboards, new() { countryCode = "us" });
        Assert.All(
            boards.leaderboards.SelectMany(board => board.leaderboard).Where(row => row.userId == _ada.Id),
            row => Assert.Equal(("Ada", "us"), (row.nickname, row.countryCode)));

        _leader.Connect(_guildId);
        _ada.Connect(_guildId);
        _ada.Say("hello");
        // The message reaches Lea over the live connection, so the test waits for it before
        // reading the sender's name.
        _game.WaitLive(() => _leader.Heard.LastOrDefault() is UpdateChatMessageDTO);
        Assert.Equal("Ada", _leader.Heard.OfType<UpdateChatMessageDTO>().Single().senderName);

        // Texts that pass do replace the stored ones, so the loop above kept "Ada" because of the
        // rules and not because a sync changes nothing.
        var taken = _ada.Client.Sync(new() { nickname = "Adelaide", countryCode = "IS", country = "Iceland", profileSticker = "is" }).userData!;
        Assert.Equal(("Adelaide", "IS", "Iceland"), (taken.nickname, taken.countryCode, taken.country));
        Assert.Equal("is", _game.Backend.ReadPlayer(_ada.Id).profileSticker);
    }

    [Fact]
    public void ChatTextsShowAsTheyReadAndNameStickersThatExist()
    {
        _ada.Join(_guildId);
        _ada.Connect(_guildId);
        string[] hidden = ["nul\u0000", "\u202eevil", "zero\u200bwidth", "two\nlines", "bell\u0007", "\u2066isolate", "", new string('x', 201)];
        foreach (string text in hidden)
            Assert.Equal(InvalidChatMessageData, _ada.Say(text));

        foreach (string sticker in new[] { "../../etc/passwd", "com.quendral3d.stickers.nothing", "xx" })
        {
            var text = new UpdateChatMessageDTO { message = "hi", stickerId = sticker };
            Assert.Equal(InvalidChatMessageData, _ada.Send(ChatMessageTypes.UpdateChat, text));
        }

        string free = _game.Backend.Api.FreeStickers[0];
        foreach (string sticker in new[] { "", "us", "unknown", free })
        {
            // The text travels percent-encoded, "ü" as %C3%BC. Letters beyond ASCII are fine in
            // chat, though "Zoë" is refused as a nickname.
            var text = new UpdateChatMessageDTO { message = Uri.EscapeDataString("Grüße, team! 👋"), stickerId = sticker };
            Assert.Equal(OK, _ada.Send(ChatMessageTypes.UpdateChat, text));
        }
    }

    [Fact]
    public void ANameStoredBeforeTheRulesHeldReachesTeamMatesWithoutItsHiddenCharacters()
    {
        _ada.Join(_guildId);
        // Writing straight to the store bypasses the sync, which would have kept "Ada".
        _game.Backend.Api.Transact(db => db.Player(_ada.Id).data.nickname = "Ev\u202eil\u200b");
        // Lea connects first, or she would miss Ada's join message, which is read below.
        _leader.Connect(_guildId);
        _ada.Connect(_guildId);
        _ada.Say("hello");
        _game.WaitLive(() => _leader.Heard.LastOrDefault() is UpdateChatMessageDTO);

        Assert.Equal("Evil", _leader.Heard.OfType<JoinChatMessageDTO>().Single().nickname);
        Assert.Equal("Evil", _leader.Heard.OfType<UpdateChatMessageDTO>().Single().senderName);
        Assert.Contains("Evil", _leader.Read(_guildId)!.members.Select(member => member.nickname));
    }
}
