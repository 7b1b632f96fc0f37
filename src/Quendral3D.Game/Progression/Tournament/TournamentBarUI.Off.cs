/*
 * Shows a trophy button whose caption stays "Join", with no countdown.
 */
namespace Quendral3D.Game.Progression;

public sealed class TournamentBarUI() : SideBar("icons/trophy", Palette.Blue, "Join");
