/*
 * Draws one member's request for lives and tracks who has given and how many are still missing.
 * The constructor fixes the total, then builds the bar, whose separators depend on that total, and
 * ends with ShowProgress. AddGiver changes the counts and calls ShowProgress again, so the text,
 * the bar and the button stay in step. A press only greys the button and hands the row to the
 * callback, which decides whether a life is sent.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A member's request for lives, with how many have come and the button that gives one.</summary>
public sealed class GuildHelpItem : Card
{
    private const float BarWidth = 1000;

    private static readonly (Color Header, Color Fill, Color Description) PremiumLook =
        (Color.Hex(0xffd621), Color.Hex(0xffd621), Color.Hex(0xab6c06));

    private static readonly (Color Header, Color Fill, Color Description) UsualLook =
        (Color.Hex(0x4d4d4d), Color.Hex(0x8cb042), Color.Hex(0xf04349));

    /// <summary>The heart beside the count, in the energy game too: the row asks for lives in both, and says so.</summary>
    private const string LifeIcon = "icons/life";

    private readonly ProgressBar _progress;
    private readonly GameButton _helpButton = new("Help") { Anchor = Anchor.BottomRight, Box = (-250, 150, 410, 180) };

    public GuildHelpItem(UpdateHelpMessageDTO request, Action<GuildHelpItem> onSendHelp) : base(Color.White)
    {
        (RequestUserId, RequestUserName, HelpedMembers) = (request.userId, request.userName, [.. request.helpedMembers]);
        RemainingCount = request.remainingCount;
        // A missing total falls back to the usual request size, and the total is never below the
        // remaining count, so the received number cannot turn negative. A total of 5 with 8
        // remaining becomes 8, shown as 0/8.
        TotalCount = Math.Max(request.totalCount > 0 ? request.totalCount : GuildRules.LivesPerRequest, RemainingCount);
        (Anchor, Height) = (Anchor.TopEdge, 450);

        var look = request.isBattlePassPremiumPurchased ? PremiumLook : UsualLook;
        var name = new Lettering(fontSize: TextSize.Body) { Box = (-330, 0, 940, 125), Align = TextAlign.Left, Plain = true };
        ComputerMark.ShowName(name, RequestUserId, RequestUserName);
        GuildLook.DressName(name, Color.White, request.isBattlePassPremiumPurchased);
        var description = new Label("Requesting life!", TextSize.Caption)
        {
            Box = (490, 0, 620, 100),
            Align = TextAlign.Right,
            Color = look.Description,
        };

        // The player's own request has no help button, so its bar sits further right; the caption
        // and the heart are placed relative to the same value.
        float barX = IsOwn ? 90 : -150;
        _progress = new ProgressBar(look.Fill) { Anchor = Anchor.Bottom, Box = (barX, 110, BarWidth, 110), Children = [.. Separators()] };
        // The separators are children of the bar too, so the label is raised to keep them from
        // covering the count.
        _progress.Label.BringToFront();
        Children =
        [
            new Shape(new(look.Header) { Radius = 0.3f })
            {
                Anchor = Anchor.TopEdge,
                Box = (0, -92, -40, 144),
                Children = [name, description],
            },
            new BodyText("Life Received:", TextSize.Small)
            {
                Anchor = Anchor.Bottom,
                Box = (barX + 20, 218, BarWidth, 80),
                Align = TextAlign.Left,
            },
            _progress,
            new Picture(LifeIcon) { Anchor = Anchor.Bottom, Box = (barX - 595, 145, 180, 180) },
            _helpButton,
        ];
        // The handler plays the click itself, which lets a press on a fulfilled request stay
        // silent.
        _helpButton.Sound = ClickSound.ByHandler;
        _helpButton.OnClick = () =>
        {
            SetSendHelpButtonStatus(false);
            onSendHelp(this);
        };
        ShowProgress();
    }

    public string RequestUserId { get; }

    public string RequestUserName { get; }

    public int TotalCount { get; }

    public int RemainingCount { get; private set; }

    public List<string> HelpedMembers { get; }

    /// <summary>
    /// False for the player's own request and after the player has given; it does not look at the
    /// remaining count, which governs the button's visibility in ShowProgress instead.
    /// </summary>
    public bool IsOpenToPlayer => !IsOwn && !HelpedMembers.Contains(Controllers.UserController.GetUserId());

    private bool IsOwn => RequestUserId == Controllers.UserController.GetUserId();

    public void SetSendHelpButtonStatus(bool status) => _helpButton.Greyed = !status;

    /// <summary>Counts a member's life, once.</summary>
    public void AddGiver(string giverId)
    {
        // A gift can be reported twice, by the player's own answer and by a chat message, and must
        // lower the count once.
        if (HelpedMembers.Contains(giverId))
            return;

        HelpedMembers.Add(giverId);
        RemainingCount = Math.Max(0, RemainingCount - 1);
        ShowProgress();
    }

    /// <summary>
    /// Puts marks between the parts and none at the ends: a total of 5, if within the cap, gives 4
    /// marks at 200, 400, 600 and 800. The cap limits how many are made for a large total. The
    /// total must be at least 1, as Range throws on a negative count.
    /// </summary>
    private IEnumerable<Element> Separators() => Enumerable.Range(1, Math.Min(TotalCount, GuildRules.LivesPerPremiumRequest) - 1)
        .Select(mark => new Solid(Color.White) { Anchor = Anchor.Left, Box = (BarWidth / TotalCount * mark, 0, 8, 84), Alpha = 0.35f });

    private void ShowProgress()
    {
        // With a total of 5 and 2 remaining, this gives 3, the text "3/5" and a bar value of 0.6.
        int received = TotalCount - RemainingCount;
        (_progress.Text, _progress.Value) = ($"{received}/{TotalCount}", (float)received / TotalCount);
        _helpButton.Active = !IsOwn && RemainingCount > 0;
        SetSendHelpButtonStatus(IsOpenToPlayer);
    }
}
