namespace Quendral3D.Game.Social;

/// <summary>The bouncing arrow on the leaderboard's tab that says the player has moved up since last looking.</summary>
public sealed class RankUpBadge : Shape
{
    private const float RestY = -90;
    private const float BounceHeight = 5 * Units.FinePerCanvas;
    private const float BounceSeconds = 0.6f;
    private const float HideSeconds = 0.25f;

    private bool _isShown;

    public RankUpBadge() : base(Styles.Badge(Palette.Green))
    {
        (Anchor, Box, Active) = (Anchor.TopRight, (-75, RestY, 116, 116), false);
        Children = [new Picture("glyphs/arrow-up") { Size = new(68) }];
    }

    /// <summary>A new player's very first menu carries no badges.</summary>
    public static bool AreBadgesAllowed => User.GetSessionCount() > 1 || Controllers.SessionDataController.MainMenuShowAmount > 0;

    public static bool IsDue => AreBadgesAllowed && User.GetUserTotalScore() != User.GetLeaderboardPreviousTotalScore();

    private static UserController User => Controllers.UserController;

    /// <summary>Keeps the badge away until the player's score changes again.</summary>
    public static void MarkScoreSeen() => User.SetLeaderboardPreviousTotalScore(User.GetUserTotalScore());

    public void Show()
    {
        if (_isShown)
            return;

        this.KillTweens();
        (_isShown, Active, Scale, Y) = (true, true, 1, RestY);
        this.MoveYTo(RestY + BounceHeight, BounceSeconds).SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    public void Hide()
    {
        if (!_isShown)
            return;

        _isShown = false;
        this.KillTweens();
        this.ScaleTo(0, HideSeconds).Unscaled().OnComplete(() => Active = false);
    }
}
