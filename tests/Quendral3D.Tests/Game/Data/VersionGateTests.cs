/*
 * Checks when the update panel appears, whether it can be closed and what it blocks. Serve puts
 * values into the backend's remote config, and the game reads them at launch, so each test serves
 * first and then launches or relaunches. The results are read from the texts and elements on
 * screen.
 */
namespace Quendral3D.Tests;

/// <summary>Offered and required updates.</summary>
public sealed class VersionGateTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnAvailableUpdateIsOfferedOnceForEachLiveVersion()
    {
        Serve("live_version", "99.0.0");
        // A value that cannot be parsed must neither stop the other keys from being applied nor
        // leave its own config empty.
        Serve("quest_chest_config", "{broken");
        _game.LaunchToMenu();
        Assert.Contains("Update Available", _game.Texts);
        Assert.Equal(5, Controllers.ConfigController.QuestChestConfig.levelChestFrequency);

        _game.Click(_game.WaitFor<UpdateBlockerUI>().Find<CloseButton>()!);
        Assert.Empty(_game.Shown<UpdateBlockerUI>());
        // Closing the panel is remembered across launches for this live version alone; 99.0.1
        // below brings the offer back.
        _game.Relaunch();
        Assert.Empty(_game.Shown<UpdateBlockerUI>());

        Serve("live_version", "99.0.1");
        _game.Relaunch();
        Assert.Contains("Update Available", _game.Texts);
    }

    [Fact]
    public void ARequiredUpdateBlocksEverythingButTheWayToTheStore()
    {
        Serve("min_version", "99.0.0");
        // With both versions ahead of the build, the requirement wins over the offer, which could
        // be closed.
        Serve("live_version", "99.0.0");
        _game.LaunchToMenu().DismissPopups();
        Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs("Behind the panel"));
        var popup = _game.WaitFor<MessagePopup>();
        var panel = _game.WaitFor<UpdateBlockerUI>();

        Assert.False(GameDriver.IsShown(panel.Find<CloseButton>()!));
        Assert.DoesNotContain(_game.Shown<Button>(), button => !button.IsWithin(panel) && GameDriver.IsReachable(button));
        // Escape would otherwise close the popup behind the panel, so that popup must still be the
        // current one a second later.
        _game.PressEscape();
        _game.Pass(1);
        Assert.Same(popup, _game.Popup);

        _game.Click("Update");
        Assert.Equal(_game.Backend.Url + PagePaths.Store, Outside.Browser.LastOpened);
        Assert.Single(Audio.Played, sound => sound.Clip == Controllers.AudioController.ButtonAudioClip);
        // Going to the store does not lift the block.
        Assert.Contains("Update Required", _game.Texts);
    }

    /// <summary>
    /// Parts compare as numbers, so 1.2.9 is below 1.2.10, and a missing part ranks below 0, which
    /// puts 1.2 under 1.2.0. A lone "2" and "2.0-beta" are not valid versions and block nothing.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.2.9", "1.2.10", true)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2.3", "2", false)]
    [InlineData("1.2.3", "2.0-beta", false)]
    public void VersionsCompareByNumberAndAMalformedOneCountsAsAbsent(string build, string minimum, bool isBlocked)
    {
        _game.Options = _game.Options with { Version = build };
        Serve("min_version", minimum);
        _game.LaunchToMenu();

        // Shows that the config did arrive, so an unblocked result comes from the comparison and
        // not from a failed fetch.
        Assert.True(Controllers.ConfigController.IsRemoteConfigFetched);
        Assert.Equal(isBlocked, _game.Texts.Contains("Update Required"));
    }

    private void Serve(string key, string value) => _game.Backend.Api.Config.Set(key, value);
}
