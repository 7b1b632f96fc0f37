namespace Quendral3D.Game.App;

/// <summary>The first scene: the maker's mark, then the publisher's.</summary>
public sealed class LogoScene : Scene
{
    /// <summary>How long the two logos are shown whatever the machine: the least a launch to the menu can take.</summary>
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

    protected override void OnCreate() => HeadStart.Run(() =>
    {
        // The logos are parsed before anything else starts on the idle cores, so that the first frame, which shows the maker's mark
        // as it begins to fade in, waits only for its own picture rather than behind the rest of the art and the compiler.
        Array.ForEach([MakersArt, PublishersArt], logo => _ = Sprite.Load(logo).NaturalSize);
        HeadStart.BuildModels([.. LoadingUI.ModelNames, .. ItemPile.ModelNames]);
        HeadStart.ParseArt("backgrounds", "effects", "icons", "glyphs", "chests", "rewards", "store", "piggy", "battle-pass");
        HeadStart.Compile(typeof(LogoScene).Assembly);

        // Reading the first list of levels sets up the reader for all their fields, which would hold up the first level.
        HeadStart.Run(() => Json.Read<LevelsDTO>(Content.ReadText(LevelController.ShippedListPath)));
    });

    protected override void OnStart() => Tween.Sequence(this)
        .Append(_makersMark.FadeTo(1, FirstLogoFadeSeconds))
        .Insert(FirstLogoSeconds - FirstLogoFadeSeconds, _makersMark.FadeTo(0, FirstLogoFadeSeconds).SetEase(Ease.InQuad))
        .OnComplete(_logoManager.StartSecondLogo);

    private static FineLayer Mark(Sprite emblem, string name) => new()
    {
        Alpha = 0,
        Children = [new Picture(emblem) { Box = (0, 260, 820, 820) }, new Label(name, TextSize.Huge) { Box = (0, -380, 1400, 320) }],
    };
}
