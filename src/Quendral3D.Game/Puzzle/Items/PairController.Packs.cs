namespace Quendral3D.Game.Puzzle;

public sealed partial class PairController
{
    private const PairMatchPacks FirstScheduledPack = PairMatchPacks.Pack205;

    /// <summary>The UTC seconds after which each of the last packs may be earned, from <see cref="FirstScheduledPack"/> on.</summary>
    private static readonly int[] UnlockSchedule =
    [
        1707120000, 1707724800, 1708329600, 1708934400, 1709582400, 1710183600, 1710788400, 1711350000, 1711954800,
        1712559600, 1713164400, 1713769200, 1714374000, 1714978800, 1715583600, 1716188400, 1716793200,
    ];

    public bool IsPackScheduleUnlocked(PairMatchPacks pack) =>
        pack < FirstScheduledPack
        || UnlockSchedule.ElementAtOrDefault(pack - FirstScheduledPack) < Controllers.TimeController.GetServerUTCTimestamp();

    /// <summary>The newest pack that can be earned by now.</summary>
    public PairMatchPacks GetLastPairMatchPack()
    {
        var pack = PairMatchPacks.Pack221;
        while (!IsPackScheduleUnlocked(pack))
            pack--;
        return pack;
    }

    public PairMatchPacks GetNextPairMatchPack(PairMatchPacks current)
    {
        var last = GetLastPairMatchPack();
        return current < last ? current + 1 : last;
    }

    /// <summary>How many levels must be won to earn a pack.</summary>
    public int GetPairMatchPackLevelOffset(PairMatchPacks pack)
    {
        var remote = Controllers.ConfigController.PackOffsetDTO;
        int index = pack - PairMatchPacks.Pack1;
        if (index >= 0 && index < remote.offsets.Count)
            return remote.offsets[index];

        return pack switch
        {
            PairMatchPacks.Pack1 => 2,
            PairMatchPacks.Pack2 => 3,
            PairMatchPacks.Pack3 => 5,
            >= PairMatchPacks.Pack4 and <= PairMatchPacks.Pack22 => 10,
            >= PairMatchPacks.Pack23 and <= PairMatchPacks.Pack37 => 20,
            _ => remote.defaultOffset,
        };
    }
}
