using Quendral3D.Workbench.Gallery;

namespace Quendral3D.Tests;

/// <summary>Where the live events' skins play their effects.</summary>
public sealed class EventSkinTests
{
    private const string CoolDay = "2030-01-22 12:00";
    private const int LevelScore = 40;
    private const double GlintSeconds = 2;

    /// <summary>
    /// The glints of each view that promotes a bundle or a multiplier play on its window's paper, behind what the window holds,
    /// and none of them reaches past the window onto the dimmed screen.
    /// </summary>
    [Theory]
    [InlineData("bundle popup")]
    [InlineData("level end, video offer")]
    [InlineData("level end, bundle offer")]
    [InlineData("main popup, promotion")]
    public void ThePromotionFramesGlintsStayOnTheirWindowsPaper(string view)
    {
        using var game = new GameDriver().LaunchIntoEvents(CoolDay).DismissPopups();
        var popups = Controllers.PopupController;
        switch (view)
        {
            case "bundle popup":
                popups.ShowSeasonalEventIAPOfferPopup(null);
                break;
            case "level end, video offer":
                popups.ShowSeasonalEventLevelEndPopup(new(false, false, LevelScore, LevelScore, null, null));
                break;
            case "level end, bundle offer":
                popups.ShowSeasonalEventLevelEndPopup(new(true, false, LevelScore, LevelScore, null, null));
                break;
            default:
                popups.ShowSeasonalEventMainPopup(new PopupArgs());
                game.WaitFor<SeasonalEventMainPopup>().ShowIapPromo();
                break;
        }

        game.Pass(GlintSeconds);
        var template = Controllers.SeasonalEventController.GetSEVFXTemplate(SEVfxType.PromotionFrame);
        var glints = Assert.Single(game.Shown<Particles>(), particles => particles.Effect == template);
        Assert.True(glints.IsPlaying);
        Assert.True(glints.Parent is { Parent: Panel window } paper && window.Paper == paper, $"{glints} is not on a paper");
        Assert.Equal(0, glints.SiblingIndex);
        Assert.Empty(StrayParticles.Find());
    }

    /// <summary>
    /// The gallery's check of effects over a popup's dim, on planted popups: an effect that plays under a window may reach around it,
    /// but one after the window and outside it, or in a popup with no window at all, lies over the dim.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void AnEffectOverTheDimIsFoundWhereverItIsDrawn(bool hasWindow, bool effectAfterWindow, bool isStray)
    {
        using var game = new GameDriver().LaunchToMenu().DismissPopups();
        Controllers.PopupController.AddPopupToQueue(new PopupArgs { PopupPrefab = () => new DriftingPopup(hasWindow, effectAfterWindow) });
        game.WaitFor<DriftingPopup>();
        game.Pass(GlintSeconds);

        Assert.Equal(isStray, StrayParticles.Find().Any());
    }

    /// <summary>A popup whose effect fills the screen, with or without a small window drawn before or after it.</summary>
    private sealed class DriftingPopup : Popup
    {
        public DriftingPopup(bool hasWindow, bool effectAfterWindow)
        {
            var effect = new Particles(Quendral3D.Game.Theme.Effects.Twinkle with { Rate = 20 }) { Anchor = Anchor.Fill, PlayOnEnable = true };
            var window = new Panel { Size = new Vector2(600, 600) };
            Interior = (hasWindow, effectAfterWindow) switch
            {
                (false, _) => [effect],
                (true, false) => [effect, window],
                (true, true) => [window, effect],
            };
        }
    }
}
