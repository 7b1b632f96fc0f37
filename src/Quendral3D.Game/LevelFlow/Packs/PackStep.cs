namespace Quendral3D.Game.LevelFlow;

/// <summary>What one more won level does for the player's next item pack.</summary>
/// <param name="LevelsNeeded">The wins that earn the pack; at least 1.</param>
/// <param name="LevelsBefore">The wins counted so far; at most <paramref name="LevelsNeeded"/>.</param>
public sealed record PackStep(PairMatchPacks Pack, int LevelsNeeded, int LevelsBefore)
{
    public int LevelsAfter => Math.Min(LevelsBefore + 1, LevelsNeeded);

    public float FillBefore => (float)LevelsBefore / LevelsNeeded;

    public float FillAfter => (float)LevelsAfter / LevelsNeeded;

    public static PackStep Next()
    {
        var pack = Controllers.PairController.GetNextPairMatchPack(Controllers.UserController.GetLastEarnedPairMatchPack());
        int needed = Math.Max(1, Controllers.PairController.GetPairMatchPackLevelOffset(pack));
        return new PackStep(pack, needed, Math.Clamp(Controllers.UserController.GetPairMatchPackLevelProgress(), 0, needed));
    }
}
