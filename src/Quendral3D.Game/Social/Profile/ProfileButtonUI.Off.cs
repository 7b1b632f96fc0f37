/*
 * Shows a plain person button, with no red dot to update.
 */
namespace Quendral3D.Game.Social;

public sealed class ProfileButtonUI() : IconButton("glyphs/person", Palette.Purple);
