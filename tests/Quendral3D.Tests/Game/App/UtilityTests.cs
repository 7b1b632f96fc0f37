/*
 * Covers the game's static helpers: delayed actions and coroutines, seeded shuffles, text
 * conversion, and the logger with its global switch. Tests that need time or randomness start
 * their own GameDriver and dispose of it, because the helpers work on shared static state. The
 * coroutine and logger tests collect what happened, in order, and compare the whole list, so a
 * call too many fails as surely as one missing.
 */
using System.Text;

namespace Quendral3D.Tests;

/// <summary>Delayed actions, shuffles, text conversion and the logger.</summary>
public sealed class UtilityTests
{
    [Fact]
    public void DelayedActionsWaitInGameTimeAndOutliveTheirScene()
    {
        using var game = new GameDriver().StartEngine();
        Scenes.Register("Next", () => new Scene());
        List<string> calls = [];
        VeskCoroutineController.DoAfterGivenTime(0, () => calls.Add("at once"));
        VeskCoroutineController.DoAfterGivenTime(1, () => calls.Add("later"));
        // Even a delay of zero doesn't run inside the call; the action waits for a later frame.
        Assert.Empty(calls);

        // With game time stopped, two seconds release only the zero delay. The one-second action
        // starts counting down once the scale is back at 1, and the scene change in between
        // doesn't cancel it.
        Time.Scale = 0;
        Scenes.Load("Next");
        game.Pass(2);
        Assert.Equal(["at once"], calls);
        Time.Scale = 1;
        game.Pass(1);
        Assert.Equal(["at once", "later"], calls);
    }

    [Fact]
    public void RoutinesRunInTurnAndStopByNameOrHandle()
    {
        using var game = new GameDriver().StartEngine();
        var inScene = Scenes.Active.Add(new VeskCoroutineController());
        Assert.Same(inScene, VeskCoroutineController.Instance);
        List<string> calls = [];

        // The slower routine comes first on purpose: run side by side, "quick" would finish before
        // "slow".
        VeskCoroutineController.ProcessMultipleChildCoroutines([Note("slow", 1), Note("quick", 0.1f)], () => calls.Add("done"));
        VeskCoroutineController.StartChildCoroutine("name", Note("named", 0.5f));
        var handle = VeskCoroutineController.StartChildCoroutine(Note("handled", 0.5f));
        VeskCoroutineController.StopChildCoroutine("name");
        // Passed by reference so that the stopped handle is also set to null.
        VeskCoroutineController.StopChildCoroutine(ref handle);
        game.Pass(2);

        Assert.Equal(["slow", "quick", "done"], calls);
        Assert.Null(handle);

        IEnumerator<Wait> Note(string name, float seconds)
        {
            yield return Wait.Seconds(seconds);
            calls.Add(name);
        }
    }

    [Fact]
    public void ShufflesDifferWithinAFrameAndRepeatWithTheSeed()
    {
        var (first, second) = TwoShuffles();

        Assert.NotEqual(first, second);
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
        Assert.Equal(second, TwoShuffles().Second);

        static (List<int> First, List<int> Second) TwoShuffles()
        {
            using var game = new GameDriver(seed: 7).StartEngine();
            var numbers = Enumerable.Range(0, 20);
            // Both results are drawn in the same frame, and they must still differ. Asking for 99
            // of 20 elements is allowed. They are finished lists, so they stay usable after the
            // driver is disposed on return.
            return (numbers.ToList().Chain(CommonUtil.ShuffleList), CommonUtil.GetRandomElementsFromList(numbers, 99));
        }
    }

    [Fact]
    public void NeighbouringSeedsPlayDifferentGames()
    {
        // The first numbers of generators with nearby seeds move in even steps, and two of them in a row end up nearly alike.
        static string NicknameWithSeed(int seed)
        {
            // Disposed before the next seed starts, so the three games run one after another and
            // not on top of each other.
            using var game = GameDriver.InMenu(seed);
            return Controllers.UserController.GetNickname();
        }

        Assert.Equal(3, new[] { 1, 2, 7 }.Select(NicknameWithSeed).Distinct().Count());
    }

    [Fact]
    public void TextIsConverted()
    {
        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", CommonUtil.ComputeSha256Hash(""));
        // The double space survives. In the next line a run of capitals stays one word, and its
        // last capital goes with the lowercase letters after it.
        Assert.Equal("New  South Wales", CommonUtil.UppercaseEveryFirst("new  south wales"));
        Assert.Equal("Show RV Button", CommonUtil.SplitCamelCase("ShowRVButton"));
        // "é" takes two bytes in UTF-8, so the round trip fails if characters are treated as
        // single bytes.
        Assert.Equal("é", CommonUtil.ConvertHexToString(CommonUtil.ConvertStringToHex("é", Encoding.UTF8), Encoding.UTF8));
        Assert.True(CommonUtil.AreStringsEqualCompletely(null, ""));
        // Names must match in case, and the number "1" is refused, although .NET's own enum
        // parsing accepts numerals.
        Assert.Equal(
            [TrackerTypes.Organic, TrackerTypes.None, TrackerTypes.None],
            new[] { "Organic", "organic", "1" }.Select(CommonUtil.GetTrackerTypeEnumValueFromString));
    }

    [Fact]
    public void TheLoggerWritesOnlyWhenSwitchedOnAndFromItsLevelUp()
    {
        using var game = new GameDriver().StartEngine();
        var logger = new VeskLogController(VeskLogLevels.Warning, "Shop");

        logger.Log("switched off");
        VeskLogController.IsLoggingEnabled = true;
        logger.Log(VeskLogLevels.Log, "too low");
        // Without a level the message takes the logger's own, here Warning, and so passes its
        // filter. An explicit empty tag, as in the next call, drops the prefix.
        logger.Log("tagged");
        logger.Log(VeskLogLevels.Error, "bare", "");
        // The switch is static and outlives this logger, so it is turned off again before the
        // assertion can fail.
        VeskLogController.IsLoggingEnabled = false;

        Assert.Equal([(LogType.Warning, "[Shop] -> tagged"), (LogType.Error, "bare")], Log.Entries.Select(e => (e.Type, e.Message)));
    }
}
