/*
 * Checks what the support log writes to its file and what it drops, using lines logged through the
 * controller and through the engine's Log. Lines are held in memory until something saves them: a
 * scene load, a loss of focus or a direct call to SaveLog. xUnit creates the class anew for each
 * test, so each one starts with its own game and disposes of it afterwards.
 */
namespace Quendral3D.Tests;

/// <summary>What the support log keeps, also on a full disk.</summary>
public sealed class SupportLogTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InMenu();

    private static SupportLogController Support => Controllers.SupportLogController;

    private static string FilePath => Support.GetProgressDataPath();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASceneLoadKeepsTheLast22000Lines()
    {
        for (int i = 1; i <= 22005; i++)
            Support.Log($"Line {i}", typeof(SupportLogTests));
        Scenes.Load(GameConstants.TOKEN_SCENE_NAME_EMPTY);
        _game.Frames();

        string[] lines = File.ReadAllLines(FilePath);
        Assert.Equal(22000, lines.Length);
        Assert.Matches(@"^01/14/2026 12:00:\d\d INFO \[SupportLogTests\] Line 6$", lines[0]);
    }

    [Fact]
    public void OnlyTheEnginesErrorsReachTheLog()
    {
        Log.Warning("A mere warning");
        Log.Exception(new InvalidOperationException("A mere exception"));
        Log.Error("An error");
        _game.Host.SetFocus(false);

        Assert.Contains("ERROR [SupportLogController] An error\n   at ", File.ReadAllText(FilePath));
        Assert.DoesNotContain("A mere", File.ReadAllText(FilePath));
    }

    [Fact]
    public void AFailedSaveKeepsItsLinesAndOnlyAFullDiskDropsTheOldOnes()
    {
        Support.Log("Old", typeof(SupportLogTests));
        File.Delete(FilePath);
        // A folder in the file's place makes the write fail whatever the free space.
        Directory.CreateDirectory(FilePath);
        Support.SaveLog();
        Assert.Equal("Can't save support log!", Log.Entries[^1].Message);

        Directory.Delete(FilePath);
        Support.SaveLog();
        // The line survived the failed save. It is also the last one, so the failure message did
        // not enter the log itself.
        Assert.EndsWith("Old\n", File.ReadAllText(FilePath));

        Outside.Disk = new SmallDisk(150L * 1024 * 1024);
        Support.Log("Kept", typeof(SupportLogTests));
        Support.SaveLog();
        Assert.EndsWith("Kept\n", File.ReadAllText(FilePath));
        Assert.Contains("Old\n", File.ReadAllText(FilePath));

        // With 512 KB free the file is started afresh and holds only the new line, while 150 MB
        // above still allowed appending.
        Outside.Disk = new SmallDisk(512 * 1024);
        Support.Log("New", typeof(SupportLogTests));
        Support.SaveLog();
        Assert.EndsWith("New", Assert.Single(File.ReadAllLines(FilePath)));
    }

    private sealed record SmallDisk(long FreeBytes) : IDisk;
}
