/*
 * Shows a short word that pops up, rises and fades, in a plain colour or a moving gradient. Show
 * picks sound and look by rank and passes them to one of the two ShowComboRankFeedbackText
 * methods, which style the label and call Pop for the animation. One label serves each word, so a
 * new word replaces one still on display.
 */
namespace Quendral3D.Game.Puzzle;

/// <summary>The word of praise that pops up over the tray when the combo reaches a rank.</summary>
public sealed class ComboRankFeedbackTextController : Element
{
    private const float PopSeconds = 0.1f, RiseSeconds = 1.25f, FadeSeconds = 0.2f;
    private const float AboveTheTray = 62;
    /// <summary>
    /// The rise is added to the starting height given to Pop.
    /// </summary>
    private const float RankRise = 15, RollsPerSecond = 1.5f;

    private static readonly Color CoolColor = Color.Hex(0xffeb04);
    private static readonly Color[] OrangeGradient = [Color.Hex(0xff6a13), Color.Hex(0xffa526), Color.Hex(0xfff07a), Color.Hex(0xffa526)];

    private static readonly Color[] Rainbow =
        [Color.Hex(0xff5252), Color.Hex(0xffa526), Color.Hex(0xfff04d), Color.Hex(0x62f04d), Color.Hex(0x3dd0ff), Color.Hex(0xd07bff)];

    private readonly GradientLabel _label = new("", 42)
    {
        Active = false,
        Size = new Vector2(300, 64),
        OutlineColor = Color.Hex(0x3a1a4e),
        OutlineWidth = 0.11f,
        ShadowDrop = 0.08f,
    };

    /// <summary>
    /// Kept so that a word still in motion can be cut short.
    /// </summary>
    private Tween? _sequence;

    public ComboRankFeedbackTextController()
    {
        Y = AboveTheTray;
        Add(_label);
    }

    /// <summary>Shows a rank in its own look, with its sound.</summary>
    public void Show(ComboRank rank, Vector2 start)
    {
        var audio = Controllers.AudioController;
        // Records compare by value. A rank that is neither Cool nor Awesome takes the last branch,
        // with the rainbow.
        if (rank == ComboRank.Cool)
        {
            audio.PlaySoundOneShot(audio.ComboRankFeedbackMinAudioClip);
            ShowComboRankFeedbackTextWithColor(rank.Text, start, CoolColor, RankRise);
        }
        else if (rank == ComboRank.Awesome)
        {
            audio.PlaySoundOneShot(audio.ComboRankFeedbackMidAudioClip);
            ShowComboRankFeedbackTextWithAnimatedTexture(rank.Text, start, OrangeGradient, 1, RollsPerSecond, RankRise);
        }
        else
        {
            audio.PlaySoundOneShot(audio.ComboRankFeedbackMaxAudioClip);
            ShowComboRankFeedbackTextWithAnimatedTexture(rank.Text, start, Rainbow, 0.5f, RollsPerSecond, RankRise);
        }
    }

    /// <summary>
    /// The empty gradient clears one that an earlier rank may have left on the shared label.
    /// </summary>
    public void ShowComboRankFeedbackTextWithColor(string text, Vector2 start, Color color, float rise, bool timeIndependent = false)
    {
        (_label.Color, _label.Gradient) = (color, []);
        Pop(text, start, rise, timeIndependent);
    }

    /// <summary>
    /// Sets the colour back to white, since a plain word may have tinted the shared label before.
    /// </summary>
    public void ShowComboRankFeedbackTextWithAnimatedTexture(
        string text, Vector2 start, IReadOnlyList<Color> texture, float scale, float speed, float rise, bool timeIndependent = false)
    {
        (_label.Color, _label.Gradient, _label.GradientScale, _label.GradientSpeed) = (Color.White, texture, scale, speed);
        Pop(text, start, rise, timeIndependent);
    }

    /// <summary>
    /// Also ends a sequence that has run its course, and does no harm when none was started.
    /// </summary>
    public void HideComboRankFeedbackText()
    {
        _sequence?.Kill();
        _label.Active = false;
    }

    private void Pop(string text, Vector2 start, float rise, bool timeIndependent)
    {
        // Comes first, or the old sequence would go on moving the same label and hide the new word
        // when it completed.
        HideComboRankFeedbackText();
        (_label.Text, _label.Alpha, _label.Position, _label.Scale, _label.Active) = (text, 1, start, 0, true);
        // The steps run one after another, 0.1 + 1.25 + 0.2 = 1.55 seconds in total. From a
        // start.Y of 10 with a rise of 15, the word stops at 25 and then fades there.
        _sequence = Tween.Sequence(_label).Unscaled(timeIndependent)
            .Append(_label.ScaleTo(1, PopSeconds))
            .Append(_label.MoveYTo(start.Y + rise, RiseSeconds))
            .Append(_label.FadeTo(0, FadeSeconds))
            .OnComplete(HideComboRankFeedbackText);
    }
}
