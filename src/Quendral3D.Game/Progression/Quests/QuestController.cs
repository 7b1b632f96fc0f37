namespace Quendral3D.Game.Progression;

/// <summary>The two standing quests, a chest every few levels and one for collected stars. Their state is in the player record.</summary>
public sealed class QuestController : Node
{
    /// <summary>Raised with all that the chest gives, before it is granted.</summary>
    public event Action<ItemRewards>? OnReachLevelQuestChestOpen;

    [Named]
    public event Action? OnReachLevelQuestPopupOpen;

    public event Action? OnReachLevelQuestPopupClose;

    /// <inheritdoc cref="OnReachLevelQuestChestOpen"/>
    public event Action<ItemRewards>? OnCollectStarQuestChestOpen;

    [Named]
    public event Action? OnCollectStarQuestPopupOpen;

    public event Action? OnCollectStarQuestPopupClose;

    private static UserController User => Controllers.UserController;

    private static CollectStarQuestDTO StarQuest => User.GetCollectStarQuestQuest();

    public bool CheckReachLevelQuestRequirements() => User.GetUserLevel() >= User.GetReachLevelQuest().requiredLevel;

    public void ResetReachLevelQuest() => User.SetCurrentReachLevelQuest();

    public bool CheckCollectStarQuestRequirements() => StarQuest.currentStarAmount >= StarQuest.requiredStarAmount;

    public void ResetCollectStarQuest() =>
        User.SetCollectStarQuest(new(Controllers.ConfigController.QuestChestConfig.starChestFrequency, currentStarAmount: 0));

    /// <summary>Stars beyond what the chest needs are dropped.</summary>
    public void IncreaseQuestStarCollectAmount(int starAmount)
    {
        if (CheckCollectStarQuestRequirements())
            return;

        var quest = StarQuest;
        quest.currentStarAmount += Math.Min(starAmount, quest.requiredStarAmount - quest.currentStarAmount);
        User.SetCollectStarQuest(quest);
    }

    /// <summary>Notes the stars for the menu's bars to fly in, and whether a chest waits there.</summary>
    public void SetSessionStarCollectVariables(int starAmount)
    {
        var session = Controllers.SessionDataController;
        session.LastQuestStarCollectAmount = starAmount;
        session.LastTournamentStarCollectAmount = starAmount;
        session.ShouldReturnMainMenuForChest = CheckCollectStarQuestRequirements();
    }

    /// <summary>Opens the level chest, whether or not the quest is complete.</summary>
    public void ShowReachLevelQuestPopup() => ShowChest(
        QuestChest.Level,
        total => OnReachLevelQuestChestOpen?.Invoke(total),
        ResetReachLevelQuest,
        () => OnReachLevelQuestPopupOpen?.Invoke(),
        () => OnReachLevelQuestPopupClose?.Invoke());

    /// <summary>Opens the star chest, whether or not the quest is complete.</summary>
    public void ShowCollectStarQuestPopup() => ShowChest(
        QuestChest.Star,
        total => OnCollectStarQuestChestOpen?.Invoke(total),
        ResetCollectStarQuest,
        () => OnCollectStarQuestPopupOpen?.Invoke(),
        () => OnCollectStarQuestPopupClose?.Invoke());

    protected override void OnCreate() => User.OnUserCleared += () =>
    {
        QuestChestDraw.Forget(QuestChest.Level.Type);
        QuestChestDraw.Forget(QuestChest.Star.Type);
    };

    private static void ShowChest(QuestChest chest, Action<ItemRewards> announce, Action resetQuest, Action onOpen, Action onClose)
    {
        var rewards = Controllers.RewardController;
        var draw = QuestChestDraw.For(
            chest.Type, () => new(rewards.CalculateQuestRewardChest(), rewards.CalculateQuestChestRVRewards()));
        Controllers.PopupController.ShowChestRewardPopup(new ChestRewardRVPopupArgs(
            chest.Type, draw.Chest, draw.Videos, User.GetChestRVLimit(draw.Watched), chest.Open, chest.Closed, Claim, onOpen, onClose,
            draw.Watched, watched => QuestChestDraw.CountVideo(chest.Type, watched)));

        void Claim(ItemRewards total, ItemRewards fromVideos) => Prefs.SaveTogether(() =>
        {
            announce(total);
            rewards.ClaimQuestRewardChest(total, chest.AnalyticsSource);
            resetQuest();
            QuestChestDraw.Forget(chest.Type);
        });
    }
}
