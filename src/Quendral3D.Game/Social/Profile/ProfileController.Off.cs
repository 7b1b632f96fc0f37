/*
 * Gives no picture for any sticker id, null included.
 */
namespace Quendral3D.Game.Social;

public sealed partial class ProfileController
{
    public Sprite? GetSpriteForStickerId(string? stickerId) => null;
}
