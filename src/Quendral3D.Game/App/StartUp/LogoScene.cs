namespace Quendral3D.Game.App;

/// <summary>The first scene: the maker's mark, then the publisher's.</summary>
public sealed class LogoScene : Scene
{
    /// <summary>How long the two logos are shown whatever the machine: the least a launch to the menu can take.</summary>
    [Hook]
    public const float FixedWaitSeconds = FirstLogoSeconds + LogoManager.DefaultSecondLogoSeconds;

    private const float FirstLogoSeconds = 1;
    private const float FirstLogoFadeSeconds = 0.25f;

    private const string MakersArt = "logos/vesk", PublishersArt = "logos/ormel";

    private readonly Element _makersMark = Mark(MakersArt, "Vesk");
    private readonly LogoManager _logoManager;

    public LogoScene()
    {
        ClearColor = Palette.Navy.Darken(0.35f);
        var publishersMark = Mark(PublishersArt, "Ormel");
        Children = [new Canvas { Children = [_makersMark, publishersMark] }, _logoManager = new LogoManager(publishersMark)];
    }

    // The logos are parsed before anything else starts on the idle cores, so that the first frame, which shows the maker's mark as
    // it begins to fade in, waits only for its own picture.
    protected override void OnCreate() =>
        HeadStart.Run(() => Array.ForEach([MakersArt, PublishersArt], logo => _ = Sprite.Load(logo).NaturalSize));

    protected override void OnStart()
    {
        Tween.Sequence(this)
            .Append(_makersMark.FadeTo(1, FirstLogoFadeSeconds))
            .Insert(FirstLogoSeconds - FirstLogoFadeSeconds, _makersMark.FadeTo(0, FirstLogoFadeSeconds).SetEase(Ease.InQuad))
            .OnComplete(_logoManager.StartSecondLogo);
        After(Wait.NextFrame, PrepareLaunch);
    }

    /// <summary>
    /// Starts on the idle cores what would otherwise stall the frames after the logos. It waits until the first frame is shown,
    /// whose pictures are painted on the same cores; so does the reading of the shipped files, which the logos' end waits for.
    /// </summary>
    private static void PrepareLaunch()
    {
        ShippedContent.BeginReading();
        HeadStart.BuildModels([.. LoadingUI.ModelNames, .. ItemPile.ModelNames]);
        // Those of the menu first; then those that the shop, the leaderboards and the teams show by the dozen on one screen.
        HeadStart.ParseArt("backgrounds", "effects", "icons", "glyphs", "chests", "rewards", "store", "piggy", "battle-pass",
            "skip-its", "stickers", "profile", "teams", "badges", "flags");
        HeadStart.Compile(typeof(LogoScene).Assembly, typeof(PlatformServices).Assembly, typeof(Json).Assembly);

        // Reading the first list of levels sets up the reader for all their fields, which would hold up the first level; the player
        // record and the toys' records would likewise hold up the frame that brings the controllers to life.
        HeadStart.Run(() => Json.Read<LevelsDTO>(Content.ReadText(LevelController.ShippedListPath)));
        HeadStart.Run(UserStore.PrepareJson);
        HeadStart.Run(PairController.ReadCatalogue);
    }

    private static FineLayer Mark(Sprite emblem, string name) => new()
    {
        Alpha = 0,
        Children = [new Picture(emblem) { Box = (0, 260, 820, 820) }, new Label(name, TextSize.Huge) { Box = (0, -380, 1400, 320) }],
    };
}
