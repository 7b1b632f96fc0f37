namespace Quendral3D.Game.Social;

/// <summary>The small menu that floats beside a tapped row, until a touch begins anywhere but on its buttons.</summary>
public sealed class LeaderboardOperationsItem : Element
{
    private const float ShowSeconds = 0.32f;
    private const float BubbleHeight = 290;
    private const float ButtonWidth = 560;
    private const float Margin = 45;

    // From the row to the bubble's foot, for a row in the upper and in the lower half of the screen.
    private static readonly Vector2 OffsetBelowRow = new(300, -444), OffsetAboveRow = new(300, 120);

    public LeaderboardOperationsItem() => Active = false;

    /// <summary>Offers a button for each action that is given.</summary>
    public void Show(Element row, Action? onViewTeam, Action? onViewProfile)
    {
        DestroyChildren();
        Active = true;
        WorldPosition = WorldPosition with { Y = row.WorldPosition.Y };

        var buttons = new Row { Spacing = Margin / 2 };
        AddButton(buttons, "View Team", Palette.Blue, onViewTeam);
        AddButton(buttons, "View Profile", Palette.Purple, onViewProfile);
        buttons.RebuildLayout();
        bool isInUpperHalf = row.WorldPosition.Y > 0;
        var bubble = Add(new SpeechBubble(pointsUp: isInUpperHalf)
        {
            Pivot = new(0.5f, 0),
            Position = isInUpperHalf ? OffsetBelowRow : OffsetAboveRow,
            Size = new(buttons.Width + 2 * Margin, BubbleHeight),
            Scale = 0,
            BlocksPointer = true,
            Children = [buttons],
        });
        bubble.ScaleTo(1, ShowSeconds).SetEase(Ease.OutBack);
    }

    public void Hide() => Active = false;

    // A button acts on release, so the touch that begins on one must leave the menu standing.
    protected override void Update()
    {
        if (Input.Touch.Phase == TouchPhase.Began && !(Pointer.HitTest(Input.Touch.Position) is Button button && button.IsWithin(this)))
            Hide();
    }

    // Only offered while the menu is shown; it is the topmost thing then, so the press closes it and nothing behind it.
    protected override bool OnBackKey()
    {
        Hide();
        return true;
    }

    private void AddButton(Row buttons, string text, Color color, Action? action)
    {
        if (action is not null)
            buttons.Add(new GameButton(text, color) { Size = new(ButtonWidth, BubbleHeight - 2 * Margin), OnClick = action + Hide });
    }
}
