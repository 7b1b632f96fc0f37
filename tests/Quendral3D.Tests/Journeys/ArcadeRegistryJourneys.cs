using Quendral3D.Legacy;

namespace Quendral3D.Tests;

/// <summary>The arcade's table of block templates sits in the registry, which the running game never fills with it.</summary>
public sealed class ArcadeRegistryJourneys
{
    [Fact]
    public void TheBlockTableIsMadeBelowTheRegistryWhenFirstAskedForAndServesAtOnce()
    {
        using var game = GameDriver.InMenu();
        Assert.Null(Controllers.Find<BlockPrefabController>());

        var table = Controllers.BlockPrefabController;
        Assert.Same(table, Controllers.BlockPrefabController);
        Assert.Same(Controllers, table.Parent);
        Assert.Equal(BlockType.Bomb, table.GetBlockPrefab(BlockType.Bomb).BlockType);
        game.Frames();
        Assert.Equal(BlockType.Brick, table.GetBlockPrefab(BlockType.Brick).BlockType);

        game.Relaunch();
        Assert.NotSame(table, Controllers.BlockPrefabController);
    }
}
