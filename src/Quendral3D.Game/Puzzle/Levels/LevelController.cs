namespace Quendral3D.Game.Puzzle;

/// <summary>Loads the record of the player's level, lays its design over it and hands it to the generator.</summary>
public sealed partial class LevelController(LevelGeneratorController generator, Camera gameCamera) : Node
{
    private const string NotificationPromptSetting = "OneSignalNotificationSubscribeStatus";

    private LevelDTO? _currentLevel;

    /// <summary>The rules that a level is played by.</summary>
    public enum LevelType
    {
        Normal = 0,
        Challenge = 1,

        /// <summary>Won by matching the goal items, with the others still on the board.</summary>
        Scavenger = 2,
    }

    /// <summary>The level loaded last; an empty record between levels.</summary>
    public LevelDTO CurrentLevel => _currentLevel ??= new LevelDTO();

    public LevelGeneratorController LevelGeneratorController => generator;

    /// <summary>False when there is no record of the level, which then must not be played: its board would be empty.</summary>
    public bool LoadLevel(int levelId)
    {
        if (levelId < 1)
        {
            _currentLevel = TestLevel(levelId);
            return true;
        }

        _currentLevel = LoadLevelData(levelId);
        if (_currentLevel is null)
            return false;

        if (!CurrentLevel.isTutorialLevel)
            SetConfigOverrideOnCurrentLevel(levelId);
        DropUnknownKinds(CurrentLevel);
        return true;
    }

    public void SetConfigOverrideOnCurrentLevel(int level) =>
        UseConfigLevelDesignDataForLevel(level, CurrentLevel, GetScriptedLevelDataConfig(), GetCycleLevelDataConfig());

    public void PrepareLevel()
    {
        if (CurrentLevel.isTutorialLevel)
            generator.PrepareLevelGenerationFromTutorialData(CurrentLevel.tutorialItems);
        else
            generator.PrepareLevelGeneration(CurrentLevel);
    }

    public void PrepareLevelFromProgressData(List<ProgressItem> progressItems) =>
        generator.PrepareLevelGenerationFromProgressData(CurrentLevel, progressItems);

    /// <summary>Marks the board as in play, and asks for permission to notify once the player has come back for a second level.</summary>
    public void StartLevel()
    {
        if (Prefs.GetInt(NotificationPromptSetting) == 0 && Controllers.UserController.GetUserLevel() > 1)
        {
            Prefs.SetInt(NotificationPromptSetting, 1);
            VeskLocalNotificationController.Instance.RegisterForLocalNotifications();
        }

        generator.StartLevelGeneration();
    }

    public void StopLevel() => generator.StopLevelGeneration();

    public void DestroyLevel()
    {
        generator.DestroyLevelGeneration();
        UnloadLevel();
    }

    public void UnloadLevel() => _currentLevel = null;

    public Bounds GetOrthographicCameraBounds() => CommonUtil.OrthographicBounds(gameCamera);

    /// <summary>What the levels below the first load: a plain board for trying things out, with no design over it.</summary>
    private static LevelDTO TestLevel(int levelId) => new() { levelId = levelId, rowCount = 6, columnCount = 10, levelTime = 360 };

    /// <summary>Every copy of such a kind goes, and its goal with it, so that the board stays whole triples and can be won.</summary>
    private static void DropUnknownKinds(LevelDTO level)
    {
        SortedSet<PairMatchItemTypes> dropped = [];
        level.goalItems.RemoveAll(IsUnknown);
        level.scriptedItems.RemoveAll(IsUnknown);
        level.itemsToAvoid.RemoveAll(IsUnknown);
        level.tutorialItems.RemoveAll(item => IsUnknown(item.pairMatchItemType));
        if (dropped.Count > 0)
            Log.Error($"The level names kinds that the catalogue lacks -> {string.Join(", ", dropped)}");

        bool IsUnknown(PairMatchItemTypes kind)
        {
            bool isUnknown = !Controllers.PairController.HasConfigForType(kind);
            if (isUnknown)
                dropped.Add(kind);
            return isUnknown;
        }
    }
}
