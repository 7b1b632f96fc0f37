/*
 * Sends the analytics events for progress through levels and missions. The public calls pack their
 * arguments into LevelFacts or MissionFacts and pass them to SendLevel or SendMission, which
 * schedule the event with the publisher layer. Both end in Track, which uses a tracker kept by the
 * layer to open an entry at the start, add the elapsed time to later events and close the entry at
 * the end.
 */
using Extras = System.Collections.Generic.Dictionary<string, object?>;

namespace Quendral3D.Game.Services;

public static partial class OrmelAnalytics
{
    /// <summary>
    /// Start opens a tracker entry, Step reads its time and leaves it open, and End reads the time
    /// and closes it.
    /// </summary>
    private enum Stage { Start, Step, End }

    public static void LevelStart(
        int levelNum, int? attemptNum, int? score, string? levelCollection1, string? levelCollection2, string missionType,
        string missionName, Extras? additionalData, bool? isTutorial = null)
    {
        // These go into the layer's global parameters before the event is scheduled. False or null
        // leaves the values there as they are.
        if (isTutorial == true)
            (Layer.GlobalParameters["isTutorial"], Layer.GlobalParameters["tutorialMission"]) = (true, missionName);
        SendLevel("level_start", Stage.Start, additionalData,
            new(levelNum, attemptNum, score, levelCollection1, levelCollection2, missionType, missionName));
    }

    /// <summary>
    /// The attempt comes late in this list but second in LevelFacts. Attempt and score are both
    /// integers, so swapping them in the constructor call would still compile.
    /// </summary>
    public static void LevelStep(
        int level, int score, string? levelCollection1, string? levelCollection2, string missionType, string missionName, int? attemptNum,
        Extras? additionalData) =>
        SendLevel("level_step", Stage.Step, additionalData,
            new(level, attemptNum, score, levelCollection1, levelCollection2, missionType, missionName));

    /// <summary>
    /// Completion is the level event that passes a reward on; the others leave it null.
    /// </summary>
    public static void LevelComplete(
        int level, int attemptNum, int? score, Reward? reward, string? levelCollection1, string? levelCollection2, string missionType,
        string missionName, Extras? additionalData) =>
        SendLevel("level_complete", Stage.End, additionalData,
            new(level, attemptNum, score, levelCollection1, levelCollection2, missionType, missionName), reward);

    /// <summary>
    /// Closes the level's tracker entry just as completion does, so the next try needs a new
    /// LevelStart.
    /// </summary>
    public static void LevelFail(
        int level, int? attemptNum, int? score, string? levelCollection1, string? levelCollection2, string missionType, string missionName,
        Extras? additionalData) =>
        SendLevel("level_fail", Stage.End, additionalData,
            new(level, attemptNum, score, levelCollection1, levelCollection2, missionType, missionName));

    /// <summary>Unlike its siblings, this takes the mission's name before its type.</summary>
    public static void LevelAbandoned(
        int level, int attemptNum, int? score, string? levelCollection1, string? levelCollection2, string missionName, string missionType,
        Extras? additionalData) =>
        SendLevel("level_abandoned", Stage.End, additionalData,
            new(level, attemptNum, score, levelCollection1, levelCollection2, missionType, missionName));

    /// <summary>
    /// A mission has no score yet at its start, so null takes that place in MissionFacts.
    /// </summary>
    public static void MissionStarted(
        bool isTutorial, string missionType, string missionName, string missionID, int? missionAttempt, Extras? additionalData) =>
        SendMission("mission_started", Stage.Start, additionalData,
            new(isTutorial, missionType, missionName, missionID, null, missionAttempt));

    public static void MissionStep(
        bool isTutorial, string missionType, string missionName, string missionID, int userScore, int? missionAttempt,
        Extras? additionalData) =>
        SendMission("mission_step", Stage.Step, additionalData,
            new(isTutorial, missionType, missionName, missionID, userScore, missionAttempt));

    /// <summary>
    /// The event's name is "mission_complete", without the final d of the method's name.
    /// </summary>
    public static void MissionCompleted(
        bool isTutorial, string missionType, string missionName, string missionID, int userScore, int? missionAttempt,
        Extras? additionalData, Reward? reward = null) =>
        SendMission("mission_complete", Stage.End, additionalData,
            new(isTutorial, missionType, missionName, missionID, userScore, missionAttempt), reward);

    /// <summary>
    /// The level's number as text is both the levelNum value and the tracker key. Track stands last
    /// in the chain, so the attempt is read before Track opens or closes the entry.
    /// </summary>
    private static void SendLevel(string name, Stage stage, Extras? additionalData, LevelFacts level, Reward? reward = null) =>
        Layer.Schedule(name, additionalData, e => e
            .With("levelNum", level.Id).With("levelAttempt", Layer.Levels.Attempt(level.Id, level.Attempt))
            .With("levelCollection1", level.Collection1).With("levelCollection2", level.Collection2)
            .With("missionType", level.MissionType).With("missionName", level.MissionName)
            .With("userScore", level.Score).With("reward", reward)
            .Track(Layer.Levels, stage, level.Id, level.MissionName));

    /// <summary>
    /// Works as SendLevel does, but with the Missions tracker and the caller's own mission id as
    /// the key. The id must be the same from start to end for the events to meet the same entry.
    /// </summary>
    private static void SendMission(string name, Stage stage, Extras? additionalData, MissionFacts mission, Reward? reward = null) =>
        Layer.Schedule(name, additionalData, e => e
            .With("isTutorial", mission.IsTutorial).With("missionType", mission.Type).With("missionName", mission.Name)
            .With("missionID", mission.Id).With("missionAttempt", Layer.Missions.Attempt(mission.Id, mission.Attempt))
            .With("userScore", mission.Score).With("reward", reward)
            .Track(Layer.Missions, stage, mission.Id, mission.Name));

    /// <summary>
    /// A start event carries no timeInLevel, since the clock is only being set.
    /// </summary>
    private static void Track(this PublisherEvent e, ProgressTracker tracker, Stage stage, string id, string missionName)
    {
        if (stage == Stage.Start)
            tracker.Start(id, missionName, Layer.TimeInApp);
        else
            e.With("timeInLevel", tracker.SecondsSinceStart(id, Layer.TimeInApp));
        // Closing must follow the time lookup above, which needs the entry.
        if (stage == Stage.End)
            tracker.Close(id);
    }

    /// <summary>
    /// The attempt comes before the score here, but after it in MissionFacts.
    /// </summary>
    private sealed record LevelFacts(
        int Number, int? Attempt, int? Score, string? Collection1, string? Collection2, string MissionType, string MissionName)
    {
        /// <summary>
        /// The tracker takes text keys, so level 12 is tracked as "12".
        /// </summary>
        public string Id => Number.ToString();
    }

    private sealed record MissionFacts(bool IsTutorial, string Type, string Name, string Id, int? Score, int? Attempt);
}
