/*
 * Builds the bank's card with two sets of parts in the same place, one for a bank still locked and
 * one with the progress bar and the claim button. ArrangeAppropriateUI reads the pass controller
 * and shows the set that fits. It has to be called again after each change of level or claim,
 * since nothing here listens for them. The clicks on the card and on its button are left for the
 * owner to handle.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The last row of the pass: the bank that keeps paying a premium player after the final tier, in fine units.</summary>
public sealed class BonusBankBattlePassRewardItem : Element
{
    /// <summary>The bank's card; its row is at least this tall with a margin above and below.</summary>
    public static readonly Vector2 CardSize = new(1700, 700);

    /// <summary>
    /// The card's 700 units and a margin of 20 above and below.
    /// </summary>
    public const float LeastRowHeight = 740;

    /// <summary>
    /// Both groups sit right of the bank's picture, and one is active at a time once the row has
    /// been arranged.
    /// </summary>
    private readonly Element _lockedParts;
    private readonly Element _unlockedParts;
    private readonly ProgressBar _progressSlider = new(Palette.Yellow) { Box = (0, -35, 900, 120) };

    public BonusBankBattlePassRewardItem()
    {
        (Anchor, Height) = (Anchor.FullWidth, LeastRowHeight);
        var reward = BattlePassTiers.BonusBankReward;
        // Taken from the reward and the rules, so the text follows when either number changes.
        string terms = $"{reward.GoldRewardAmount} gold for every {BattlePassRules.BonusBankFrequency} levels";
        ClaimButton = new GameButton("Claim") { Box = (0, -215, 600, 190) };
        _lockedParts = new Element { X = 320, Children = [Caption($"Complete all stages to earn {terms}!", y: -70, height: 380)] };
        _unlockedParts = new Element { X = 320, Children = [Caption(terms, y: 95, height: 110), _progressSlider, ClaimButton] };
        Area = Add(new Button
        {
            Size = CardSize,
            PressedScale = 0.98f,
            Children =
            [
                new Card(Palette.Purple) { Anchor = Anchor.Fill },
                new Rays { Box = (-490, 0, 700, 700) },
                new Picture("battle-pass/bank") { Box = (-490, 0, 580, 580) },
                new Particles(Effects.Twinkle) { Box = (-490, 0, 620, 620), PlayOnEnable = true },
                new Lettering("Bonus Bank", TextSize.Heading) { Box = (320, 235, 940, 170), Color = Palette.Yellow },
                _lockedParts, _unlockedParts,
            ],
        });
    }

    public Button Area { get; }

    public GameButton ClaimButton { get; }

    public bool IsUnlocked { get; private set; }

    /// <summary>
    /// False until ArrangeAppropriateUI has run, and only as fresh as its last call.
    /// </summary>
    public bool IsClaimable { get; private set; }

    /// <summary>Shows the bank as it stands now.</summary>
    public void ArrangeAppropriateUI()
    {
        // Read once, so that the lock state, the bar and its text all describe the same moment.
        var progress = Controllers.BattlePassController.GetProgress();
        (IsUnlocked, IsClaimable) = (progress.IsInBonusBank, Controllers.BattlePassController.IsBonusBankClaimable());
        (_unlockedParts.Active, _lockedParts.Active, ClaimButton.Available) = (IsUnlocked, !IsUnlocked, IsClaimable);
        (_progressSlider.Value, _progressSlider.Text) = (progress.Fraction, $"{progress.Levels}/{progress.LevelsNeeded}");
    }

    /// <summary>
    /// The height decides the wrapping: only a box taller than twice the caption size breaks its
    /// text into lines.
    /// </summary>
    private static Lettering Caption(string text, float y, float height) =>
        new(text, TextSize.Caption) { Box = (0, y, 960, height), Wrap = height > 2 * TextSize.Caption };
}
