namespace Quendral3D.Tests;

/// <summary>The game on a data folder that it cannot write, or whose disk fills up while it plays.</summary>
public sealed class DiskJourneys : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly string _ownFolder;

    public DiskJourneys()
    {
        _ownFolder = _game.Options.DataFolder;
        _ = _game.Backend;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFolderHeldByAnotherGameAndAReadOnlyOneAreToldApart()
    {
        using (File.Open(Path.Combine(_ownFolder, ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            Assert.StartsWith("Another game is already using", Assert.Throws<LaunchException>(() => _game.Launch()).Message);
        _game.Quit();

        using var disk = new TinyDisk(Path.Combine(_ownFolder, "disk"), megabytes: 1);
        File.WriteAllText(Path.Combine(disk.Path, ".lock"), "");
        disk.MakeReadOnly();
        _game.Options = _game.Options with { DataFolder = disk.Path };
        try
        {
            Assert.Matches("^Cannot write to the data folder .*: Read-only file system", Assert.Throws<LaunchException>(() => _game.Launch()).Message);
        }
        finally
        {
            _game.Quit();
            _game.Options = _game.Options with { DataFolder = _ownFolder };
        }
    }

    [Fact]
    public void AFullDiskIsToldOnceAndTheSavesLandOnceThereIsRoomAgain()
    {
        using var disk = new TinyDisk(Path.Combine(_ownFolder, "disk"), megabytes: 16);
        _game.Options = _game.Options with { DataFolder = disk.Path };
        try
        {
            _game.LaunchToMenu().WaitForSync().DismissPopups();
            int gold = Controllers.UserController.GetGold();
            disk.Fill();
            Controllers.UserController.AddGold(25, "none");
            DataFolder.Flush();
            _game.WaitFor<DiskFullPopup>();
            _game.Click("OK");
            Controllers.UserController.AddGold(25, "none");
            DataFolder.Flush();
            _game.Pass(2);
            Assert.Equal((null, gold + 50), (_game.Popup, Controllers.UserController.GetGold()));

            disk.Empty();
            DataFolder.Flush();
            string saved = File.ReadAllText(Path.Combine(disk.Path, UserStore.FileName));
            Assert.Contains($"\"Gold\":{Controllers.UserController.GetGold()},", saved);
        }
        finally
        {
            _game.Quit();
            _game.Options = _game.Options with { DataFolder = _ownFolder };
        }
    }
}
