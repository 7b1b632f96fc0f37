/*
 * Lays out a board row once, in its constructor, from plain values that the derived class passes
 * up. By the time a derived constructor's own body runs, Image, NameText and ScoreArea exist and
 * can be adjusted. Whether the row is the player's own decides its background and the colours of
 * its smaller texts. ShowSubtitle adds a second line under the name for rows that need one.
 */
namespace Quendral3D.Game.Social;

/// <summary>What every row of a board has, in fine units: a rank or medal, a picture, a name, and a titled number.</summary>
public abstract class LeaderboardRow : Button
{
    public static readonly Color SelfBackgroundColor = Color.Hex(0xffba00), ForeignBackgroundColor = Color.Hex(0x3a3a3a);

    /// <summary>
    /// The name starts here and leaves ScoreRoom free at the right end. Its width is given relative
    /// to the row's, as -600 - 430 = -1030, so a longer name area needs one of the two to shrink.
    /// </summary>
    private const float NameX = 600;
    private const float ScoreRoom = 430;
    private const float NameYAboveSubtitle = 9 * Units.FinePerCanvas;

    private static readonly Color SelfTitleColor = Color.Hex(0xa17703);
    private static readonly Color ForeignTitleColor = Color.Hex(0x808080), ForeignSubtitleColor = Color.Hex(0x999999);
    private static readonly Color LetterOutline = Color.Hex(0x1c1c24);

    /// <summary>
    /// Kept because ShowSubtitle picks its colour after the constructor's argument is gone.
    /// </summary>
    private readonly bool _isOwn;

    /// <summary>With a <paramref name="rankSuffix"/>, the first ranks are numbers like the others instead of medals.</summary>
    protected LeaderboardRow(int rank, bool isOwn, Sprite? picture, string name, string scoreTitle, int score, string rankSuffix = "")
    {
        (_isOwn, Rank, BackgroundColor) = (isOwn, rank, isOwn ? SelfBackgroundColor : ForeignBackgroundColor);
        (Anchor, Size, PressedScale) = (Anchor.FullWidth, new Vector2(-60, 260), 0.98f);
        // The assignments inside this list also set Image, NameText and ScoreArea, so taking one
        // of these elements out leaves its property null for the derived rows.
        Children =
        [
            new Shape(Styles.RankRow(BackgroundColor, isOwn)) { Anchor = Anchor.Fill },
            new RankMark { Anchor = Anchor.Left, Box = (170, 4, 250, 220) }.Chain(mark => mark.Show(rank, rankSuffix == "", rankSuffix)),
            Image = new Picture(picture) { Anchor = Anchor.Left, Box = (440, 8, 200, 200) },
            NameText = new Lettering(name, TextSize.Body)
            {
                Anchor = Anchor.FullWidth,
                Pivot = new(0, 0.5f),
                Box = (NameX, 8, -NameX - ScoreRoom, 130),
                Align = TextAlign.Left,
                OutlineColor = LetterOutline,
                Plain = true,
                KeepsSize = true,
            },
            ScoreArea = new Element
            {
                Anchor = Anchor.Right,
                X = -220,
                Children =
                [
                    new Label(scoreTitle, TextSize.Small) { Box = (0, 68, 340, 80), Color = isOwn ? SelfTitleColor : ForeignTitleColor },
                    new Lettering($"{score}", TextSize.Body) { Box = (0, -28, 350, 130), OutlineColor = LetterOutline },
                ],
            },
        ];
    }

    [Named]
    public int Rank { get; }

    public Color BackgroundColor { get; }

    public Picture Image { get; }

    protected Label NameText { get; }

    /// <summary>
    /// Holds the title and the number together, so that a derived row can hide both at once, as the
    /// friend row does while a gift waits.
    /// </summary>
    protected Element ScoreArea { get; }

    /// <summary>
    /// Adds a new label at each call, so it is meant to run once for a row. The label is returned
    /// so that the caller can go on to mark or change it.
    /// </summary>
    protected Label ShowSubtitle(string text)
    {
        // Only the height changes. The subtitle takes its anchor, pivot and width from the name,
        // which keeps both lines flush on the left.
        NameText.Y = NameYAboveSubtitle;
        return Add(new Label(text, TextSize.Small)
        {
            Anchor = NameText.Anchor,
            Pivot = NameText.Pivot,
            Box = (NameX, -50, NameText.Width, 90),
            Align = TextAlign.Left,
            Color = _isOwn ? SelfTitleColor : ForeignSubtitleColor,
            Plain = true,
        });
    }
}
