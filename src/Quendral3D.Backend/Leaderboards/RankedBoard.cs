namespace Quendral3D.Backend;

/// <summary>The stored players and the computer players of one board, in rank order, read a run at a time.</summary>
internal sealed class RankedBoard
{
    private static readonly Comparer<Standing> BestFirst = Comparer<Standing>.Create((a, b) =>
        a.Level != b.Level ? b.Level.CompareTo(a.Level) : string.CompareOrdinal(a.UserId, b.UserId));

    private readonly Standings.PlayerRanking _people;
    private readonly List<Standing> _computers;
    private readonly Lazy<Dictionary<int, int>> _computersPerLevel;

    /// <param name="country">Null for the world.</param>
    public RankedBoard(Transaction db, string? country)
    {
        _people = Standings.Of(db, country);
        _computers = [.. db.Api.ComputerPlayers.Ranked(db)
            .Where(player => country is null || player.CountryCode.Equals(country, StringComparison.OrdinalIgnoreCase))
            .Select(player => new Standing(player.UserId, player.Level, player.CountryCode))];
        _computersPerLevel = new(() => _computers.CountBy(player => player.Level).ToDictionary());
    }

    public int Count => _people.Levels().Sum(level => level.Players) + _computers.Count;

    /// <summary>The place of a player on the board, counted from 0.</summary>
    public int IndexOf(Standing player) => _people.Above(player.Level, player.UserId) + ComputersBefore(player);

    /// <summary>Up to that many players from a place on, counted from 0.</summary>
    public List<Standing> Run(int start, int count)
    {
        if (count <= 0 || FirstAt(start) is not { } first)
            return [];

        var people = _people.AtLevel(first.Level, first.UserId, count).ConvertAll(id => first with { UserId = id });
        people.AddRange(_people.Below(first.Level, count));
        var computers = _computers.Skip(ComputersBefore(first)).Take(count);
        return [.. people.Concat(computers).Order(BestFirst).Take(count)];
    }

    /// <summary>The player at a place: found through the counts per level, then among the few of that level.</summary>
    private Standing? FirstAt(int index)
    {
        var computersPerLevel = _computersPerLevel.Value;
        var peoplePerLevel = _people.Levels().ToDictionary(level => level.Level, level => level.Players);
        int before = 0;
        foreach (int level in peoplePerLevel.Keys.Union(computersPerLevel.Keys).OrderDescending())
        {
            int here = peoplePerLevel.GetValueOrDefault(level) + computersPerLevel.GetValueOrDefault(level);
            if (index < before + here)
            {
                int skip = index - before;
                var people = _people.AtLevel(level, "", skip + 1).Select(id => new Standing(id, level, ""));
                return people.Concat(_computers.Where(player => player.Level == level)).Order(BestFirst).ElementAt(skip);
            }

            before += here;
        }

        return null;
    }

    private int ComputersBefore(Standing player)
    {
        int found = _computers.BinarySearch(player, BestFirst);
        return found >= 0 ? found : ~found;
    }
}
