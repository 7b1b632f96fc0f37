/*
 * Opens a bubble of one or two buttons level with a member's row, and destroys it after an
 * operation, at a touch outside it or at the back key. The children are the only record of whether
 * it is open, so closing is the same as destroying them. The element itself stays and is moved to
 * the row at each opening.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The bubble of operations that opens at a member's row, and closes at a touch anywhere else.</summary>
public sealed class GuildMemberOperationsItem : Element
{
    private const float ShowSeconds = 0.32f;
    private const float BubbleZoom = 5 / 3f;

    private static readonly Vector2 UpperRowOffset = new(74.7f, -72), OneButtonOffset = new(74.7f, 21.5f), TwoButtonOffset = new(74.7f, 60);
    private static readonly Vector2 OneButtonSize = new(436, 256), TwoButtonSize = new(436, 394);

    /// <param name="memberItemPosition">The row's world position.</param>
    public void ShowGuildMemberOperations(
        GuildMemberOperationTypes guildMemberOperationType, Vector2 memberItemPosition, Action onKickMember, Action onPromoteMember,
        Action onDemoteMember)
    {
        // Clears an earlier bubble, so that opening at another row does not leave two.
        HideGuildMemberOperations();
        WorldPosition = WorldPosition with { Y = memberItemPosition.Y };
        // Kick is offered for each operation type, and a type other than the two below gets that
        // button alone.
        List<GameButton> buttons = [Operation("Kick", Palette.Red, onKickMember)];
        if (guildMemberOperationType == GuildMemberOperationTypes.KickPromote)
            buttons.Add(Operation("Promote", Palette.Green, onPromoteMember));
        else if (guildMemberOperationType == GuildMemberOperationTypes.KickDemote)
            buttons.Add(Operation("Demote", Palette.Orange, onDemoteMember));

        // A row above world zero gets a bubble that points up at it and hangs below.
        bool isUpperRow = memberItemPosition.Y > 0;
        var (lowerRowOffset, size) = buttons.Count == 1 ? (OneButtonOffset, OneButtonSize) : (TwoButtonOffset, TwoButtonSize);
        var bubble = new SpeechBubble(pointsUp: isUpperRow)
        {
            Anchor = Anchor.Top,
            Pivot = new(0.5f, 1),
            Size = size * BubbleZoom,
            BlocksPointer = true,
            Children = [new Column { Spacing = 40, Children = buttons }],
        };
        // The holder is sized for two buttons even when there is one, and the bubble hangs from
        // its top edge. That edge stays put for either count, so upper rows need one offset, while
        // lower rows need one for each count.
        var offset = (isUpperRow ? UpperRowOffset : lowerRowOffset) * Units.FinePerCanvas;
        Add(new Element { Position = offset, Size = TwoButtonSize * BubbleZoom, Scale = 0, Children = [bubble] })
            .ScaleTo(1, ShowSeconds).SetEase(Ease.OutBack);
    }

    public void HideGuildMemberOperations() => DestroyChildren();

    protected override void Update()
    {
        // A touch that hits nothing gives null, which also differs from true, so it closes the
        // bubble just as a touch on another element does.
        if (Input.Touch.Phase == TouchPhase.Began && Children.Count > 0 && Pointer.HitTest(Input.Touch.Position)?.IsWithin(this) != true)
            HideGuildMemberOperations();
    }

    // The menu is the topmost thing while it stands, so the back key closes it and nothing behind it.
    protected override bool OnBackKey()
    {
        if (Children.Count == 0)
            return false;

        HideGuildMemberOperations();
        return true;
    }

    private GameButton Operation(string text, Color color, Action operation) => new(text, color)
    {
        Size = new(580, 220),
        OnClick = () =>
        {
            // The operation runs first and the bubble goes afterwards, so a bubble that the
            // operation opened here would be closed too.
            operation();
            HideGuildMemberOperations();
        },
    };
}
