/*
 * Builds the widgets of the star chest popup and places them for its state. The constructor puts
 * the banner, progress bar, timer, description and member list into Content. ArrangeFor then
 * switches between the claim button and the invitation with its timer, shades the chest, and fits
 * the list into the room that is left.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildStarChestPopup
{
    /// <summary>
    /// The first three are places for the list's top and the last is its fixed foot; a lower value
    /// lies further down.
    /// </summary>
    private const float ListYWhenClaimable = -1030, ListYUnderTimer = -1110, ListYUnderDescription = -1286, ListFootY = -3040;

    private readonly Picture _badge = new() { Box = (-20, 150, 190, 190) };
    private readonly Label _teamName = new Lettering(fontSize: TextSize.Body)
    {
        Box = (445, 150, 700, 190),
        Align = TextAlign.Left,
        Plain = true,
    };

    private readonly Label _invitation = new Lettering(fontSize: TextSize.Caption) { Box = (340, -100, 900, 260), Wrap = true };
    private readonly ProgressBar _progress = new(Palette.Yellow)
    {
        Anchor = Anchor.Top,
        Box = (30, -885, 1540, 140),
        Children = [new Picture("icons/star") { Anchor = Anchor.Left, Box = (10, 6, 200, 200) }],
    };

    private readonly Pill _timer = new("icons/clock") { Anchor = Anchor.Top, Box = (0, -1033, 640, 108) };
    private readonly Label _description = new BodyText { Anchor = Anchor.Top, Box = (0, -1188, 1600, 140), Wrap = false };
    private readonly GuildEventList _members = new();
    private readonly GameButton _claimButton;
    private readonly Showcase _banner;

    public GuildStarChestPopup() : base(GuildEventTypes.GuildStarChest, "Team Star Chest", height: 3180)
    {
        // The countdown, button and banner use other instance members, which field initializers
        // cannot do, so they are made here. The countdown does not run until ArrangeState starts
        // it.
        _countdown = NewCountdown(_timer, Chest.GetRemainingTimestampToGuildStarChestFinish, Chest.IsGuildStarChestFinished);
        _claimButton = new GameButton("Claim") { Box = (340, -105, 780, 260), OnClick = OnClaimButtonClicked, Children = [new Shine()] };
        // Takes the claim button as a child, so the button has to be made first.
        _banner = NewBanner(Palette.Teal, "teams/star-chest", _badge, _teamName, _invitation, _claimButton);
        Content.Add(new Element { Anchor = Anchor.Fill, Children = [_banner, _progress, _timer, _description, _members] });
    }

    /// <summary>A description says why there is nothing to get, so the chest is shaded with it.</summary>
    private void ArrangeFor(bool isClaimable, string description)
    {
        // The claim button and the invitation share nearly the same spot in the banner, so one is
        // active exactly when the other is not.
        bool isShaded = description != "";
        (_claimButton.Active, _invitation.Active, _timer.Active) = (isClaimable, !isClaimable, !isClaimable);
        (_description.Text, _banner.Picture.Tint) = (description, isShaded ? Color.White.Darken(0.3f) : Color.White);
        _invitation.Text = _chest.isCompleted ? "Your team has filled the chest!" : "Collect stars together to open the chest!";
        // A claimable chest hides the timer, so its list moves up into the timer's place;
        // otherwise the list starts below the description, if there is one, or below the timer.
        _members.Y = isClaimable ? ListYWhenClaimable : isShaded ? ListYUnderDescription : ListYUnderTimer;
        // The foot stays at -3040 while the top moves: the height is 2010 when claimable, 1930
        // under the timer and 1754 under a description.
        _members.Height = _members.Y - ListFootY;
    }
}
