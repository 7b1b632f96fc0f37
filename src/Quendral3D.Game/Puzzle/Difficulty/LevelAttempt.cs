namespace Quendral3D.Game.Puzzle;

/// <summary>How an attempt at a level stood when it ended, as far as the difficulty cares.</summary>
/// <param name="StartSeconds">What the countdown started from.</param>
/// <param name="SecondsLeft">What the countdown showed at the end.</param>
/// <param name="BoosterSeconds">The time that the boosters used are reckoned to have saved.</param>
/// <param name="TriplesLeft">The triples that were still in play.</param>
public readonly record struct LevelAttempt(int StartSeconds, int SecondsLeft, int BoosterSeconds, int TriplesLeft)
{
    private const float EarnestShareLeft = 0.75f;

    /// <summary>The seconds that the remaining triples are reckoned to take.</summary>
    public int MatchTime => TriplesLeft < 2 ? 0 : Maths.CeilToInt(TriplesLeft * MathF.Log10(TriplesLeft));

    /// <summary>How many seconds the player was from winning unaided.</summary>
    public int LossTime => MatchTime + BoosterSeconds;

    /// <summary>False when the player left so early that the loss says nothing about the level's difficulty.</summary>
    public bool WasEarnest => (float)SecondsLeft / StartSeconds <= EarnestShareLeft;
}
