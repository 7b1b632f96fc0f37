namespace Quendral3D.Game.Social;

/// <summary>Turns a lower-case country code into its flag.</summary>
public sealed class CountryFlagController : Node
{
    private const string Folder = "flags";
    private const string UnknownName = "unknown";

    private readonly Dictionary<string, Sprite> _countryFlagDictionary = [];

    /// <summary>A globe, for an empty or unknown code.</summary>
    public Sprite UnknownFlag { get; } = Sprite.Load($"{Folder}/{UnknownName}");

    [Named]
    public IReadOnlyCollection<Sprite> CountryFlagSprites => _countryFlagDictionary.Values;

    public bool HasCountry(string countryCode) => _countryFlagDictionary.ContainsKey(countryCode);

    public Sprite GetCountryFlag(string? countryCode) => _countryFlagDictionary.GetValueOrDefault(countryCode ?? "", UnknownFlag);

    // Filled before any controller starts: a country lookup that found the table empty would store "unknown".
    protected override void OnCreate()
    {
        foreach (string file in Content.List($"art/{Folder}", "*.svg"))
        {
            string code = Path.GetFileNameWithoutExtension(file);
            if (code != UnknownName && !_countryFlagDictionary.TryAdd(code, Sprite.Load($"{Folder}/{code}")))
                Log.Alert($"Skipping {file}: there already is a flag named {code}.");
        }
    }
}
