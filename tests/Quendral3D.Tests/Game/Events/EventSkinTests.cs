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
    /// The gallery's check of effects over a dim, on planted popups and scene dims, judges an effect by what it belongs to: a
    /// popup's own effect plays in front of its dim wherever it is drawn, and so does that of the feature that dims the scene, but
    /// one of what lies under a dim, the menu's or that of the popup under a pop-out, shows undimmed over it.
    /// </summary>
    [Theory]
    [InlineData("the menu's effect over a popup without a window", true)]
    [InlineData("the popup's own effect, without a window", false)]
    [InlineData("the popup's own effect, around its window", false)]
    [InlineData("the popup's effect under its pop-out", false)]
    [InlineData("the pop-out's own effect", false)]
    [InlineData("the popup's effect over its pop-out", true)]
    [InlineData("the popup's toy sparkling over its pop-out", true)]
    [InlineData("the pop-out's own toy sparkling", false)]
    [InlineData("the scene's effect beside its dim", false)]
    [InlineData("the scene's effect over another's dim", true)]
    public void AnEffectOverADimIsFoundUnlessItBelongsToWhatTheDimIsFor(string layout, bool isStray)
    {
        using var game = new GameDriver().LaunchToMenu().DismissPopups();
        var menu = Scenes.Find<MenuScene>()!;
        if (layout.StartsWith("the menu's", StringComparison.Ordinal))
            menu.Add(new Canvas { Order = CanvasOrder.InformationText, Children = [NewEffect()] });
        if (layout.StartsWith("the scene's", StringComparison.Ordinal))
        {
            // A feature of the scene dims it for what it shows beside the dim, which holds only its own light.
            var dim = new Solid(Color.Black.WithAlpha(0.8f)) { Anchor = Anchor.Fill, Children = [new Panel { Size = new Vector2(100) }] };
            bool isOwn = layout.Contains("beside", StringComparison.Ordinal);
            menu.Add(new Canvas { Order = CanvasOrder.Scene + 1, Children = [new Element { Anchor = Anchor.Fill, Children = [dim, .. isOwn ? [NewEffect()] : Array.Empty<Node>()] }] });
            if (!isOwn)
                menu.Add(new Canvas { Order = CanvasOrder.Scene + 2, Children = [NewEffect()] });
        }
        else
        {
            Controllers.PopupController.AddPopupToQueue(new PopupArgs { PopupPrefab = () => new PlantedPopup(layout) });
            game.WaitFor<PlantedPopup>();
        }

        game.Pass(GlintSeconds);

        Assert.Equal(isStray, StrayParticles.Find().Any());
    }

    private static Particles NewEffect() => new(Quendral3D.Game.Theme.Effects.Twinkle with { Rate = 20 }) { Anchor = Anchor.Fill, PlayOnEnable = true };

    /// <summary>A popup laid out with an effect that fills the screen, a small window and a pop-out that dims the popup.</summary>
    private sealed class PlantedPopup : Popup
    {
        public PlantedPopup(string layout)
        {
            var window = new Panel { Size = new Vector2(600, 600) };
            Interior = layout switch
            {
                "the menu's effect over a popup without a window" => [],
                "the popup's own effect, without a window" => [NewEffect()],
                "the popup's own effect, around its window" => [window, NewEffect()],
                "the popup's effect under its pop-out" => [window, NewEffect(), NewPopOut()],
                "the pop-out's own effect" => [window, NewPopOut(NewEffect())],
                "the popup's toy sparkling over its pop-out" => [window, NewPopOut(), NewSparklingToy()],
                "the pop-out's own toy sparkling" => [window, NewPopOut(NewSparklingToy())],
                _ => [window, NewPopOut(), NewEffect()],
            };
        }

        /// <summary>A little scene whose effect lies among its nodes, not in the popup's tree of elements.</summary>
        private static ModelPreview NewSparklingToy()
        {
            var toy = new ModelPreview(viewHeight: 2) { Size = new Vector2(400, 400) };
            toy.Stage.Add(new Particles3D(Quendral3D.Game.Theme.Effects.Twinkle with { Rate = 20 }, playOnEnable: true));
            return toy;
        }

        private static Solid NewPopOut(params Node[] effects) =>
            new(Color.Black.WithAlpha(0.6f)) { Children = [new Panel { Size = new Vector2(500, 500) }, .. effects] };
    }
}
