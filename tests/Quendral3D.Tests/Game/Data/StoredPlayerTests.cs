/*
 * Checks that a player and settings stored in older or damaged forms still load. Each test plants
 * texts in the prefs or the data folder and relaunches, since a launch is what reads them, then
 * looks at the controllers and, after a sync, at the backend. Encrypt produces the older encrypted
 * form from plain JSON.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Tests;

/// <summary>Loading a player from old and damaged files.</summary>
public sealed class StoredPlayerTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();

    private static UserController User => Controllers.UserController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnOlderVersionsEncryptedPlayerAndSettingsAreReadRepairedAndUploadedWhole()
    {
        // The record is incomplete on purpose: its booster list is null and its full life
        // timestamp lies far ahead, so loading has to repair both.
        Prefs.SetString(UserStore.RecordKey, Encrypt("""
            {"Level":10,"Gold":75,"GoldDelta":5,"SessionCount":9,"PowerUpList":null,"FullLifeTimestamp":2000000000,
             "DestroyBricksQuest":{"requiredDestroyAmount":40}}
            """));
        Prefs.SetString("settings", Encrypt("""{"IsAudioMuted":true}"""));
        _game.Relaunch();
        _game.WaitForSync();

        Assert.Equal((15, 40), (User.GetReachLevelQuest().requiredLevel, User.GetCollectStarQuestQuest().currentStarAmount));
        // The timestamp is cut to 9000 seconds from now; the range leaves 20 seconds for the time
        // that passes during the relaunch and the sync.
        Assert.InRange(User.GetFullLifeTimestamp() - Controllers.TimeController.GetServerUTCTimestamp(), 8980, 9000);
        // The backend ends with the whole 75 gold and not with the stored delta of 5.
        Assert.Equal((10, 75, 75), (User.GetUserLevel(), User.GetGold(), _game.BackendPlayer.data.gold));
        Assert.Equal(4, User.GetPowerUpList().Count);
        Assert.True(Controllers.SettingsController.IsAudioMuted());

        // Works as a switch: the settings were loaded as muted, so this call unmutes. It also
        // rewrites them as plain JSON.
        Controllers.SettingsController.MuteAudio();
        Assert.Equal(("""{"IsAudioMuted":false}""", "null"), (Prefs.GetString("settings"), Prefs.GetString("settings_hash")));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("")]
    public void UnreadableStoredTextsGiveANewPlayer(string text)
    {
        Prefs.SetString(UserStore.RecordKey, text);
        Prefs.SetString("settings", text);
        // Valid JSON that holds no player, so the file cannot stand in for the unreadable prefs
        // text.
        DataFolder.WriteText(UserStore.FileName, "null");
        _game.Relaunch();

        Assert.Equal((1, 1), (User.GetUserLevel(), User.GetSessionCount()));
        // The unreadable text is set aside unchanged before a new player takes its place.
        Assert.Equal(text, DataFolder.ReadText(UserStore.DamagedRecordFileName));
        Assert.False(Controllers.SettingsController.IsAudioMuted());
    }

    [Fact]
    public void AnEarlyPlayersTierIsCutOnceAndFollowsALoweredMaximumOnBothSides()
    {
        DataFolder.WriteText(UserStore.FileName, """{"RegisterDay":19000,"UserDifficultyTier":150}""");
        _game.Relaunch();
        _game.Sync();
        Assert.Equal(50, User.GetUserDifficultyTier());

        Controllers.ConfigController.DifficultyHelperConfig.maxDifficultyTier = 150;
        // The getter follows the new maximum before any sync. It is no plain cap, since 50 already
        // lies below 150.
        Assert.Equal(25, User.GetUserDifficultyTier());
        _game.Sync();
        // A further sync must not lower the tier a second time, and the backend has to agree.
        Assert.Equal((25, 25), (User.GetUserDifficultyTier(), _game.BackendPlayer.data.difficultyTier));
    }

    private string Encrypt(string json)
    {
        var settings = Settings.Load(_game.Options.DataFolder);
        byte[] salt = Encoding.UTF8.GetBytes(settings["LegacySalt"]);
        // One derivation yields both parts: the first 32 bytes are the AES key and the last 16 the
        // initialization vector.
        byte[] secret = Rfc2898DeriveBytes.Pbkdf2(settings["LegacyPassphrase"], salt, 1000, HashAlgorithmName.SHA1, 48);
        using var aes = Aes.Create();
        aes.Key = secret[..32];
        // The JSON is encrypted as UTF-16, and each plus sign of the Base64 text becomes a space,
        // so "a+b" is stored as "a b" and the reader has to undo that.
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.Unicode.GetBytes(json), secret[32..])).Replace('+', ' ');
    }
}
