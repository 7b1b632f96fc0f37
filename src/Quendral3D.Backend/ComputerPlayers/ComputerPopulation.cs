using System.Collections.Concurrent;
using System.Globalization;

namespace Quendral3D.Backend;

/// <summary>
/// The computer players that tournaments, teams and leaderboards share. They are generated from their ids rather than stored, and
/// <see cref="Transaction.Player"/> gives one like any other player. Switched off, the population is empty.
/// </summary>
public sealed class ComputerPopulation
{
    /// <summary>The least number of computer players in a country where a real player lives.</summary>
    public const int PlayersPerVisitedCountry = 60;

    /// <summary>"Tulip", and "Tulip2" up to "Tulip99": the ways a name may be numbered.</summary>
    private const int NumberedForms = 99;
    private const int LeastNumber = 2;
    private const int UnnumberedOneIn = 5;
    private const int MinLevel = 2;
    private const int MaxLevel = 1500;
    private const double LowLevelBias = 1.15;
    private const int PremiumOneIn = 6;
    private const int StickerOneIn = 4;

    private readonly Api _api;
    private readonly Lazy<string[]> _names;
    private readonly Lazy<OrderedDictionary<string, int>> _headcounts;
    private readonly Lazy<Dictionary<string, string>> _nicknames;
    private readonly ConcurrentDictionary<string, ComputerPlayer> _generated = [];
    private volatile RankedPopulation? _ranked;

    internal ComputerPopulation(Api api)
    {
        _api = api;
        IsEnabled = api.Options.HasComputerPlayers;
        _names = new(() => [.. Words("backend/computer-names.txt")]);
        _headcounts = new(() => new(Words("backend/computer-countries.txt")
            .Select(entry => KeyValuePair.Create(entry[..2], int.Parse(entry[3..], CultureInfo.InvariantCulture)))));
        _nicknames = new(NameEveryone);
    }

    public bool IsEnabled { get; set; }

    /// <summary>The thousand players that every backend starts with, always in the same order.</summary>
    public IEnumerable<ComputerPlayer> Founders => _headcounts.Value.SelectMany(country => Generate(country.Key, country.Value));

    /// <summary>Whether an id is of the kind that computer players have, also while they are switched off.</summary>
    public static bool IsComputer(string userId) => ComputerIds.IsComputer(userId);

    /// <summary>The countries in which real players have appeared, oldest first, in lower case.</summary>
    public static List<string> VisitedCountries(Transaction db) =>
        db.Query($"SELECT code FROM visited_countries ORDER BY rowid", row => row.GetString(0));

    /// <summary>The founders, and those who top up the countries of real players.</summary>
    public IEnumerable<ComputerPlayer> Everyone(Transaction db) => Founders.Union(VisitedCountries(db).SelectMany(InCountry));

    /// <summary>Everyone, by level and then by id, highest first; worked out again only once a new country has been visited.</summary>
    public IReadOnlyList<ComputerPlayer> Ranked(Transaction db)
    {
        string countries = string.Join(' ', VisitedCountries(db));
        if (_ranked is not { } ranked || ranked.Countries != countries || ranked.IsEnabled != IsEnabled)
        {
            _ranked = ranked = new(countries, IsEnabled, [.. Everyone(db)
                .OrderByDescending(player => player.Level).ThenBy(player => player.UserId, StringComparer.Ordinal)]);
        }

        return ranked.Players;
    }

    /// <summary>A country's computer players as they are once a real player lives there.</summary>
    public IEnumerable<ComputerPlayer> InCountry(string countryCode)
    {
        string code = countryCode.ToLowerInvariant();
        return Generate(code, HeadcountOf(code));
    }

    /// <summary>Null for a real player, for an unknown id, and while computer players are switched off.</summary>
    public ComputerPlayer? Find(string userId) =>
        IsEnabled && IsComputer(userId) && userId.Split('-') is [_, var code, var digits]
        && int.TryParse(digits, out int number) && number < HeadcountOf(code) && userId == IdOf(code.ToLowerInvariant(), number)
            ? Generate(userId, code)
            : null;

    internal static void Register(Api api)
    {
        api.Schema("computer_players", "CREATE TABLE visited_countries (code TEXT PRIMARY KEY)");
        api.OnPlayerSynced += NoteCountry;
    }

    /// <summary>Tops up the caller's country, if it is a new one.</summary>
    internal static void NoteCountry(Call call)
    {
        string code = call.Player.data.countryCode.ToLowerInvariant();
        if (call.Api.Countries.Find(code) is not null)
        {
            call.Db.Execute($"INSERT OR IGNORE INTO visited_countries VALUES ({code})");
        }
    }

    private static string IdOf(string code, int number) => string.Create(CultureInfo.InvariantCulture, $"{ComputerIds.Prefix}{code}-{number:D3}");

    private int HeadcountOf(string code) =>
        _api.Countries.Find(code) is null ? 0 : Math.Max(_headcounts.Value.GetValueOrDefault(code), PlayersPerVisitedCountry);

    private IEnumerable<string> Words(string file) =>
        _api.ReadContentLines(file).SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    private IEnumerable<ComputerPlayer> Generate(string code, int count) =>
        Enumerable.Range(0, IsEnabled ? count : 0).Select(number => Generate(IdOf(code, number), code));

    private ComputerPlayer Generate(string userId, string code) => _generated.GetOrAdd(userId, _ =>
    {
        var dice = new Dice(userId);
        RollName(dice);
        int level = (int)Math.Round(MinLevel * Math.Pow((double)MaxLevel / MinLevel, Math.Pow(dice.Fraction(), LowLevelBias)));
        bool isPremium = dice.OneIn(PremiumOneIn);
        string sticker = dice.OneIn(StickerOneIn) ? dice.Pick(_api.FreeStickers) : "";
        return new ComputerPlayer(userId, _nicknames.Value[userId], code, level, isPremium, sticker);
    });

    /// <summary>
    /// Gives every id that could ever be generated a name of its own, so that no team or board shows two alike. The founders come
    /// first and keep the names they roll; whoever rolls a name taken already gets the next free number of it.
    /// </summary>
    private Dictionary<string, string> NameEveryone()
    {
        var ids = _headcounts.Value.SelectMany(country => Ids(country.Key, country.Value))
            .Concat(_api.Countries.Codes.Order(StringComparer.Ordinal).SelectMany(code => Ids(code, HeadcountOf(code))))
            .Distinct();
        int forms = _names.Value.Length * NumberedForms;
        HashSet<int> taken = [];
        Dictionary<string, string> nicknames = [];
        foreach (string userId in ids)
        {
            int form = RollName(new Dice(userId));
            while (!taken.Add(form))
                form = (form + 1) % forms;
            nicknames[userId] = NameOf(form);
        }

        return nicknames;
    }

    private static IEnumerable<string> Ids(string code, int count) => Enumerable.Range(0, count).Select(number => IdOf(code, number));

    /// <summary>A name and its number as one whole number: the name's place times the forms of each, and then the form.</summary>
    private int RollName(Dice dice)
    {
        int name = dice.Between(0, _names.Value.Length - 1);
        return name * NumberedForms + (dice.OneIn(UnnumberedOneIn) ? 0 : dice.Between(LeastNumber, NumberedForms) - LeastNumber + 1);
    }

    private string NameOf(int form) => _names.Value[form / NumberedForms]
        + (form % NumberedForms is var number and > 0 ? (number + LeastNumber - 1).ToString(CultureInfo.InvariantCulture) : "");

    private sealed record RankedPopulation(string Countries, bool IsEnabled, List<ComputerPlayer> Players);
}
