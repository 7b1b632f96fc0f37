using System.Net;
using System.Net.Sockets;
using Quendral3D.Backend;

namespace Quendral3D.Tests;

/// <summary>How the backend starts, keeps its database and is reached.</summary>
public sealed class StartUpTests : IDisposable
{
    private readonly GameDriver _game = new();

    private string DatabasePath => Path.Combine(_game.Options.DataFolder, BackendServer.DatabaseFileName);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstLaunchStartsABackendOfItsOwn()
    {
        _game.Options = _game.Options with { BackendUrl = "" };
        _game.LaunchToMenu();

        Assert.True(Controllers.NetworkController.IsNetworkConnected());
        Assert.True(File.Exists(DatabasePath));
    }

    [Theory]
    [InlineData("garbled")]
    [InlineData("truncated")]
    public void ADamagedDatabaseIsSetAsideAndTheGamesSyncBringsThePlayerBack(string damage)
    {
        _game.Options = _game.Options with { BackendUrl = "" };
        _game.LaunchToMenu().WaitForSync().StandAtLevel(9);
        _game.Sync();
        _game.Quit();
        byte[] stored = File.ReadAllBytes(DatabasePath);
        byte[] damaged = damage == "garbled"
            ? [.. stored.Select((value, index) => index % 5 == 1 ? (byte)~value : value)]
            : stored[..(stored.Length / 3)];
        File.WriteAllBytes(DatabasePath, damaged);
        // A crash leaves the log beside the file, and an earlier damaged copy may have left one of its own.
        byte[] log = [.. Enumerable.Range(0, 4096).Select(i => (byte)i)];
        File.WriteAllBytes(DatabasePath + "-wal", log);
        File.WriteAllBytes(DatabasePath + ".damaged-shm", [1, 2, 3]);

        _game.LaunchToMenu().WaitForSync();
        Assert.True(Controllers.NetworkController.IsNetworkConnected());
        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath + ".damaged"));
        Assert.Equal(log, File.ReadAllBytes(DatabasePath + ".damaged-wal"));
        Assert.False(File.Exists(DatabasePath + ".damaged-shm"));
        Assert.Single(Log.Entries, entry => entry.Message.Contains("backend.db was damaged", StringComparison.Ordinal));
        _game.Sync();
        string userId = Controllers.UserController.GetUserId();
        _game.Quit();
        Assert.Equal(9, _game.Backend.ReadPlayer(userId).data.currentLevel);
    }

    /// <summary>
    /// A backend killed while it received a long body leaves the file it wrote the body to, as long as the longest body; the next
    /// start removes it, and only it, before anything is received.
    /// </summary>
    [Fact]
    public void AStartAfterACrashClearsWhatWasBeingReceived()
    {
        var client = _game.NewClient();
        client.Sync(new() { levelsDelta = [4], goldDelta = 7 });
        int gold = _game.Backend.ReadPlayer(client.UserId).data.gold;
        _game.Backend.Stop();
        string folder = _game.Options.DataFolder;
        string spool = Path.Combine(folder, $"upload-{Guid.NewGuid():N}.tmp"), other = Path.Combine(folder, "notes.tmp");
        File.WriteAllBytes(spool, new byte[4096]);
        File.WriteAllText(other, "kept");

        _game.Backend.Start();
        Assert.False(File.Exists(spool));
        Assert.Equal("kept", File.ReadAllText(other));
        Assert.Equal(gold, _game.Backend.ReadPlayer(client.UserId).data.gold);
    }

    /// <summary>
    /// A crash leaves the last transactions in the log alone. Opening keeps a copy of the log in case the file turns out damaged; a
    /// disk with no room for the whole copy still opens the sound file with everything the log held, and no half copy stays behind.
    /// </summary>
    [Fact]
    public void AStartWithNoRoomToCopyTheLogOpensTheSoundDatabaseWithAllItsLogHeld()
    {
        var client = _game.NewClient();
        client.Sync(new() { levelsDelta = [4], goldDelta = 7 });
        int gold = _game.Backend.ReadPlayer(client.UserId).data.gold;
        // The file and its log as a crash leaves them: taken while the backend ran and wrote nothing, before closing folded the log.
        byte[] file = File.ReadAllBytes(DatabasePath), log = File.ReadAllBytes(DatabasePath + "-wal");
        Assert.NotEmpty(log);
        _game.Backend.Stop();
        File.WriteAllBytes(DatabasePath, file);
        File.WriteAllBytes(DatabasePath + "-wal", log);
        File.Delete(DatabasePath + "-shm");

        _game.Backend.Api.DiskFaults.IsCopyingLogFull = true;
        _game.Backend.Start();
        Assert.True(_game.Backend.IsRunning);
        Assert.Null(_game.Backend.DatabaseRecovery);
        Assert.Equal(gold, _game.Backend.ReadPlayer(client.UserId).data.gold);
        Assert.Empty(Directory.EnumerateFiles(_game.Options.DataFolder, "*.opening"));
    }

    [Fact]
    public void ABackendIsRefusedTheFolderOfARunningGame()
    {
        var options = _game.Backend.Api.Options with { Port = 0 };
        _game.Backend.Stop();
        _game.Options = _game.Options with { BackendUrl = "" };
        _game.LaunchToMenu().WaitForSync();

        using var second = new BackendServer(options);
        string problem = Assert.Throws<BackendStartException>(second.Start).Message;
        Assert.Contains($"is already using the data folder {_game.Options.DataFolder}", problem);
        Assert.False(second.IsRunning);
        _game.Quit();
        second.Start();
        Assert.True(second.IsRunning);
    }

    /// <summary>
    /// A backend refused a folder leaves everything in it as the one holding it keeps it, even while that one's file is out of the
    /// way, as it is while a damaged file goes aside: its log, a body being received and a support log being written.
    /// </summary>
    [Fact]
    public void ABackendRefusedAHeldFolderWhoseFileIsMissingTouchesNothingInIt()
    {
        var holder = _game.Backend;
        string folder = _game.Options.DataFolder;
        File.WriteAllText(Path.Combine(folder, "upload-0123456789abcdef0123456789abcdef.tmp"), "a body being received");
        Directory.CreateDirectory(Path.Combine(folder, "support-logs"));
        File.WriteAllText(Path.Combine(folder, "support-logs", "0123456789abcdef0123456789abcdef.tmp"), "a log being written");
        string away = DatabasePath + ".away";
        File.Move(DatabasePath, away);
        var before = Snapshot(folder);
        Assert.Contains(BackendServer.DatabaseFileName + "-wal", before.Keys);

        using var second = new BackendServer(holder.Api.Options with { Port = 0 });
        string problem = Assert.Throws<BackendStartException>(second.Start).Message;
        Assert.Contains($"is already using the data folder {folder}", problem);
        Assert.Equal(before, Snapshot(folder));

        File.Move(away, DatabasePath);
    }

    [Fact]
    public void ADatabaseFromANewerVersionIsLeftAloneAndTheGamePlaysOffline()
    {
        var options = _game.Backend.Api.Options;
        _game.Backend.Stop();
        using (var newer = new BackendServer(options))
        {
            newer.Api.Schema("notes", "CREATE TABLE notes (text TEXT)");
            newer.Start();
        }

        byte[] stored = File.ReadAllBytes(DatabasePath);
        _game.Options = _game.Options with { BackendUrl = "" };
        _game.LaunchToMenu();

        Assert.False(Controllers.NetworkController.IsNetworkConnected());
        Assert.Single(Log.Entries, entry => entry.Message.StartsWith("Playing offline", StringComparison.Ordinal));
        Assert.Equal(stored, File.ReadAllBytes(DatabasePath));

        // Whatever takes the address afterwards is not the game's backend, and hears nothing of it.
        var stranger = new TcpListener(IPAddress.Loopback, new Uri(GameContext.Outside.BackendUrl).Port);
        stranger.Start();
        try
        {
            var replies = new List<HttpReply?>();
            GameContext.Outside.Http.Send(new HttpCall(HttpMethod.Get, GameContext.Outside.BackendUrl + "/ping"), replies.Add);
            _game.WaitUntil(() => replies.Count == 1);
            Assert.Null(replies[0]);
            Assert.False(stranger.Pending());
        }
        finally
        {
            stranger.Stop();
        }
    }

    [Fact]
    public void TheSchemaMovesForwardAndNeverBack()
    {
        const string Create = "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('kept')";
        var options = _game.Backend.Api.Options;
        _game.Backend.Stop();
        BackendServer Start(params string[] versions)
        {
            var server = new BackendServer(options);
            server.Api.Schema("notes", versions);
            server.Start();
            return server;
        }

        Start(Create).Dispose();
        using (var upgraded = Start(Create, "ALTER TABLE notes ADD size INTEGER DEFAULT 3"))
            Assert.Equal("kept3", upgraded.Api.Transact(db => db.Text($"SELECT text || size FROM notes")));

        byte[] newer = File.ReadAllBytes(DatabasePath);
        Assert.Contains("newer version", Assert.Throws<BackendStartException>(() => Start(Create)).Message);
        Assert.Equal(newer, File.ReadAllBytes(DatabasePath));
    }

    [Fact]
    public void GamesWithTheSameSeedAreTheSamePlayerInTheSamePlace()
    {
        // An id orders a player among those of the same level, so an id drawn anew each run moved the player up or down the board.
        static (string UserId, int Rank) Play()
        {
            using var game = GameDriver.InQuietMenu(level: 4);
            var own = game.ChooseNickname("Anna").OpenLeaderboard().FindAll<LeaderboardPlayerItem>().Single(row => row.IsMe);
            return (Controllers.UserController.GetUserId(), own.Rank);
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void ASeededBackendStartedAgainPassesOverTheIdsItDrewBefore()
    {
        var options = _game.Backend.Api.Options;
        string first = _game.Backend.Api.Transact(AccountsFeature.CreateAccount);
        _game.Backend.Stop();
        using var again = new BackendServer(options);
        again.Start();

        Assert.NotEqual(first, again.Api.Transact(AccountsFeature.CreateAccount));
        Assert.Equal(2, again.Api.Transact(db => db.Number($"SELECT count(*) FROM accounts")));
    }

    [Fact]
    public void PlainHttpIsOnlyForThisMachine()
    {
        _game.Options = _game.Options with { BackendUrl = "http://192.0.2.1:8700" };
        Assert.Throws<LaunchException>(() => _game.Launch());
    }

    /// <summary>Every file under the folder, by its path there, with a digest of what it holds; the lock held is only named.</summary>
    private static SortedDictionary<string, string> Snapshot(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(folder, file),
            file => Path.GetFileName(file) == "backend.lock" ? ""
                : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))),
        StringComparer.Ordinal);
}
