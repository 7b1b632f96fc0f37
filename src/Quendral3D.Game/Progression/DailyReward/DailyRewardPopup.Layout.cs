/*
 * Builds the daily reward's dialog in its starting state: three chests and an instruction in view,
 * while the card, the other texts and the claim button are hidden by alpha, scale or inactivity.
 * The reveal later animates these same fields, so the values set here are where its tweens begin.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class DailyRewardPopup
{
    private readonly Dialog _dialog;
    private readonly Spinner _preloader = new() { Size = new(300), Active = false };
    private readonly PrizeGlow _glow = new() { Y = -100 };
    private readonly Card _card;
    private readonly Label _instruction;

    /// <summary>Stands in the instruction's place while the chest opens, until the claim button comes.</summary>
    private readonly Label _openingText = new BodyText("Let's see what's inside!", TextSize.Heading) { Box = (0, -790, 1440, 340), Alpha = 0 };
    private readonly Label _congratulations = new Lettering("Congratulations!", TextSize.Title) { Box = (0, 510, 1380, 220), Alpha = 0 };
    private readonly GameButton _claimButton;

    public DailyRewardPopup()
    {
        Chests =
        [
            new DailyChest("chests/red", new(0, 330), OnChestClicked),
            new DailyChest("chests/green", new(-370, -320), OnChestClicked),
            new DailyChest("chests/purple", new(370, -320), OnChestClicked),
        ];
        // Starts at half size, unseen and inactive. The reveal lifts it relative to this Y of
        // -150, so a change here also shifts the top of its rise.
        _card = new Card { Box = (0, -150, 760, 880), Scale = 0.5f, Alpha = 0, Active = false, Children = [Prize] };
        _instruction = new BodyText("Pick a chest to get today's gift!", TextSize.Heading) { Box = (0, -790, 1440, 340) };
        // Scale 0 and inactivity hide it until the reveal. Its click sound is left to the handler,
        // which plays it after reporting the claim.
        _claimButton = new GameButton("Claim") { Y = -800, Size = new(660, 220), Scale = 0, Active = false };
        (_claimButton.OnClick, _claimButton.Sound) = (OnClaimButtonClicked, ClickSound.ByHandler);
        var stage = new Showcase(Palette.Purple)
        {
            Box = (0, 200, 1500, 1500),
            Children = [_glow, .. Chests, _card, _congratulations, _preloader],
        };
        Interior =
        [
            _dialog = new Dialog("Daily Reward", height: 2320, OnCloseButtonClicked, Palette.Purple)
            {
                Children = [stage, _instruction, _openingText, _claimButton],
            },
        ];
    }

    public IReadOnlyList<DailyChest> Chests { get; }

    /// <summary>The picture and amount on the card.</summary>
    public RewardTile Prize { get; } = new() { Box = (0, 10, 640, 720) };
}
