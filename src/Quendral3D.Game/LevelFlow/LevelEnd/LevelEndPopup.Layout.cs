/*
 * Builds one of three outcome variants in a single constructor: the template picks a look, which
 * the base constructor uses to make the dialog, showcase and large button. This constructor then
 * adds the remove-ads button and the picture for the outcome. A won level keeps the base class's
 * Next button, while the other two give that button a new text and click handler.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class LevelEndPopup
{
    private static readonly Look Failed = new("Level Failed", Palette.Purple, ButtonsY: 400, CrownRushY: 295, CrownRushSlideSeconds: 0.25f);
    /// <summary>
    /// The empty title gives the ribbon its larger box, and ArrangePopup later fills in the level
    /// number.
    /// </summary>
    private static readonly Look Cleared = Failed with { Title = "", Color = Palette.Blue, CrownRushY = 335 };
    private static readonly Look ComingSoon = Failed with { Title = "Coming Soon", Color = Palette.Blue };

    private readonly Element _removeAdsPanel;

    public LevelEndPopup(LevelEndPopupType template)
        : base(template switch { LevelEndPopupType.LevelFail => Failed, LevelEndPopupType.LevelSuccess => Cleared, _ => ComingSoon })
    {
        // Centred 50 above the frame's lower edge and 200 high, it runs from 150 above to 50
        // below, the overhang that the fitting counts on.
        _removeAdsPanel = Dialog.Add(new GameButton("Remove Ads", Palette.Pink, "icons/no-ads")
        {
            Anchor = Anchor.Bottom,
            Box = (0, 100 - RemoveAdsOverhang, 820, 200),
            OnClick = OnRemoveAdsButtonClicked,
        });

        if (template == LevelEndPopupType.LevelSuccess)
        {
            Showcase.Add(new Rays { Box = (0, 90, 1000, 1000) });
            AddPicture("outcome/win-stars", "Well done!");
            Showcase.Add(new Particles(Effects.Twinkle) { Box = (0, 120, 1100, 700), PlayOnEnable = true });
        }
        else if (template == LevelEndPopupType.LevelFail)
        {
            AddPicture("outcome/broken-heart", "Give it another go!");
            (NextButton.Text, NextButton.OnClick) = ("Try Again", OnReplayButtonClicked);
        }
        else
        {
            AddPicture("outcome/road-works", "New Levels Coming Soon!");
            (NextButton.Text, NextButton.OnClick) = ("Play Endless", OnInfinityPlayButtonClicked);
        }
    }

    private void AddPicture(Sprite picture, string caption)
    {
        Showcase.Add(new Picture(picture) { Box = (0, 110, 1240, 740), Scale = 0.3f }).ScaleTo(1, 0.6f).SetEase(Ease.OutBack).Unscaled();
        Showcase.Add(new BodyText(caption, TextSize.Heading) { Box = (0, -420, 1440, 200), Wrap = false });
    }
}
