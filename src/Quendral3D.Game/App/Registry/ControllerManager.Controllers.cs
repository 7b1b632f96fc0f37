/*
 * Constructs the controllers and attaches most of them as children of the registry. The property
 * initializers run first, from top to bottom, and only then does the constructor body put the
 * finished objects into Children. Four properties are left out of that list and stay null until
 * OnCreate in the other half of the class assigns them. Since every registry constructs its own
 * set, a restart begins with fresh controller state.
 */
namespace Quendral3D.Game.App;

public sealed partial class ControllerManager
{
    /// <summary>The order here is the order in which the controllers are created, started and updated.</summary>
    public ControllerManager() => Children =
    [
        AnalyticsController, FacebookController, GameCenterController, GooglePlayGamesController, UserController,
        NetworkController, SyncController, RankingController, TournamentController, GuildController, GuildBadgeController,
        GuildStarChestController, GuildTournamentController, ConfigController, SceneLoadingController, AudioController,
        SettingsController, NotificationController, PopupController, InformationTextController, AdvertisementController,
        OfferWallController, PurchaseController, CountryFlagController, TimeController, PlayTimeController,
        SessionDataController, PowerUpController, LifeController, RewardController, ReferralController,
        RemoteNotificationController, AdjustController, SubscriptionController, InAppOfferController, SpecialOfferController,
        IncrementalOfferController, CrownRushController, FreeGoldController, DailyRewardController, BattlePassController,
        WheelOfFortuneController, PiggyBankController, ChatController, VibrationController, PairController,
        PerformanceController, QuestController, SaveProgressController, SurveyController, SupportLogController,
        IosSupportController, CrossPromotionController, FriendInviteController, SeasonalEventController, ProfileController,
        ChurnController, ZendeskController, HelpshiftController, GadsmeController, StreakEventController,
        ItemCollectEventController, SkipItsController,
    ];

    /// <summary>
    /// A new controller needs a property here and an entry in Children. With the property alone it
    /// would be constructed but not attached, so it would miss the creation, start and update
    /// steps. Instance is set only in OnCreate, so a controller's constructor cannot yet reach its
    /// siblings through it.
    /// </summary>
    public AnalyticsController AnalyticsController { get; } = new();
    public FacebookController FacebookController { get; } = new();
    public GameCenterController GameCenterController { get; } = new();
    public GooglePlayGamesController GooglePlayGamesController { get; } = new();
    public UserController UserController { get; } = new();
    /// <summary>
    /// NoConnectionPopup asks this one, as it starts, whether to blame the connection or the
    /// server.
    /// </summary>
    public NetworkController NetworkController { get; } = new();
    public SyncController SyncController { get; } = new();
    public RankingController RankingController { get; } = new();
    public TournamentController TournamentController { get; } = new();
    public GuildController GuildController { get; } = new();
    public GuildBadgeController GuildBadgeController { get; } = new();
    public GuildStarChestController GuildStarChestController { get; } = new();
    public GuildTournamentController GuildTournamentController { get; } = new();
    /// <summary>
    /// Constructed here, but its Init is called at the end of OnCreate, after the four late
    /// controllers exist and the frame rate and random seed are set.
    /// </summary>
    public ConfigController ConfigController { get; } = new();
    public SceneLoadingController SceneLoadingController { get; } = new();
    public AudioController AudioController { get; } = new();
    public SettingsController SettingsController { get; } = new();
    public NotificationController NotificationController { get; } = new();
    /// <summary>
    /// Its creation step subscribes to the out-of-space event and may already ask for a message
    /// about start-up problems.
    /// </summary>
    public PopupController PopupController { get; } = new();
    /// <summary>
    /// Its notices have a canvas with an Order of its own, as popups do, so its place in Children
    /// is not what sets the drawing order.
    /// </summary>
    public InformationTextController InformationTextController { get; } = new();
    public AdvertisementController AdvertisementController { get; } = new();
    public OfferWallController OfferWallController { get; } = new();
    public PurchaseController PurchaseController { get; } = new();
    public CountryFlagController CountryFlagController { get; } = new();
    public TimeController TimeController { get; } = new();
    public PlayTimeController PlayTimeController { get; } = new();
    public SessionDataController SessionDataController { get; } = new();
    public PowerUpController PowerUpController { get; } = new();
    public LifeController LifeController { get; } = new();
    public RewardController RewardController { get; } = new();
    public ReferralController ReferralController { get; } = new();
    public RemoteNotificationController RemoteNotificationController { get; } = new();
    public AdjustController AdjustController { get; } = new();
    public SubscriptionController SubscriptionController { get; } = new();
    public InAppOfferController InAppOfferController { get; } = new();
    public SpecialOfferController SpecialOfferController { get; } = new();
    public IncrementalOfferController IncrementalOfferController { get; } = new();
    public CrownRushController CrownRushController { get; } = new();
    public FreeGoldController FreeGoldController { get; } = new();
    public DailyRewardController DailyRewardController { get; } = new();
    public BattlePassController BattlePassController { get; } = new();
    public WheelOfFortuneController WheelOfFortuneController { get; } = new();
    public PiggyBankController PiggyBankController { get; } = new();
    public ChatController ChatController { get; } = new();
    public VibrationController VibrationController { get; } = new();
    public PairController PairController { get; } = new();
    public PerformanceController PerformanceController { get; } = new();
    public QuestController QuestController { get; } = new();
    public SaveProgressController SaveProgressController { get; } = new();
    public SurveyController SurveyController { get; } = new();
    /// <summary>
    /// PopupController writes to this log at every Show. It stands later in Children, so its
    /// creation step follows that of PopupController, yet the object itself already exists by then
    /// because all initializers have run.
    /// </summary>
    public SupportLogController SupportLogController { get; } = new();
    public IosSupportController IosSupportController { get; } = new();
    public CrossPromotionController CrossPromotionController { get; } = new();
    public FriendInviteController FriendInviteController { get; } = new();
    public SeasonalEventController SeasonalEventController { get; } = new();
    /// <summary>
    /// Null until OnCreate, where it is made third of the four late controllers. The null! only
    /// quiets the compiler, so an earlier read gives null. It is not in Children, so the order
    /// stated there does not cover it.
    /// </summary>
    public SELeaderboardController SELeaderboardController { get; private set; } = null!;
    /// <summary>
    /// Also made in OnCreate, right after EventSystemController and before SELeaderboardController.
    /// </summary>
    public InterstitialController InterstitialController { get; private set; } = null!;
    public ProfileController ProfileController { get; } = new();
    public ChurnController ChurnController { get; } = new();
    public ZendeskController ZendeskController { get; } = new();
    public HelpshiftController HelpshiftController { get; } = new();
    public GadsmeController GadsmeController { get; } = new();
    public StreakEventController StreakEventController { get; } = new();
    /// <summary>
    /// The last of the four made in OnCreate, so the other three are already assigned when its
    /// constructor runs.
    /// </summary>
    public EventCycleController EventCycleController { get; private set; } = null!;
    /// <summary>
    /// The first of the four made in OnCreate, although it is declared last among them. Their order
    /// is set by the assignments there, not by the order of these properties.
    /// </summary>
    public EventSystemController EventSystemController { get; private set; } = null!;
    public ItemCollectEventController ItemCollectEventController { get; } = new();
    /// <summary>
    /// Last in Children as well, so its creation, start and update come after those of the other
    /// attached controllers.
    /// </summary>
    public SkipItsController SkipItsController { get; } = new();
}
