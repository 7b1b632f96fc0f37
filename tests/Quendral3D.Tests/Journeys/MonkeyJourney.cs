/*
 * Lets a seeded random player take 3000 steps, then checks that it reached the gameplay scene and
 * compared some syncs.
 */
using Quendral3D.Workbench.Monkeying;

namespace Quendral3D.Tests;

/// <summary>A short run of random play.</summary>
public sealed class MonkeyJourney
{
    [Fact]
    public void AShortRunOfRandomPlayMeetsNoErrorAndNoDeadEnd()
    {
        using var monkey = new Monkey(seed: 3);
        monkey.Run(steps: 3000);

        Assert.Contains(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY, monkey.ScreensSeen);
        Assert.NotEqual(0, monkey.SyncsCompared);
    }
}
