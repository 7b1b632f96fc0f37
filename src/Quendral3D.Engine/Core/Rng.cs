namespace Quendral3D.Engine;

/// <summary>The game's random generator. Never use it for identifiers or secrets: it has few seeds.</summary>
public static class Rng
{
    private static Random _game = new();
    private static Random _forks = new();

    /// <summary>The seed the host was given, if any; with one, a whole run repeats.</summary>
    public static int? HostSeed { get; private set; }

    /// <summary>A generator for looks alone, so that particles and wobbles never change what the game draws.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => _game.NextSingle();

    public static Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (point.LengthSquared() > 1);
            return point;
        }
    }

    public static Quaternion Rotation => Quaternion.Normalize(new Quaternion(InsideUnitSphere, Range(-1f, 1f)));

    public static void Seed(int seed) => _game = new Random(seed);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives its minimum.</summary>
    public static int Range(int min, int max) => max > min ? _game.Next(min, max) : min;

    public static float Range(float min, float max) => _game.Range(min, max);

    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    /// <summary>A new generator of its own: different at every call, and the same in every run with the same host seed.</summary>
    public static Random Fork() => new(_forks.Next());

    internal static void Reset(int? hostSeed)
    {
        HostSeed = hostSeed;
        _forks = hostSeed is { } seed ? new Random(Scramble(seed)) : new Random();
        _game = Fork();
        Cosmetic = Fork();
    }

    /// <summary>
    /// Spreads a host seed over all seeds. The first number of a generator moves in even steps with its seed, and the game's own
    /// seed is drawn through two such generators in a row, which without the spreading gives almost every host seed the same game.
    /// </summary>
    private static int Scramble(int seed)
    {
        uint mixed = (uint)seed;
        mixed = (mixed ^ (mixed >> 16)) * 0x85EBCA6Bu;
        mixed = (mixed ^ (mixed >> 13)) * 0xC2B2AE35u;
        return (int)((mixed ^ (mixed >> 16)) & int.MaxValue);
    }
}
