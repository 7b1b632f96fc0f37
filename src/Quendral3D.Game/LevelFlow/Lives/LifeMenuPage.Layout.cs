/*
 * Builds the page's elements once and leaves their changing content to the redraw. The gift list
 * and the invitation fill the same panel, and the redraw makes one of them active at a time. The
 * title, hearts, count icon and texts start empty because they depend on the player's state.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class LifeMenuPage
{
    private static readonly string GoldInvitation =
        $"Join a Team and get\n<color=red>Free</color> <size=30>{JoinGoldReward}</size> <color=red>Coins now!</color>";

    private readonly PageTitle _title = new("") { Width = 1400 };
    private readonly Column _giftRows = new() { Spacing = 24, Padding = (10, 20) };
    private readonly Pill _giftCount = new(null) { Anchor = Anchor.Top, Box = (560, -210, 400, 140) };
    /// <summary>
    /// The sprites are set with each invitation, since the icon comes from the life bar at that
    /// moment.
    /// </summary>
    private readonly Picture[] _hearts =
        [new() { Box = (-430, 170, 380, 380), Rotation = 14 }, new() { Box = (430, 170, 380, 380), Rotation = -14 }];
    /// <summary>
    /// Shown only with the invitation that promises coins.
    /// </summary>
    private readonly Picture _goldOffer = new("rewards/gold-2") { Box = (400, -280, 500, 500) };
    private readonly Label _descriptionText = new BodyText(fontSize: 20) { Box = (0, -390, 300, 85), Zoom = 5.2f };
    private readonly GameButton _teamButton = new() { Anchor = Anchor.Bottom, Box = (0, 330, 1100, 300) };
    private readonly ScrollView _giftList;
    private readonly Element _giftsPart;
    private readonly Element _invitationPart;

    /// <summary>
    /// The handler plays the click sound itself, so the button is told not to: a press during a
    /// swipe must stay silent.
    /// </summary>
    public LifeMenuPage() : base(MenuPages.LifeMenu)
    {
        (_teamButton.OnClick, _teamButton.Sound) = (OnTeamButtonClicked, ClickSound.ByHandler);
        // The list is kept in a field because swiping between menu pages switches its scrolling
        // off and on.
        _giftList = new ScrollView(_giftRows) { Anchor = Anchor.Fill, Box = (0, -105, -160, -440) };
        _giftsPart = new Element
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new BodyText("Your gifts", TextSize.Heading) { Anchor = Anchor.Top, Box = (-400, -210, 760, 170) },
                _giftCount,
                _giftList,
            ],
        };
        // The offer picture stands after the team icon and hearts in the same group, so it can be
        // hidden without moving the others.
        _invitationPart = new Element
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Element
                {
                    Y = 450,
                    Children =
                    [
                        new Rays { Size = new(1200) },
                        .. _hearts,
                        new Picture("icons/team") { Box = (0, 50, 700, 700) },
                        _goldOffer,
                    ],
                },
                _descriptionText,
                _teamButton,
            ],
        };
        Interior =
        [
            new Panel { Y = -150, Size = new(1860, FineHeight - PageTitle.Room - 100), Children = [_giftsPart, _invitationPart] },
            _title,
        ];
    }

    /// <summary>
    /// Leaving out offersGold hides the coin picture, so a coin offer from an earlier redraw does
    /// not linger for a player who has since joined a team.
    /// </summary>
    private void ShowInvitation(string description, string buttonText, bool offersGold = false)
    {
        (_descriptionText.Text, _teamButton.Text, _goldOffer.Active) = (description, buttonText, offersGold);
        Array.ForEach(_hearts, heart => heart.Sprite = LifeBarUI.IconOf());
    }
}
