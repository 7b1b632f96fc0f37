namespace Quendral3D.Game.Menu;

/// <summary>One tile of the level map, in canvas units: completed, current or locked, with an arrow to the next level.</summary>
public sealed class LevelMapItem : Button, IVeskScrollPoolItem
{
    public const int TilesPerRow = 5;

    private const int MilestoneEveryLevels = 13;
    private const float ArrowReach = 30;
    private const float LargestFontSize = 21, NumberWidthInDigits = 62;

    private static readonly Color Unlocked = Color.Hex(0x8cb042), Locked = Color.Hex(0x3a3a3a), LockedMilestone = Color.Hex(0x7e4da4);

    private readonly Shape _face;
    private readonly Lettering _number;
    private readonly Element _currentMarker;
    private readonly Picture _stateIcon;
    private readonly Picture _arrow;

    public LevelMapItem(LevelMapUI map)
    {
        OnClick = () => map.OnLevelMapItemButtonClicked(Level);
        Children =
        [
            _arrow = new Picture("glyphs/arrow-right") { Size = new(11), Tint = Palette.Orange.Shade(0.2f) },
            _currentMarker = new Shape(Styles.Button(Palette.Yellow, radius: 0.28f)) { Anchor = Anchor.Fill, Size = new(9) },
            _face = new Shape(Styles.Pill) { Anchor = Anchor.Fill },
            _number = new Lettering { Box = (0, 8, 42, 26) },
            _stateIcon = new Picture { Box = (0, -11, 16, 16) },
        ];
    }

    public int Level { get; private set; }

    public Color Color { get; private set; }

    public bool IsCurrent => _currentMarker.Active;

    /// <summary>Towards the next level's tile; zero on the last.</summary>
    public Vector2 Direction => Level switch
    {
        UserController.LastLevel => Vector2.Zero,
        _ when Level % TilesPerRow == 0 => Vector2.UnitY,
        _ => Level % (2 * TilesPerRow) > TilesPerRow ? -Vector2.UnitX : Vector2.UnitX,
    };

    public void Setup(int index)
    {
        int playerLevel = Controllers.UserController.GetUserLevel();
        Level = index + 1;
        Interactable = Level <= playerLevel;
        Color = Interactable ? Unlocked : Level % MilestoneEveryLevels == 0 ? LockedMilestone : Locked;

        _face.Style = Styles.Button(Color, radius: 0.24f);
        _currentMarker.Active = Level == playerLevel;
        _stateIcon.Sprite = IsCurrent ? "icons/star" : Interactable ? "icons/check" : "icons/lock";
        (_number.Text, _number.OutlineColor) = (Level.ToString(), Color.Shade(0.7f));
        _number.FontSize = Math.Min(LargestFontSize, NumberWidthInDigits / _number.Text.Length);
        _arrow.Active = Direction != Vector2.Zero;
        (_arrow.Position, _arrow.Rotation) = (Direction * ArrowReach, float.RadiansToDegrees(MathF.Atan2(Direction.Y, Direction.X)));
    }
}
