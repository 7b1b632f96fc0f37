/*
 * Builds the gallery entries that show a level in play: goals, boards, billboard, live events and
 * the win. Most start a level through the driver and differ in the level number and in
 * SettleSeconds, which picks the moment of the animation. ResumeWithAPartialGoal first saves a
 * board of its own for the level to resume, and ScoreForEvents launches the game at a date with
 * events.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>Whole levels: the tutorial, the goal panel, boards of each type and the win.</summary>
internal static class LevelScreens
{
    /// <summary>
    /// Each number becomes an entry of its own, so 24 gives "level-board-24"; adding a level here
    /// is enough to show it.
    /// </summary>
    private static readonly int[] ShownBoards = [2, 10, 24, 30, 99, 100, 105];

    public static IEnumerable<GalleryScreen> All =>
    [
        new("level-tutorial", game => game.StartLevel(1)) { SettleSeconds = 1 },
        new("level-goal-preview", game => ShowGoalPreview(game, 10)) { SettleSeconds = 1.1 },
        new("level-goal-preview-five", game => ShowGoalPreview(game, 99)) { SettleSeconds = 1.1 },
        new("level-goal-flight", game => ShowGoalPreview(game, 99)) { SettleSeconds = 1.55 },
        new("level-goal-fly-in", game => game.StartLevel(10).Match(PairMatchItemTypes.Football)) { SettleSeconds = 0.55 },
        new("level-goal-met", game => game.StartLevel(1).Match(PairMatchItemTypes.Clover)) { SettleSeconds = 1.3 },
        new("level-goal-resumed-partial", ResumeWithAPartialGoal) { SettleSeconds = 3 },
        .. ShownBoards.Select(level => new GalleryScreen($"level-board-{level}", game => game.StartLevel(level)) { SettleSeconds = 3 }),
        new("level-billboard-merge", game => game.StartLevel(12).Match(PairMatchItemTypes.BillboardAds)) { SettleSeconds = 0.25 },
        new("level-live-events", game => ScoreForEvents(game, level: 99)) { LaunchesItself = true },
        new("level-live-events-no-goals", game => ScoreForEvents(game, level: 105)) { LaunchesItself = true },
        new("level-confetti", game =>
        {
            // The settle time starts only when the first confetti exists, so the 0.8 seconds do
            // not depend on how long the win takes.
            game.StartLevel(2).WinLevel();
            game.WaitUntil(() => game.Gameplay.Confetti.Children.Count > 0);
        }) { SettleSeconds = 0.8 },
    ];

    /// <summary>
    /// Returns as soon as play begins, while the goals are still on their way. The two screens of
    /// level 99 share it: 1.1 seconds catches the preview, 1.55 the flight.
    /// </summary>
    private static void ShowGoalPreview(GameDriver game, int level) =>
        game.OpenLevel(level).WaitThroughAds(() => game.Play.CurrentState == GameStates.InGame);

    /// <summary>A saved board with two footballs, no whole triple of them, and six rugby balls: the football goal reads 0.</summary>
    private static void ResumeWithAPartialGoal(GameDriver game)
    {
        // Eleven items in all, in this order. The baseballs make one whole triple and the rugby
        // balls two.
        PairMatchItemTypes[] kinds = [.. Enumerable.Repeat(PairMatchItemTypes.Football, 2), .. Enumerable.Repeat(PairMatchItemTypes.RugbyBall, 6),
            .. Enumerable.Repeat(PairMatchItemTypes.Baseball, 3)];
        // Items are laid in rows of four with x from -3 to 3, y rising by 1 per row and z cycling
        // through 13, 15 and 17. Item 10 lands at (1, 3, 15).
        Controllers.SaveProgressController.SaveProgressDataToLocal(new()
        {
            LevelId = 10,
            RemainingSeconds = 200,
            LevelType = LevelController.LevelType.Scavenger,
            ProgressItems = [.. kinds.Select((kind, i) => new ProgressItem
            {
                PairMatchItemType = kind,
                ItemPosition = new PointDTO(i % 4 * 2 - 3, 1 + i / 4, 13 + i % 3 * 2),
            })],
        });
        // The number must match the saved LevelId, and the save must come first, or the level
        // would start without this board.
        game.StartLevel(10);
    }

    private static void ScoreForEvents(GameDriver game, int level)
    {
        // On this date the collect event runs, and the match below uses the item it currently asks
        // for. The launch happens here, so callers set LaunchesItself.
        game.LaunchIntoEvents("2030-01-12 12:00", level).StartLevel().Pass(2);
        game.Match(Controllers.ItemCollectEventController.GetCurrentRequiredItem());
    }
}
