/*
 * Counts hits down and returns the brick to its pool when none are left. InitializeBrick must run
 * each time a brick is taken for use, as it revives the piece and resets what the last use left
 * behind.
 */
namespace Quendral3D.Legacy;

/// <summary>A solid brick that shows the hits it can still take.</summary>
[Named]
public sealed class Brick : LevelPiece
{
    private readonly ModelView _mesh = new(ModelLibrary.Get("ArcadeBrick"));
    private readonly Label3D _healthText = new() { LocalPosition = new(0, 0, -0.4f), OutlineColor = Palette.Navy };

    public Brick() => Children = [_mesh, _healthText];

    public int CurrentBrickHealth
    {
        get;
        set
        {
            field = value;
            _healthText.Text = $"{value}";
        }
    }

    [Named]
    public bool IsStarBrick { get; private set; }

    [Named]
    public void InitializeBrick(int brickHealth, bool isStarBrick, Color backgroundColor)
    {
        // Without this a reused brick would still count as destroyed, and Retire would ignore it.
        Revive();
        (CurrentBrickHealth, IsStarBrick, _healthText.Tint) = (brickHealth, isStarBrick, backgroundColor);
        _mesh.Model = ModelLibrary.Get(isStarBrick ? "ArcadeStarBrick" : "ArcadeBrick");
    }

    [Named]
    public void HitBrick(bool destroyImmediate)
    {
        // An immediate hit takes off all the health that is left; an ordinary one turns 3 into 2.
        CurrentBrickHealth -= destroyImmediate ? CurrentBrickHealth : 1;
        if (CurrentBrickHealth <= 0)
            DestroyBrick();
    }

    public void DestroyBrick() => Retire(() => CurrentBrickHealth = 0);
}
