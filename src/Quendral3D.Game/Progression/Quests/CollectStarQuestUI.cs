namespace Quendral3D.Game.Progression;

/// <summary>The bar of the star chest, into which the stars of the last level fly.</summary>
public sealed class CollectStarQuestUI : QuestUI
{
    /// <summary>
    /// How far below the bar's middle the gain starts: right under the bar, and no taller than the card's rim below it, so that it
    /// stays clear of the buttons and the game's title beneath the card.
    /// </summary>
    private const float GainBelowBar = 0;

    private readonly StarFlights _flights = StarFlights.ForMenuBar(shake: 0.05f);
    private readonly BarGain _gain =
        new(new GainLabel { Size = new(900, 110), Color = Palette.Yellow.Lighten(0.3f) }, GainBelowBar);

    private readonly Element _collectParent;

    public CollectStarQuestUI() : base(QuestChest.Star, Palette.Yellow)
    {
        _collectParent = Add(new Element { Children = [_flights] });
        // Below the bar that the stars fill, rising into it, as the menu's bars show their gains.
        Bar.Add(_gain);
    }

    private static CollectStarQuestDTO Quest => Controllers.UserController.GetCollectStarQuestQuest();

    protected override void OnStart()
    {
        int arriving = Controllers.SessionDataController.LastQuestStarCollectAmount;
        if (arriving > 0)
            Collect(arriving);
        else
            ArrangeAppropriateUI();
        Subscribe(() => Quests.OnCollectStarQuestChestOpen += OnChestOpen, () => Quests.OnCollectStarQuestChestOpen -= OnChestOpen);
        Subscribe(() => Quests.OnCollectStarQuestPopupClose += OnPopupClose, () => Quests.OnCollectStarQuestPopupClose -= OnPopupClose);
    }

    protected override void ShowChestPopup() => Quests.ShowCollectStarQuestPopup();

    protected override void ArrangeAppropriateUI()
    {
        if (Quests.CheckCollectStarQuestRequirements())
            ShowClaimable();
        else
            ShowStars(Quest.currentStarAmount);
    }

    private void ShowStars(int stars) =>
        ShowProgress(Math.Max(stars, 0), Quest.requiredStarAmount, (float)stars / Quest.requiredStarAmount);

    private void Collect(int amount)
    {
        int before = Quest.currentStarAmount - amount;
        ShowStars(before);
        After(Time.FixedDelta, () =>
        {
            _collectParent.WorldPosition = Vector2.Zero;
            _gain.Play($"{amount}");
            _flights.Play(amount, Bar, landed => ShowStars(before + landed), ArrangeAppropriateUI);
        });
    }
}
