namespace Quendral3D.Game.Puzzle;

/// <summary>The board as the player sees it, from back to front: cloth, mat, heap, tray, picked items, effects.</summary>
public sealed class BoardView : Canvas
{
    /// <summary>The canvas units that one world unit is laid out as.</summary>
    public const float WorldUnit = 37.5f;

    private const int BehindTheInterface = -10;
    private const float BurstSeconds = 1.4f, BurstSize = 4 * WorldUnit;
    private const float RankTextDepth = 0.925f;

    /// <summary>How far the mat reaches beyond the bottom wall's face and the hood's edge, in canvas units.</summary>
    private const float MatBottomMargin = 30, MatTopMargin = 6;

    /// <summary>The mat's outline, in canvas units, which the heap stays within.</summary>
    private const float RimWidth = 3;

    private static readonly Rect ShadowedGround = new(-5.2f, 9.5f, 10.4f, 16.5f);

    // Duller than the cloth round it, so that blue items stand out from it too.
    private static readonly ShapeStyle MatStyle = new(Color.Hex(0x2b3068).WithAlpha(0.66f), Color.Hex(0x30346e).WithAlpha(0.6f))
    {
        Basis = WorldUnit,
        Radius = 0.5f,
        Outline = (Color.Hex(0x8fbcff), 0.065f),
        Rim = (Color.Hex(0x0a1460).WithAlpha(0.28f), 0.16f),
    };

    private readonly Board _board;
    private readonly Shape _mat = new(MatStyle);

    // The heap is drawn within the mat, so that no toy that leans on a wall is drawn over the mat's rim.
    private readonly Element _heapWell = new() { Anchor = Anchor.Center, ClipsChildren = true };
    private CameraView _heap = null!;
    private readonly Element _effects = new() { Anchor = Anchor.Fill };
    private readonly Pool<ParticleSpawner> _bursts = new(() => new ParticleSpawner(BoardEffects.Merge) { Size = new Vector2(BurstSize) });
    private TrayView _tray = null!;

    public BoardView(Board board) => (_board, Order, IgnoresPointer) = (board, BehindTheInterface, true);

    public ComboRankFeedbackTextController ComboRankFeedbackTextController { get; } = new();

    private PairMatchController Rules => _board.PairMatchController;

    /// <summary>Where a world point is drawn, in canvas units from the centre.</summary>
    public Vector2 PlaceOf(Vector3 world) => CommonUtil.WorldPositionToCanvasPosition(this, world, _board.Camera);

    /// <summary>Floats a seasonal event's score up from the tray, if the event has an icon.</summary>
    public void ShowEventScore(int score, Sprite? icon)
    {
        if (icon is not null)
            _effects.Add(new EventScoreFloater(score, icon)).Launch(_tray.Position);
    }

    protected override void OnCreate()
    {
        Add(new Picture("backgrounds/board") { Anchor = Anchor.Fill, Fit = PictureFit.Cover });
        Add(_mat);
        Add(_heapWell);
        _heap = _heapWell.Add(new CameraView(_board.Camera)
        {
            Name = "Heap",
            Anchor = Anchor.Center,
            Layers = ~BoardLayers.Front,
            Ground = ShadowedGround,
        });
        _tray = Add(new TrayView(Rules.CurrentMatchPoint, _board.Combo));
        Add(new CameraView(_board.Camera) { Name = "Front", Anchor = Anchor.Fill, Layers = BoardLayers.Front });
        Add(_effects);
        Add(ComboRankFeedbackTextController);

        Rules.OnPairItemMergeCompleted += (_, position, _, kind) => Burst(position, kind);
        Rules.OnEventScoreShown += score => ShowEventScore(score, Controllers.SeasonalEventController.GetEventIcon());
        Rules.OnPairMatchDestroyed += Clear;
        _board.Combo.RankReached += ShowRank;
    }

    protected override void Arrange()
    {
        // The sides of the well lie as far out as a toy that leans on a side wall is drawn, and the rim just beyond them.
        float reach = BoardWalls.SideInset - BoardWalls.DrawnOverhang;
        var corner = PlaceOf(new Vector3(Rules.GetLeftBorderPosition().X + reach, 0, Rules.GetBottomBorderPosition().Z + BoardWalls.BottomInset));
        // The hood's edge is the highest that any toy of the heap is seen to rise.
        var farCorner = PlaceOf(new Vector3(
            Rules.GetRightBorderPosition().X - reach, BoardWalls.HoodHeight, Rules.GetTopBorderPosition().Z - BoardWalls.TopInset));
        // The mat runs on under the tray, and far enough beyond the hood's edge to frame the items that lean on the far wall.
        var mat = Rect.Between(corner - new Vector2(RimWidth, MatBottomMargin), farCorner + new Vector2(RimWidth, MatTopMargin));
        (_mat.Position, _mat.Size) = (mat.Center, Vector2.Round(mat.Size));
        var well = Rect.Between(mat.Min + new Vector2(RimWidth, 0), mat.Max - new Vector2(RimWidth));
        (_heapWell.Position, _heapWell.Size) = (well.Center, well.Size);
        (_heap.Position, _heap.Size) = (-well.Center, Rect.Size);

        var row = Rules.CurrentMatchPoint.SlotRow;
        _tray.Position = PlaceOf(row.Position);
        _tray.Zoom = MathF.Round((PlaceOf(row.TransformPoint(Vector3.UnitX)).X - _tray.X) / WorldUnit, 2);
    }

    private void Burst(Vector3 position, PairMatchItemTypes kind)
    {
        _bursts.Take(_effects, burst => burst.Position = PlaceOf(position)).PlayParticle(BurstSeconds);
        if (Controllers.PairController.GetConfigForType(kind).PairMatchTags.Contains(PairMatchTags.Gadsme))
        {
            var golden = new ParticleSpawner(BoardEffects.BillboardMerge) { Position = PlaceOf(position), Size = new Vector2(BurstSize) };
            _effects.Add(golden).PlayParticle(BurstSeconds);
        }
    }

    private void ShowRank(ComboRank rank) =>
        ComboRankFeedbackTextController.Show(rank, PlaceOf(_board.ComboBarPosition + Vector3.UnitZ * RankTextDepth));

    private void Clear()
    {
        _effects.FindAll<EventScoreFloater>().ForEach(floater => floater.Destroy());
        ComboRankFeedbackTextController.HideComboRankFeedbackText();
    }
}
