/*
 * Switches a quest bar between showing progress and offering its chest. Subclasses decide which in
 * ArrangeAppropriateUI and connect OnChestOpen and OnPopupClose to their quest's events. Opening
 * the chest notes its reward and holds the menu's bars; closing the popup refreshes the quest and
 * then plays the reward into them.
 */
namespace Quendral3D.Game.Progression;

/// <summary>A quest on the main page: the progress towards its chest or, once that is earned, a pulsing button that opens it.</summary>
public abstract class QuestUI : QuestBar
{
    private const float PulseScale = 1.08f;
    private const float PulseSeconds = 1;

    private readonly QuestChest _chest;
    private readonly Rays _rays;
    private readonly MenuBarHold _bars;
    /// <summary>
    /// The reward between the chest's opening and the popup's close, otherwise null.
    /// </summary>
    private ItemRewards? _claimedChestReward;

    protected QuestUI(QuestChest chest, Color fill) : base(chest.Closed, chest.Title, fill)
    {
        (_chest, OnClick) = (chest, OnClaimRewardButtonClicked);
        _bars = new MenuBarHold(this);
        _rays = Add(new Rays { Anchor = Chest.Anchor, Position = Chest.Position, Size = new(460), Active = false });
        // Takes the chest's own place among the siblings, so that the rays lie behind it.
        _rays.SiblingIndex = Chest.SiblingIndex;
        ClaimButton = Add(new GameButton("Open") { Box = (Bar.X, Bar.Y - 2, Bar.Width, 128), OnClick = OnClick, Active = false });
    }

    public GameButton ClaimButton { get; }

    protected static QuestController Quests => Controllers.QuestController;

    public void OnClaimRewardButtonClicked()
    {
        ShowChestPopup();
    }

    protected abstract void ShowChestPopup();

    /// <summary>
    /// An implementation ends in ShowClaimable or ShowProgress, which set every part that differs
    /// between the two states.
    /// </summary>
    protected abstract void ArrangeAppropriateUI();

    // Driven by the clock rather than by a tween, which keeps the two bars in step.
    protected override void Update() =>
        ClaimButton.Scale = float.Lerp(1, PulseScale, (1 - (float)Math.Cos(Time.Unscaled / PulseSeconds * Math.Tau)) / 2);

    protected void ShowClaimable() => SetClaimable(true);

    protected void ShowProgress(int current, int required, float fill)
    {
        SetClaimable(false);
        (Bar.Text, Bar.Value) = ($"{current}/{required}", fill);
    }

    protected void OnChestOpen(ItemRewards total)
    {
        _claimedChestReward = total;
        // Runs before the reward is granted, so the bars are held before their amounts change.
        _bars.Hold(total);
    }

    protected void OnPopupClose()
    {
        ArrangeAppropriateUI();
        // Null when the popup was closed without opening the chest; then there is nothing to play.
        if (_claimedChestReward is not null)
            _bars.Collect(_claimedChestReward);
        // Cleared so that a later close without a claim doesn't play the same reward again.
        _claimedChestReward = null;
    }

    private void SetClaimable(bool isClaimable)
    {
        Chest.Sprite = isClaimable ? _chest.Open : _chest.Closed;
        // The button takes the bar's place, so just one of them is active, and the whole element
        // takes clicks only while the chest can be opened.
        Interactable = ClaimButton.Active = _rays.Active = isClaimable;
        Bar.Active = !isClaimable;
    }
}
