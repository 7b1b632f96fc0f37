/*
 * Holds the visible side of a brick: its health label, colour, lock shutters, rail and explosion.
 * The colour follows from Health and the limits set by SetColorLimits, and the last colour chosen
 * also picks the shards. Explode is the end of the path that starts in Collided: it shuts the
 * brick down, plays the shards, sets off the effect of its type and only then raises OnExplode.
 * Effects and shards come from pools that can be replaced when the brick is created.
 */
namespace Quendral3D.Legacy;

public sealed partial class BrickController
{
    public static readonly Color RedColor = Color.Hex(0xff3158), PurpleColor = Color.Hex(0x7e4da4), GreenColor = BlockLooks.WeakBrickColor;

    private const float HealthFontSize = 0.28f;
    /// <summary>
    /// HideLockX is the scale of a shut shutter and ShowLockX that of an open one. Shut, each is
    /// 0.85 × 0.45 = 0.3825 wide, which is also its hinge's distance from the centre, so the two
    /// meet in the middle.
    /// </summary>
    private const float HideLockX = 0.85f, ShowLockX = 0.17f, LockHeight = 1.51f, ShutterSize = 0.45f;
    private const float LockSeconds = 0.2f, ColorSeconds = 0.2f, FadeSeconds = 0.05f, ParticleSeconds = 2;

    /// <summary>
    /// Black is none of the three health colours, so the first UpdateColor does not return early.
    /// </summary>
    private Color _activeColor = Color.Black;
    private Tween? _recolouring;
    private int _purpleColorLimit;
    private int _redColorLimit;

    public Label3D HeathText { get; }

    /// <summary>
    /// Null, like its partner, unless the type is lockable.
    /// </summary>
    public Node3D? LeftLockSprite { get; }

    public Node3D? RightLockSprite { get; }

    public List<Quad> MoveLineSprites { get; } = [];

    public Pool<LineDestroyer> LineDestroyerPrefab { get; init; } = ArcadePrefabs.LineDestroyer;

    public Pool<AdjacentDestroyer> AdjacentDestroyer { get; init; } = ArcadePrefabs.AdjacentDestroyer;

    public Pool<LevelDestroyer> LevelDestroyer { get; init; } = ArcadePrefabs.LevelDestroyer;

    public Pool<WorldParticleSpawner> GreenExplodeParticle { get; init; } = ArcadePrefabs.GreenExplosion;

    public Pool<WorldParticleSpawner> PurpleExplodeParticle { get; init; } = ArcadePrefabs.PurpleExplosion;

    public Pool<WorldParticleSpawner> RedExplodeParticle { get; init; } = ArcadePrefabs.RedExplosion;

    public void UpdateHealthText() => HeathText.Text = $"{Health}";

    [Named]
    public void ShowLock(bool showImmediate) => SetLock(true, showImmediate);

    public void HideLock(bool showImmediate) => SetLock(false, showImmediate);

    /// <summary>Health above the limit is purple, and above twice the limit red.</summary>
    [Named]
    public void SetColorLimits(int purpleLimit)
    {
        (_purpleColorLimit, _redColorLimit) = (purpleLimit, 2 * purpleLimit);
        UpdateColor(withAnim: false);
    }

    /// <summary>
    /// With a purple limit of 10, health 10 is green, 11 to 20 purple and 21 red. Until limits are
    /// set both are 0, so any health above 0 gives red.
    /// </summary>
    public void UpdateColor(bool withAnim)
    {
        var color = Health > _redColorLimit ? RedColor : Health > _purpleColorLimit ? PurpleColor : GreenColor;
        if (color == _activeColor)
            return;

        _activeColor = color;
        // An earlier tween left running would go on writing its own colour over the new one.
        _recolouring?.Kill();
        // Each step keeps the sprite's current alpha, so recolouring does not undo a fade that
        // runs at the same time.
        if (withAnim)
            _recolouring = Tween.To(Sprite, () => Sprite.Tint, tint => Sprite.Tint = tint.WithAlpha(Sprite.Tint.A), color, ColorSeconds);
        else
            Sprite.Tint = color;
    }

    public void Explode()
    {
        // Leaving first raises OnExitWarning while the brick is still whole; a later trigger exit
        // then finds the flag cleared and raises nothing.
        LeaveWarningArea();
        SetColliderStatus(false);
        // The node goes inactive only when the fade ends, so the brick stays Active for a moment
        // after OnExplode.
        Sprite.FadeOut(FadeSeconds).OnComplete(() => Active = false);
        HeathText.Active = false;
        PlayExplodeParticle();
        SetOffEffect();
        OnExplode?.Invoke(this);
    }

    /// <summary>
    /// Also played by HalveHealth for a brick that survives, so it must not change the brick's
    /// state.
    /// </summary>
    public void PlayExplodeParticle()
    {
        var shards =
            _activeColor == RedColor ? RedExplodeParticle : _activeColor == PurpleColor ? PurpleExplodeParticle : GreenExplodeParticle;
        WorldParticleSpawner.Play(shards, BlockTransform.Position, ParticleSeconds);
    }

    private void SetOffEffect()
    {
        switch (BlockType)
        {
            // The pooled line destroyer stands upright when unturned, hence the quarter turn for
            // the horizontal kind.
            case BlockType.HorizontalLineDestroyer:
                Spawn(LineDestroyerPrefab, degrees: 90);
                break;
            case BlockType.VerticalLineDestroyer:
                Spawn(LineDestroyerPrefab);
                break;
            case BlockType.Bomb:
                Spawn(AdjacentDestroyer);
                break;
            case BlockType.UltimateBomb2By2:
                Spawn(LevelDestroyer);
                break;
            default:
                // The list is empty for a brick that does not slide.
                MoveLineSprites.ForEach(line => line.FadeOut(FadeSeconds));
                break;
        }
    }

    private void Spawn<T>(Pool<T> pool, float degrees = 0) where T : Destroyer
    {
        // The pose is set through the pool's callback, at the sprite's place rather than the
        // node's, since the body may have slid.
        var effect = pool.Take(place: destroyer => destroyer.SetPose(Sprite.Position, Flat.Turn(degrees)));
        OnEffectSpawn?.Invoke(effect.Lifetime);
    }

    private void SetLock(bool isLocked, bool showImmediate)
    {
        IsLocked = isLocked;
        var (open, shut) = (new Vector3(ShowLockX, LockHeight, 1), new Vector3(HideLockX, LockHeight, 1));
        var (from, to) = isLocked ? (open, shut) : (shut, open);
        // A brick that is not lockable has null shutters, which OfType drops, so only its flag
        // changes.
        foreach (var shutter in new[] { LeftLockSprite, RightLockSprite }.OfType<Node3D>())
        {
            // A tween from the previous turn would otherwise keep changing the scale set next.
            shutter.KillTweens();
            shutter.LocalScale = showImmediate ? to : from;
            if (!showImmediate)
                shutter.ScaleTo(to, LockSeconds).Unscaled();
        }
    }

    /// <summary>The shutter hangs on the brick's edge, so that it grows towards the middle.</summary>
    private Node3D AddShutter(float degrees) => Sprite.Add(new Node3D
    {
        LocalPosition = Vector3.Transform(-Vector3.UnitX * HideLockX * ShutterSize, Flat.Turn(degrees)),
        LocalRotation = Flat.Turn(degrees),
        LocalScale = new Vector3(ShowLockX, LockHeight, 1),
        Children = [new Quad("arcade/shutter") { Size = new(ShutterSize), Resolution = 96, LocalPosition = new(ShutterSize / 2, 0, 0) }],
    });

    /// <summary>
    /// Needs MoveAxis to be set already. A reach of 0.8 gives a rail 2 long and 0.08 thick. It
    /// hangs on the block and not on the body, so it stays put while the brick slides.
    /// </summary>
    private void DrawMoveLine(float reach)
    {
        var line = Add(new Quad("arcade/rail")
        {
            Size = new Vector2(2 * reach + CellSize / 2, CellSize / 10),
            LocalRotation = Flat.Turn(MoveAxis == MoveAxis.Vertical ? 90 : 0),
        });
        // Puts the rail ahead of the body among the block's children.
        line.SiblingIndex = 0;
        MoveLineSprites.Add(line);
    }
}
