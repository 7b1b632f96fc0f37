/*
 * Checks how level records, level designs and item packs are looked up, and how KindChooser turns
 * a level record into the list of kinds on its board. The tests overwrite a setting or a config
 * object reached through the static Controllers, then call the lookup directly; the last one goes
 * on to play a level to its win. xUnit builds a new instance of the class for each test case, so a
 * case starts with its own GameDriver in the menu and disposes it when done. A board holds rows
 * times columns items, and a chosen kind stands for one triple of them.
 */
using static Quendral3D.Protocol.PairMatchItemTypes;

namespace Quendral3D.Tests;

/// <summary>Level records, designs and packs.</summary>
public sealed class LevelDataTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InMenu();

    private static ConfigController Config => Controllers.ConfigController;

    private static PairController Catalogue => Controllers.PairController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheScriptedLevelsKeepTheirKindsApartAndFitThePanel()
    {
        var levels = Config.LevelDesignScriptedDefaultConfig.levelConfigs;
        Assert.Equal(99, levels.Count);
        // The list is zero-based, so index 98 is level 99. The goal count of 21 includes repeats
        // of a kind, while the panel check below uses Distinct, because a kind takes one slot
        // however often it is listed.
        Assert.Equal((18, 486, 21, 33), (levels[98].rows, levels[98].time, levels[98].goalItems.Count, levels[98].scriptedItems.Count));
        Assert.All(levels, level =>
        {
            Assert.InRange(level.goalItems.Distinct().Count(), 1, ScavengerHuntGoalController.SlotCount);
            Assert.Empty(level.goalItems.Intersect(level.scriptedItems));
            Assert.Empty(level.goalItems.Concat(level.scriptedItems).Intersect([Campfire, SpiralLollipop, BillboardAds]));
            Assert.All(level.goalItems.Concat(level.scriptedItems), kind => Assert.True(Catalogue.HasConfigForType(kind), $"{kind}"));
        });
    }

    [Theory]
    [InlineData("1 | a | 3x3 | 9 | Apple*2 |", "make 6 items")]
    [InlineData("1 | a | 3x3 | 9 | Appel*3 |", "Appel")]
    [InlineData("2 | a | 3x3 | 9 | Apple*3 |", "Expected level 1")]
    public void AFaultyLineIsReportedWithItsNumber(string line, string reason) =>
        Assert.Matches($"line 2: .*{reason}", Assert.Throws<FormatException>(() => ScriptedLevels.Parse($"# levels\n{line}")).Message);

    [Fact]
    public void TheListRepeatsItsLastTwentyIdsAndFallsBackToTheShippedOne()
    {
        // Ids 2 to 500 are stored in descending order, so the lookup may not rely on the list
        // being sorted. Id 1 is left out on purpose for the tutorial check below.
        var list = new LevelsDTO { levels = [.. Enumerable.Range(2, 499).Reverse().Select(id => new LevelDTO { levelId = id })] };
        Prefs.SetString(ConfigController.LevelsSetting, Json.Write(list));
        // The last twenty ids are 481 to 500. Level 501 starts the first repeat at 481, 520 ends
        // it at 500, and 521 starts the next one at 481.
        Assert.Equal([500, 481, 500, 481], new[] { 500, 501, 520, 521 }.Select(level => LevelController.LoadLevelData(level)?.levelId));
        Assert.True(LevelController.LoadLevelData(1)?.isTutorialLevel);

        // None of these texts yields a usable list: broken JSON, null, an object without levels
        // and an array of the wrong shape. The shipped list must answer instead, where level 41
        // lands on id 21, one turn of twenty earlier.
        foreach (string unusable in (string[])["{", "null", "{}", "[]"])
        {
            Prefs.SetString(ConfigController.LevelsSetting, unusable);
            Assert.Equal(21, LevelController.LoadLevelData(41)?.levelId);
        }
    }

    [Fact]
    public void DesignsComeFromTheScriptThenTheOverridesThenTheCycle()
    {
        Config.LevelDesignCycleOverridesConfig.levelConfigs.Add(new LevelConfig { level = 50, time = 1 });
        // Level 50 has both a script and the override added above; its 567 rather than 1 shows
        // that the script wins. Level 100 is the first one past the 99 scripted levels.
        int[] levels = [50, 100, 105, 139, 140];
        Assert.Equal([567, 2000, 480, 300, 2000], levels.Select(level => LevelController.GetLevelConfigForLevel(level).time));

        // A fresh LevelDesignDTO takes the cycle's entries away, and the lookup for level 100 must
        // still give a design with the same time.
        Config.LevelDesignCycleDefaultConfig = new LevelDesignDTO();
        Assert.Equal(2000, LevelController.GetLevelConfigForLevel(100).time);
    }

    [Fact]
    public void PacksCostWhatTheRemoteListOrElseTheTableSaysAndTheLastWaitForTheirDate()
    {
        // One remote offset covers Pack1 alone, which therefore costs 4. Pack2 and Pack37 lie
        // beyond the end of that list and get 3 and 20 from the built-in table.
        Config.PackOffsetDTO = new PackOffsetDTO { offsets = [4] };
        PairMatchPacks[] packs =
            [PairMatchPacks.Default, PairMatchPacks.Pack1, PairMatchPacks.Pack2, PairMatchPacks.Pack37, PairMatchPacks.Pack38];
        Assert.Equal([25, 4, 3, 20, 25], packs.Select(Catalogue.GetPairMatchPackLevelOffset));
        // The last pack is its own successor, so callers get a valid pack at the end of the list.
        Assert.Equal(PairMatchPacks.Pack221, Catalogue.GetNextPairMatchPack(PairMatchPacks.Pack221));

        const int FirstUnlock = 1707120000;
        var clock = Controllers.TimeController;
        // SetDebugTime takes the distance from the present server time, not a timestamp. At the
        // FirstUnlock second itself Pack204 is still the newest open pack, so asking from Pack210
        // leads back to it; 1.1 seconds later Pack205 is open.
        clock.SetDebugTime(FirstUnlock - clock.GetServerUTCTimestamp());
        Assert.Equal(PairMatchPacks.Pack204, Catalogue.GetNextPairMatchPack(PairMatchPacks.Pack210));
        _game.Pass(1.1);
        Assert.Equal(PairMatchPacks.Pack205, Catalogue.GetLastPairMatchPack());
    }

    [Fact]
    public void ANormalLevelTakesItsScriptThenTheNewestPackThenWhatThePlayerOwns()
    {
        Controllers.UserController.SetLastEarnedPairMatchPack(PairMatchPacks.Pack1);
        var kinds = KindChooser.Choose(new LevelDTO { rowCount = 30, columnCount = 9, scriptedItems = [Bone, Bone] });

        // 30 x 9 makes 270 items, or 90 triples. Bone is scripted twice and keeps both places,
        // which leaves 89 distinct kinds. Eight kinds of Pack1 follow, compared in sorted order
        // because their order in the list is not fixed, and the Default pack supplies the other
        // 80.
        Assert.Equal((90, 89), (kinds.Count, kinds.Distinct().Count()));
        Assert.Equal([Bone, Bone], kinds[..2]);
        Assert.Equal(Catalogue.GetPairMatchItemTypesFromPack(PairMatchPacks.Pack1), kinds[2..10].Order());
        Assert.All(kinds[10..], kind => Assert.Equal(PairMatchPacks.Default, Catalogue.GetConfigForType(kind).PairMatchPack));
        Assert.Empty(kinds.Intersect([Broom, Candy, Carrot, Fork, Spoon, TextF, TextJ, Top]));

        Controllers.UserController.SetHelperTier(4);
        // 6 x 9 makes 54 items and so 18 kinds; helper tier 4 takes three of them away.
        Assert.Equal(15, KindChooser.Choose(new LevelDTO { rowCount = 6, columnCount = 9 }).Count);
    }

    [Fact]
    public void TagsAndCategoriesFillTheirQuotasInTurn()
    {
        // Ten kinds are needed. 25 percent of ten is 2.5 and gives 2 vehicles, 35 percent is 3.5
        // and gives 4 foods, so both halves end on the even number. The secondary category fills
        // the last 4. The scripted Bone gets no place at the front in this Challenge level.
        var records = KindChooser.Choose(new LevelDTO
        {
            levelType = LevelController.LevelType.Challenge,
            rowCount = 10,
            columnCount = 3,
            scriptedItems = [Bone],
            pairMatchTags = [PairMatchTags.Vehicle],
            tagsPercent = [25],
            pairMatchCategoryPrimary = PairMatchCategories.Food,
            mainCategoryPercent = 35,
            pairMatchCategorySecondary = PairMatchCategories.Letters,
        }).ConvertAll(Catalogue.GetConfigForType);

        Assert.Equal(10, records.Count);
        Assert.All(records[..2], record => Assert.Contains(PairMatchTags.Vehicle, record.PairMatchTags));
        Assert.All(records[2..6], record => Assert.Equal(PairMatchCategories.Food, record.PairMatchCategory));
        Assert.All(records[6..], record => Assert.Equal(PairMatchCategories.Letters, record.PairMatchCategory));
    }

    /// <summary>
    /// Two of the ten kinds are goals, which leaves eight that may be duplicated. Three duplicates
    /// give 10 - 3 = 7 distinct kinds, eight leave all ten distinct, and nine leave 3, the two
    /// goals and one other. Equal dupsMin and dupsMax fix the count, so chance cannot change the
    /// outcome.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(8, 10)]
    [InlineData(9, 3)]
    public void DuplicatesNeverTouchTheGoals(int duplicates, int distinctOutcome)
    {
        var level = new LevelDTO { levelType = LevelController.LevelType.Scavenger, rowCount = 10, columnCount = 3 };
        (level.goalItems, level.dupsMin, level.dupsMax) = ([Bone, Fork], duplicates, duplicates);
        var kinds = KindChooser.Choose(level);

        Assert.Equal([Bone, Fork], kinds.Where(level.goalItems.Contains));
        Assert.Equal((10, distinctOutcome), (kinds.Count, kinds.Distinct().Count()));
    }

    [Fact]
    public void AHeapIsFilledInOtherColoursThanItsGoalsWhileThereAreAny()
    {
        // Reads the first tag as the colour, so it relies on the records listing their colour tag
        // first.
        PairMatchTags ColourOf(PairMatchItemTypes kind) => Catalogue.GetConfigForType(kind).PairMatchTags[0];
        var level = new LevelDTO
        {
            levelType = LevelController.LevelType.Scavenger,
            rowCount = 15,
            columnCount = 9,
            goalItems = [Apple],
            pairMatchCategoryPrimary = PairMatchCategories.Food,
            mainCategoryPercent = 100,
        };
        var food = Catalogue.GetPairMatchItemConfigsFromCategory(PairMatchCategories.Food).Select(config => config.PairMatchItemType).ToList();
        // Without another red food in the catalogue the final assertion would pass without proving
        // anything.
        Assert.Contains(food, kind => kind != Apple && ColourOf(kind) == PairMatchTags.Red);

        // The goal comes first in the list, so the slice leaves out Apple, which is red itself.
        var filled = KindChooser.Choose(level)[1..];

        Assert.True(filled.Count > 20);
        Assert.DoesNotContain(filled, kind => ColourOf(kind) == PairMatchTags.Red);
    }

    [Fact]
    public void UnknownKindsAreDroppedAndGoalsBeyondThePanelStillCount()
    {
        PairMatchItemTypes[] goals = [Apple, Banana, Cow, Dice, Egg, Frog, Ghost];
        // Index 2 is level 3. The unknown kind 9999 is dropped, leaving seven goals on a board of
        // 27 items, while the panel shows six cards.
        Config.LevelDesignScriptedDefaultConfig.levelConfigs[2] =
            new LevelConfig { levelType = "SCAVENGER", rows = 3, columns = 9, time = 99, goalItems = [(PairMatchItemTypes)9999, .. goals] };
        _game.StartLevel(3).Pass(0.5);
        Assert.Equal((27, 6), (_game.Items.Count, _game.Shown<GoalCard>().Count));

        // Six goals are met here, as many as there are cards, yet the level must go on until the
        // seventh is matched too.
        Array.ForEach(goals[..^1], _game.Match);
        Assert.Equal(GameStates.InGame, _game.Play.CurrentState);
        _game.Match(Ghost);
        _game.WaitUntil(() => Controllers.UserController.GetUserLevel() == 4);
    }
}
