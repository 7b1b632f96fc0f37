using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The board on its own: trays, picking, merging, boosters and the combo.</summary>
internal static class BoardScreens
{
    public static IEnumerable<GalleryScreen> All =>
    [
        .. Enum.GetValues<RenderQuality>().Select(quality => new GalleryScreen($"board-quality-{quality}".ToLowerInvariant(), game =>
        {
            Screen.SceneQuality = quality;
            new BoardRig(game).DealHeap(kinds: 15, triplesOfEach: 3);
        })),
        Tray(7, variant: 0),
        Tray(6, variant: 2),
        Tray(5, variant: 1),
        new("board-highlight", game =>
        {
            var rig = new BoardRig(game).DealHeap(kinds: 12, triplesOfEach: 3);
            rig.Press(rig.Items.MaxBy(item => item.Position.Y)!);
        }),
        Played("board-merge", "BAAA", _ => { }) with { SettleSeconds = 0.64 },
        // A toy taken off a settled heap stirs those round it, and the heap and its shadows are drawn again where they moved; unsmoothed,
        // as the seated toy keeps turning and a smoothed picture of it drawn anew would differ along its edges.
        new("board-heap-stirred", game =>
        {
            Screen.SceneQuality = RenderQuality.Medium;
            var rig = new BoardRig(game).DealHeap(kinds: 8, triplesOfEach: 2);
            rig.Press(rig.Items.MaxBy(item => item.Position.Y)!);
            rig.Release();
        }) { SettleSeconds = 1.5, InMotion = true },
        // The seated toys spin, and flat ones far enough apart are each drawn again in a part of the picture of their own.
        new("board-tray-spinning", game =>
        {
            Screen.SceneQuality = RenderQuality.Medium;
            char smiley = BoardRig.LetterOf(PairMatchItemTypes.Smileicon), heart = BoardRig.LetterOf(PairMatchItemTypes.CandyHeart);
            new BoardRig(game).Deal($"ABCDEF{smiley}{heart}").Pick($"{smiley}{heart}{smiley}");
        }) { SettleSeconds = 1.3, InMotion = true },
        Played("board-full-tray", "ABBCDEE", _ => { }),
        new("board-throw-back", game =>
        {
            var rig = Deal(game, "ABBCDEE");
            game.Pass(1);
            rig.Rules.ThrowAllPairMatchItemsOnQuendrals();
        }) { SettleSeconds = 0.2 },
        Played("board-shuffle", "", rig => rig.Rules.ShufflePairMatchItemsViaHint()) with { SettleSeconds = 0.45 },
        Played("board-narrowed", "", rig => rig.Rules.StartBorderNarrowSequence()) with { SettleSeconds = 13 },
        // The narrowing border pushes the heap about for seconds; come to rest, it shows each toy where it is, not where it was last
        // drawn before its last moves too short to show.
        Played("board-narrowed-at-rest", "", rig =>
        {
            Screen.SceneQuality = RenderQuality.Medium;
            rig.Rules.StartBorderNarrowSequence();
        }) with { SettleSeconds = 16, InMotion = true },
        Played("board-combo-bar", "A", rig => (rig.Board.Combo.ComboAmount, rig.Board.Combo.ComboLeftTime) = (4, 5)),
        .. new[] { ComboRank.Cool, ComboRank.Awesome, ComboRank.Perfect }.Select(rank => Played($"board-rank-{rank.Combo}", "AB", rig =>
        {
            Controllers.ConfigController.ComboRankFeedbackABStatus = 1;
            rig.Board.Combo.ComboAmount = rank.Combo - 1;
            rig.Board.Combo.RegisterMerge();
        })),
        new("board-previews", _ => WidgetSheet.Stage("Toy Previews", height: 3000, new Element
        {
            Zoom = PreviewZoom,
            Children = [Preview(y: 140), PerspectivePreview(y: -110)],
        })),
        Played("board-event-effects", "A", rig =>
        {
            rig.Items.FindAll(item => item.PairMatchItemType == BoardRig.KindOf('D')).ForEach(item => item.Add(new ItemCollectSparkle()));
            rig.Board.View.ShowEventScore(3, "icons/crown");
        }),
        // Twinkles and a pulsing booster keep moving over a still screen, and a window draws what keeps moving over its kept
        // picture; a popup opening over them must cover them.
        Played("board-twinkles", "A", Twinkle) with { SettleSeconds = 0.5, InMotion = true },
        Played("board-popup-over-twinkles", "A", Twinkle) with { SettleSeconds = 0.5, InMotion = true, Midway = OpenHintPopup },
        new("board-pulsing", Pulse) { SettleSeconds = 0.5, InMotion = true },
        new("board-popup-over-pulsing", Pulse) { SettleSeconds = 0.5, InMotion = true, Midway = OpenHintPopup },
    ];

    /// <summary>A level whose boosters are all open, so that the hint's button can pulse.</summary>
    private const int PulsingLevel = 40;

    /// <summary>Long enough for a new level's heap to come to rest, so that only the button moves.</summary>
    private const double HeapSettlingSeconds = 2;

    private static void Twinkle(BoardRig rig) =>
        rig.Items.FindAll(item => item.PairMatchItemType == BoardRig.KindOf('D')).ForEach(item => item.Add(new ItemCollectSparkle()));

    private static void OpenHintPopup(GameDriver game) =>
        Controllers.PopupController.ShowBuyPowerUpPopup(new BuyPowerUpPopupArgs(PowerUpTypes.Hint, ShowBuyPowerUpLocations.InGame));

    private static void Pulse(GameDriver game)
    {
        game.StartLevel(PulsingLevel).Pass(HeapSettlingSeconds);
        Scenes.FindAll<PowerUpItemUI>().ForEach(button => button.StartShowOffSequence());
    }

    private static GalleryScreen Tray(int slots, int variant) => new($"board-tray-{slots}", game =>
    {
        Controllers.ConfigController.MatchPointTileCountABStatus = variant;
        Deal(game, "ABAC");
    });

    // The previews are laid out in canvas units, and shown a little smaller than a popup's interior would show them.
    private const float PreviewZoom = 5;

    private static ModelPreview Preview(float y) => new(ModelLibrary.Get("JapanCat")) { Box = (0, y, 220, 220) };

    private static ModelPreview PerspectivePreview(float y)
    {
        var preview = new ModelPreview(viewHeight: 1) { Box = (0, y, 320, 240) };
        (preview.Camera.IsOrthographic, preview.Camera.FieldOfView) = (false, 30);
        preview.Stage.Add(new Quad("effects/rays") { Size = new Vector2(2.6f), LocalPosition = Vector3.UnitZ, Tint = Palette.Orange });
        preview.Stage.Add(
            new ModelView(ModelLibrary.Get("Clover")) { LocalPosition = new(-0.6f, 0, 0), Glow = Color.White.WithAlpha(0.3f) });
        preview.Stage.Add(new ModelView(ModelLibrary.Get("Football")) { LocalPosition = new(0.6f, 0, 0), Tint = Palette.Pink });
        return preview;
    }

    private static GalleryScreen Played(string name, string picks, Action<BoardRig> then) => new(name, game => then(Deal(game, picks)));

    private static BoardRig Deal(GameDriver game, string picks)
    {
        var rig = new BoardRig(game).Deal("ABCDEFGHIJKL");
        rig.Pick(picks);
        return rig;
    }
}
