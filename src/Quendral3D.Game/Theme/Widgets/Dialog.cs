namespace Quendral3D.Game.Theme;

/// <summary>
/// The standard window of a popup, in fine units: a panel with a title ribbon across its top edge and, when there is something
/// to call, a close button. The ribbon takes up the top 220 units and the frame 100 at the other sides.
/// </summary>
public class Dialog : Panel
{
    public const float StandardWidth = 1740;

    /// <summary>How far down from the frame's top edge the ribbon's tails hang.</summary>
    public const float RibbonReach = 220;

    /// <summary>How far the ribbon's tails hang over the paper.</summary>
    public static float RibbonOverPaper => RibbonReach - (FrameAroundPaper.Y / 2 - PaperLift);

    private const float CloseInset = 60, FurthestCloseX = 850;

    public Dialog(string title, float height, Action? onClose, Color? color = null) : base(color)
    {
        Size = new Vector2(StandardWidth, height);
        Children =
        [
            Ribbon = new Ribbon(title) { Anchor = Anchor.Top, Box = (0, -10, 1120, 290) },
            CloseButton = new CloseButton
            {
                Anchor = Anchor.TopRight,
                Position = new(-CloseInset),
                OnClick = onClose,
                Active = onClose is not null,
            },
        ];
    }

    public Ribbon Ribbon { get; }

    public CloseButton CloseButton { get; }

    public string Title { get => Ribbon.Text; set => Ribbon.Text = value; }

    // On a wide window the close button moves inwards, away from the screen's edge.
    protected override void Arrange() => CloseButton.X = Math.Min(-CloseInset, FurthestCloseX - Rect.Width / 2);
}
