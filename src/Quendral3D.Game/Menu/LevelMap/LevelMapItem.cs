namespace Quendral3D.Game.Menu;

/// <summary>
/// One cell of the level map, in canvas units: a level's round stone on the winding road, completed, current or locked, with an
/// arrow to the next level and now and then a bush or a tree in the grass above it. Each cell draws only the road inside it, so the
/// road runs on unbroken whatever order the list places the cells in.
/// </summary>
public sealed class LevelMapItem : ClickButton, IVeskScrollPoolItem
{
    public const int TilesPerRow = 5;

    /// <summary>A cell: a little taller than wide, to leave a strip of grass between the rows.</summary>
    public static readonly Vector2 CellSize = new(58, 70);

    /// <summary>The strip of grass between a cell's top edge and its stone.</summary>
    public static float GrassAboveStone => (CellSize.Y - StoneSize) / 2;

    private const int MilestoneEveryLevels = 13;
    private const float StoneSize = 44, RoadWidth = 19, RoadEdge = 3, ArrowSize = 10;
    private const float LargestFontSize = 21;

    /// <summary>
    /// The width that a number may take: nearly the cell's, so that eight digits stay readable, yet short of it by a gap, so that
    /// the plates of neighbouring levels never touch.
    /// </summary>
    private const float NumberWidth = 48;

    /// <summary>The plate's room on either side of the widest number.</summary>
    private const float PlateMargin = 2;

    /// <summary>The width of a digit of the lettering's face as a share of the font size.</summary>
    private const float DigitWidthPerFontSize = 0.62f;

    /// <summary>A number longer than this no longer fits on the stone and gets a plate of its own.</summary>
    private const int DigitsOnStone = 3;

    /// <summary>One cell in this many has something growing above it.</summary>
    private const int SceneryEvery = 3;

    private const float ScenerySize = 27, SceneryReach = 17;

    private static readonly Color Unlocked = Color.Hex(0x8cb042), Locked = Color.Hex(0x3a3a3a), LockedMilestone = Color.Hex(0x7e4da4);
    private static readonly ShapeStyle RoadSide = new(Color.Hex(0xc99a52)) { Radius = 0 };
    private static readonly ShapeStyle RoadTop = new(Color.Hex(0xf6e2a8), Color.Hex(0xe8c77c)) { Radius = 0 };
    private static readonly Sprite[] Scenery = ["map/tree", "map/bush", "map/flowers", "map/blossom", "map/rock"];

    private readonly Shape _roadInSide, _roadIn, _roadOutSide, _roadOut;
    private readonly Picture _scenery;
    private readonly Shape _face;
    private readonly Shape _numberPlate;
    private readonly Lettering _number;
    private readonly Element _currentMarker;
    private readonly Picture _stateIcon;
    private readonly Picture _arrow;

    public LevelMapItem(LevelMapUI map)
    {
        OnClick = () => map.OnLevelMapItemButtonClicked(Level);
        Children =
        [
            _roadInSide = new Shape(RoadSide),
            _roadOutSide = new Shape(RoadSide),
            _roadIn = new Shape(RoadTop),
            _roadOut = new Shape(RoadTop),
            _scenery = new Picture { Size = new(ScenerySize), IgnoresPointer = true },
            _arrow = new Picture("glyphs/arrow-right") { Size = new(ArrowSize), Tint = Color.White },
            _currentMarker = new Shape(Styles.Button(Palette.Yellow, radius: 0.5f)) { Size = new(StoneSize + 10) },
            _face = new Shape(Styles.Pill) { Size = new(StoneSize) },
            _numberPlate = new Shape(Styles.Pill) { Box = (0, 4, NumberWidth + 2 * PlateMargin, 17) },
            _number = new Lettering { Box = (0, 4, NumberWidth, 26) },
            _stateIcon = new Picture { Box = (0, -StoneSize / 2 + 2, 16, 16) },
        ];
    }

    public int Level { get; private set; }

    public Color Color { get; private set; }

    public bool IsCurrent => _currentMarker.Active;

    /// <summary>Towards the next level's tile; zero on the last.</summary>
    public Vector2 Direction => DirectionOf(Level);

    /// <summary>Towards the tile after a level's: right along a row, up at its end, left along the next row.</summary>
    public static Vector2 DirectionOf(int level) => level switch
    {
        UserController.LastLevel => Vector2.Zero,
        _ when level % TilesPerRow == 0 => Vector2.UnitY,
        _ => level % (2 * TilesPerRow) > TilesPerRow ? -Vector2.UnitX : Vector2.UnitX,
    };

    public void Setup(int index)
    {
        int playerLevel = Controllers.UserController.GetUserLevel();
        Level = index + 1;
        Interactable = Level <= playerLevel;
        Color = Interactable ? Unlocked : Level % MilestoneEveryLevels == 0 ? LockedMilestone : Locked;

        _face.Style = Styles.Button(Color, radius: 0.5f);
        _currentMarker.Active = Level == playerLevel;
        _stateIcon.Sprite = IsCurrent ? "icons/star" : Interactable ? "icons/check" : "icons/lock";
        ShowNumber();
        ShowRoad();
        ShowScenery();
    }

    private void ShowNumber()
    {
        (_number.Text, _number.OutlineColor) = (Level.ToString(), Color.Shade(0.7f));
        _number.FontSize = Math.Min(LargestFontSize, NumberWidth / (DigitWidthPerFontSize * _number.Text.Length));
        _numberPlate.Active = _number.Text.Length > DigitsOnStone;
    }

    private void ShowRoad()
    {
        var from = Level > 1 ? -DirectionOf(Level - 1) : Vector2.Zero;
        PlaceRoad(_roadInSide, _roadIn, from);
        PlaceRoad(_roadOutSide, _roadOut, Direction);

        // The arrow sits on the road between the stone and the cell's edge, pointing on.
        float reach = (StoneSize / 2 + Vector2.Dot(Vector2.Abs(Direction), CellSize / 2)) / 2;
        _arrow.Active = Direction != Vector2.Zero;
        (_arrow.Position, _arrow.Rotation) = (Direction * reach, float.RadiansToDegrees(MathF.Atan2(Direction.Y, Direction.X)));
    }

    /// <summary>Lays a stretch of road from the middle of the cell to its edge in a direction; none for zero.</summary>
    private static void PlaceRoad(Shape side, Shape top, Vector2 direction)
    {
        side.Active = top.Active = direction != Vector2.Zero;
        float length = Vector2.Dot(Vector2.Abs(direction), CellSize / 2);
        var centre = direction * length / 2;
        var (along, across) = direction.X != 0 ? (new Vector2(length, 0), new Vector2(0, 1)) : (new Vector2(0, length), new Vector2(1, 0));
        side.Box = (centre.X, centre.Y, along.X + across.X * RoadWidth, along.Y + across.Y * RoadWidth);
        top.Box = (centre.X, centre.Y, along.X + across.X * (RoadWidth - 2 * RoadEdge), along.Y + across.Y * (RoadWidth - 2 * RoadEdge));
    }

    /// <summary>
    /// Something growing in the grass above the stone, the same for a level each time; never where the road turns up to the next row.
    /// </summary>
    private void ShowScenery()
    {
        uint hash = (uint)Level * 2654435761u;
        _scenery.Active = Level % TilesPerRow != 0 && hash % SceneryEvery == 0;
        _scenery.Sprite = Scenery[hash / SceneryEvery % Scenery.Length];
        _scenery.Position = new Vector2((hash >> 16) % 100 / 100f * 2 * SceneryReach - SceneryReach, CellSize.Y / 2);
    }
}
