/*
 * Derives the board's rectangle from the camera, places the walls on it, and brings back items
 * that leave it. CalculateGameAreaBoundsAsCameraSize has to run before ArrangeAppropriateBounds,
 * which reads the corners it stores. The border fields keep the lines on which the walls were
 * placed, so the centre and the bounds test ignore later narrowing, whereas the four wall getters
 * follow the moving walls.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class PairMatchController
{
    /// <summary>
    /// A side wall's face lies 1.1 inside its position, so 0.85 outward leaves the face 0.25 inside
    /// the view's edge.
    /// </summary>
    private const float SideBorderOffset = 0.85f;
    private const float ScavengerTopBorderOffset = 2.5f;

    /// <summary>The depth that the safe area's height stands for; here the safe area is the whole screen.</summary>
    private const float SafeAreaDepth = 21.5f;

    /// <summary>The view's width divided by one of these is the room kept at the bottom for the banner.</summary>
    private const float BannerDivisor = 4.5f, AdaptiveBannerDivisor = 4.17f, NoBannerDivisor = 14.25f;

    private const float MatchPointOffsetZ = 0.34f;
    /// <summary>
    /// Each side wall travels 0.6 in 12 seconds, or 0.05 a second, so the board loses 1.2 of its
    /// width in one run.
    /// </summary>
    private const float NarrowDistance = 0.6f, NarrowSeconds = 12;
    private const float CheckIntervalSeconds = 1, EscapeMargin = 1;

    private readonly BoardWalls _walls = new();
    private Vector2 _cameraTopRight;
    private Vector2 _cameraBottomLeft;
    private float _leftBorder;
    private float _rightBorder;
    private float _topBorder;
    private float _bottomBorder;
    private double _lastCheckPairMatchItemsPositionTime;
    private Tween? _borderNarrowSequence;

    private float GameAreaWidth => _cameraTopRight.X - _cameraBottomLeft.X;

    public Vector3 GetCenterBorderPosition() =>
        new((_leftBorder + _rightBorder) / 2, BoardWalls.WallHeight, (_topBorder + _bottomBorder) / 2);

    public Vector3 GetLeftBorderPosition() => _walls.LeftWall.Position;

    public Vector3 GetRightBorderPosition() => _walls.RightWall.Position;

    public Vector3 GetTopBorderPosition() => _walls.TopWall.Position;

    public Vector3 GetBottomBorderPosition() => _walls.BottomWall.Position;

    /// <summary>True for a point on or beyond the lines on which the walls were placed.</summary>
    public bool IsOutOfBounds(Vector3 point) =>
        point.X <= _leftBorder || point.X >= _rightBorder || point.Z >= _topBorder || point.Z <= _bottomBorder - EscapeMargin
        || point.Y >= BoardWalls.CeilingHeight + EscapeMargin || point.Y <= BoardWalls.GroundHeight - EscapeMargin;

    /// <summary>Closes the side walls in, unless they are closing in already.</summary>
    public void StartBorderNarrowSequence(float delay = 0, Action? onComplete = null)
    {
        // The targets below are measured from where the walls stand now, so a second run on top of
        // an active one would close them further than intended.
        if (_borderNarrowSequence is { IsActive: true })
            return;

        _borderNarrowSequence = Tween.Sequence(this)
            .Insert(delay, _walls.LeftWall.MoveXTo(_walls.LeftWall.Position.X + NarrowDistance, NarrowSeconds).SetEase(Ease.Linear))
            .Insert(delay, _walls.RightWall.MoveXTo(_walls.RightWall.Position.X - NarrowDistance, NarrowSeconds).SetEase(Ease.Linear))
            .OnComplete(onComplete);
    }

    public void StopBorderNarrowSequence(bool complete) => _borderNarrowSequence?.Kill(complete);

    /// <summary>
    /// Removed ads win over the banner test group. A larger divisor keeps less room: a view 9 wide
    /// gives 2 with 4.5, but about 0.63 with 14.25.
    /// </summary>
    private static float BottomBorderDivisor() => Controllers.UserController switch
    {
        var user when user.IsAdsRemoved() => NoBannerDivisor,
        var user when user.GetAdaptiveBannerLatestABStatus() == 1 => AdaptiveBannerDivisor,
        _ => BannerDivisor,
    };

    // The rectangle's height is used as the board's depth: the camera hangs about as high as the board's middle lies deep.
    private void CalculateGameAreaBoundsAsCameraSize()
    {
        // X and Y of the camera's position are used, so its height becomes the middle of the
        // depth. At (0, 17, 8) with size 10 and aspect 0.5 the corners are (-5, 7) and (5, 27).
        var centre = _gameCamera.Position.AsVector2();
        var half = new Vector2(_gameCamera.AspectRatio, 1) * _gameCamera.OrthographicSize;
        (_cameraBottomLeft, _cameraTopRight) = (centre - half, centre + half);
    }

    private void ArrangeAppropriateBounds(LevelController.LevelType levelType)
    {
        _leftBorder = _cameraBottomLeft.X - SideBorderOffset;
        _rightBorder = _cameraTopRight.X + SideBorderOffset;
        // Scavenger levels get a fixed top of 2.5 + 21.5 = 24, whatever the camera shows.
        _topBorder = levelType == LevelController.LevelType.Scavenger ? ScavengerTopBorderOffset + SafeAreaDepth : _cameraTopRight.Y;
        // With a view 10 wide whose lower edge is at 7, a divisor of 4.5 puts this border at about
        // 9.22.
        _bottomBorder = _cameraBottomLeft.Y + GameAreaWidth / BottomBorderDivisor();
        _walls.Place(_leftBorder, _rightBorder, _topBorder, _bottomBorder);
        CurrentMatchPoint.Position = CurrentMatchPoint.Position with { Z = _bottomBorder - MatchPointOffsetZ };
    }

    private void CheckPairMatchItemsPosition()
    {
        // Limits the walk over the items to one a second of real time.
        if (Time.Real - _lastCheckPairMatchItemsPositionTime < CheckIntervalSeconds)
            return;

        _lastCheckPairMatchItemsPositionTime = Time.Real;
        foreach (var item in _instantiatedPairMatchItemList)
        {
            // An item that is out of bounds but not loose is left where it is.
            if (!IsOutOfBounds(item.Position) || !IsLoose(item))
                continue;

            item.Hold();
            // The centre is at WallHeight, 2, between the ground at 0 and the ceiling at 10, so
            // the item is released within the bounds.
            item.Position = GetCenterBorderPosition();
            item.Drop();
        }
    }
}
