/*
 * Turns the stakes of a level into a queue of warning pages and shows them one after another. Show
 * fills the queue and opens the first page; the caller then calls ShowNextPage for each further
 * one until it returns false. Whether a life is lost is remembered between those calls, because it
 * adds a broken heart to every page.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>Tells a player who is about to give a level up what that would cost, one page for each thing, in fine units.</summary>
public sealed class LossWarning : Well
{
    private const float IconSide = 440;

    /// <summary>
    /// Holds only the pages not yet seen, as a page leaves the queue when it is shown.
    /// </summary>
    private readonly Queue<Page> _pages = [];
    private readonly Picture _background = new() { Anchor = Anchor.Fill, Size = new(-40), Fit = PictureFit.Cover, Alpha = 0.35f };
    private readonly Row _icons = new() { Anchor = Anchor.At(0.5f, 0.68f), Height = IconSide, Spacing = 20 };
    private readonly Label _warningText = new Lettering(fontSize: 102) { Anchor = Anchor.Area(0.03f, 0.05f, 0.97f, 0.42f), Wrap = true };
    private readonly Rays _rays = new() { Anchor = Anchor.At(0.5f, 0.68f), Size = new(1500), Tint = Palette.Pink, Alpha = 0.45f };
    private bool _costsLife;

    /// <summary>
    /// The rays are 1500 across and the well only 1460 by 1040, so the children are clipped to its
    /// edge.
    /// </summary>
    public LossWarning() : base(Color.Lerp(Palette.Navy, Palette.Purple, 0.45f)) =>
        (Size, ClipsChildren, Children) = (new Vector2(1460, 1040), true, [_rays, _background, _icons, _warningText]);

    [Hook]
    public string Text => _warningText.Text;

    /// <summary>Opens on the first page.</summary>
    public void Show(LossStakes stakes, bool costsLife)
    {
        (Active, _costsLife) = (true, costsLife);
        // Drops pages left over when the player turned back before seeing them all.
        _pages.Clear();
        // The UFO bonus and the event score share one page, so a level with both, a streak and
        // collected items gives three pages, not four.
        if (stakes.HasUfoBonus || stakes.EventScore > 0)
            _pages.Enqueue(BonusPage(stakes));
        if (stakes.Streak is > 0 and var streak)
            _pages.Enqueue(new($"You will lose {streak} {Plural("level", streak)} of Vazid Uzeroz progress!", ["outcome/streak"]));
        if (stakes.CollectedItems is > 0 and var items)
            _pages.Enqueue(new($"You will lose <color=#FFCC04>{items}</color> collected<br>{Plural("item", items)}!", ["outcome/basket"]));
        // The fallback keeps the queue from being empty, so the call below finds a page. The
        // warning sign is used only without a life at stake, since the broken heart otherwise
        // fills the icon row.
        if (_pages.Count == 0)
            _pages.Enqueue(new("You will lose your level progress!", costsLife ? [] : ["icons/warning"]));
        ShowNextPage();
    }

    /// <summary>False when the player has seen every page.</summary>
    public bool ShowNextPage()
    {
        // On an empty queue the last page stays as it is, and the caller decides what follows.
        if (!_pages.TryDequeue(out var page))
            return false;

        (_warningText.Text, _background.Sprite) = (page.Text, page.Background);
        _icons.DestroyChildren();
        // The heart is added first and so leads the row, before the page's own icons.
        if (_costsLife)
            _icons.Add(new RewardTile("outcome/broken-heart", "-1") { Name = "LostLife", Size = new(IconSide) });
        foreach (var icon in page.Icons)
            _icons.Add(new Picture(icon) { Size = new(IconSide) });

        // The row is set small again for each page so that the pop repeats. It runs on unscaled
        // time, so a paused or slowed game does not hold it up.
        _icons.Scale = 0.6f;
        _icons.ScaleTo(1, 0.25f).SetEase(Ease.OutBack).Unscaled();
        return true;
    }

    /// <summary>
    /// A count of 1 gives "level" and 3 gives "levels"; callers pass only counts above zero.
    /// </summary>
    private static string Plural(string noun, int count) => count > 1 ? noun + "s" : noun;

    private static Page BonusPage(LossStakes stakes)
    {
        var ufo = CrownRushMeter.PictureOf(CrownRushTiers.Tier1);
        var icon = stakes.EventIcon ?? "icons/ticket-gold";
        // A score of 1 drops the ending of a plural name: "gems" would give "1 gem", while 5 gives
        // "5 gems".
        string score = $"{stakes.EventScore} {(stakes.EventScore == 1 ? stakes.MatchesName.TrimEnd('s') : stakes.MatchesName)}";
        // Called only when at least one of the two is at stake, so the last case is the UFO bonus
        // alone.
        return (stakes.HasUfoBonus, stakes.EventScore > 0) switch
        {
            (true, true) => new($"You will lose your UFO Bonus and {score}!", [ufo, icon], stakes.EventBackground),
            (false, true) => new($"You will lose {score}!", [icon], stakes.EventBackground),
            _ => new("You will lose your UFO Bonus!", [ufo]),
        };
    }

    /// <summary>One thing that would be lost.</summary>
    private sealed record Page(string Text, Sprite[] Icons, Sprite? Background = null);
}
