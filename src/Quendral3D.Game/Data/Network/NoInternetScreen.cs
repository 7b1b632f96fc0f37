/*
 * Builds the blocking dialog that NetworkController.ArrangeAppropriateNetworkConnectionUI finds or
 * adds, then shows or hides through Active; its onClose is null, so the dialog is given no close
 * action of its own.
 */
namespace Quendral3D.Game.Data;

/// <summary>Holds the game up until the connection is back.</summary>
public sealed class NoInternetScreen : BlockingScreen
{
    public NoInternetScreen() : base(new Dialog("No Internet", height: 1900, onClose: null)
    {
        Children =
        [
            new Well { Box = (0, 310, 1380, 780), Children = [new Picture("icons/plug") { Size = new(680) }] },
            new BodyText("Please check your connection. The game goes on as soon as you are back online.") { Box = (0, -320, 1400, 400) },
            new Spinner { Anchor = Anchor.Bottom, Y = 270, Size = new(190), Tint = Palette.Blue },
        ],
    })
    {
    }
}
