/*
 * Drives the whole game through two kinds of disk trouble, a data folder it may not write and a
 * disk that is full. Each test changes the launch options or arms SimulatedDisk, lets the game
 * save or launch, and reads the outcome from popups, exception messages and the saved file itself.
 * The options and the simulated faults outlast a single call, so each has to be put back or mended
 * before the steps that need a working folder.
 */
namespace Quendral3D.Tests;

/// <summary>
/// The game on a data folder that it cannot write, or whose disk fills up while it plays. The disk fails as the system's does, at
/// the engine's writes, so that no small disk has to be mounted.
/// </summary>
public sealed class DiskJourneys : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly string _ownFolder;

    public DiskJourneys()
    {
        _ownFolder = _game.Options.DataFolder;
        // The value is discarded, so the property is read here only for what reading it brings
        // about.
        _ = _game.Backend;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFolderHeldByAnotherGameAndAReadOnlyOneAreToldApartAlsoInTheWindow()
    {
        using (File.Open(Path.Combine(_ownFolder, ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            Assert.StartsWith("Another game is already using", _game.LaunchRefused().Message);
        Assert.StartsWith("Another game is already using", _game.WaitFor<BodyText>(label => label.FindAncestor<Dialog>() is not null).Text);
        _game.Quit();

        string readOnly = Directory.CreateDirectory(Path.Combine(_ownFolder, "read-only")).FullName;
        // The lock file exists before the fault is armed, as nothing can be created in the folder
        // afterwards.
        File.WriteAllText(Path.Combine(readOnly, ".lock"), "");
        SimulatedDisk.Fail(readOnly, DiskFault.ReadOnly);
        _game.Options = _game.Options with { DataFolder = readOnly };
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
        _game.LaunchToMenu().WaitForSync().DismissPopups();
        int gold = Controllers.UserController.GetGold();
        SimulatedDisk.Fail(_ownFolder, DiskFault.Full);
        Controllers.UserController.AddGold(25, "none");
        DataFolder.Flush();
        _game.WaitFor<DiskFullPopup>();
        _game.Click("OK");
        Controllers.UserController.AddGold(25, "none");
        DataFolder.Flush();
        _game.Pass(2);
        // Both additions of 25 count in memory although neither could be saved, and the second
        // refusal brings no new popup.
        Assert.Equal((null, gold + 50), (_game.Popup, Controllers.UserController.GetGold()));
        Assert.DoesNotContain($"\"Gold\":{gold + 50},", File.ReadAllText(Path.Combine(_ownFolder, UserStore.FileName)));

        SimulatedDisk.Mend();
        // No gold is added after the mend, so this flush must write the change that was refused
        // before.
        DataFolder.Flush();
        string saved = File.ReadAllText(Path.Combine(_ownFolder, UserStore.FileName));
        Assert.Contains($"\"Gold\":{Controllers.UserController.GetGold()},", saved);
    }
}
