/*
 * Starts the game on a damaged data folder and on unusable remote configuration, and checks that
 * the player can still go on. The first test saves a player's files once, then restores them for
 * each trial with a single file spoiled. The second overwrites every remote key with the same
 * malformed text before a relaunch.
 */
namespace Quendral3D.Tests;

/// <summary>The game starts on damaged files and malformed configuration.</summary>
public sealed class DamageJourneys
{
    private const int Level = 22;

    /// <summary>
    /// Garbling changes every seventh byte from index 3 on: a 65 there becomes 65 * 31 + 3 = 2018,
    /// of which the byte keeps 226.
    /// </summary>
    private static readonly (string Name, Func<byte[], byte[]> Apply)[] Damages =
    [
        ("truncated", bytes => bytes[..(bytes.Length / 2)]),
        ("emptied", _ => []),
        ("garbled", bytes => [.. bytes.Select((value, index) => index % 7 == 3 ? (byte)(value * 31 + index) : value)]),
    ];

    [Fact]
    public void WhicheverFileIsDamagedTheGameStartsWithThePlayersProgress()
    {
        using var game = new GameDriver();
        game.Options = game.Options with { BackendUrl = "" };
        game.LaunchToMenu().WaitForSync().StandAtLevel(Level).Buy(ProductTypes.Gold150);
        game.Sync();
        game.StartLevel().Quit();
        var files = Directory.GetFiles(game.Options.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, File.ReadAllBytes);

        // Assert.All runs every pair of file and damage and gathers the failures, so one report
        // names them all. The game quits before its folder is deleted, and all files are rewritten
        // so that no trial inherits the damage of the last.
        Assert.All(files.Keys.SelectMany(path => Damages.Select(damage => (path, damage))), trial =>
        {
            game.Quit();
            Directory.Delete(game.Options.DataFolder, recursive: true);
            foreach (var (path, bytes) in files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, path == trial.path ? trial.damage.Apply(bytes) : bytes);
            }

            game.LaunchToMenu().OpenLevel().Frames(2);
            Assert.Equal((Level, 450), (Controllers.UserController.GetUserLevel(), Controllers.UserController.GetGold()));
        });
    }

    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("[null]")]
    public void WithEveryRemoteKeyMalformedALevelCanStillBeWon(string text)
    {
        using var game = new GameDriver().WithLiveEvents().LaunchToMenu().WaitForSync().SetLevel(Level);
        // The key names come from the running controllers, so the first launch must precede this
        // loop; the relaunch then reads the bad values.
        foreach (string key in Controllers.ConfigController.KeyNames)
            game.Backend.Api.Config.Set(key, text);

        game.Relaunch();
        game.DismissPopups().OpenPage(MenuPages.StoreMenu);
        game.StartLevel().WinLevel();
        game.ReachResult();
    }
}
