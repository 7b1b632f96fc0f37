using System.Text.RegularExpressions;

namespace Quendral3D.Backend;

/// <summary>The country lookup. A loopback address says nothing about a player, so it answers with the machine's region.</summary>
internal static partial class CountriesFeature
{
    private const string FallbackRegion = "US";

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_ADDRESS", "LANG"];

    public static void Register(Api api) => api.MapHttp(HttpMethods.Post, FindCountryResponseDTO.Path, http =>
        Api.WriteJson(http, http.Request.Query["key"] == api.Options.CountryApiKey ? Find(api) : new() { status = "fail" }));

    private static FindCountryResponseDTO Find(Api api)
    {
        var code = MachineRegions().Prepend(api.Options.Region).FirstOrDefault(region => api.Countries.Find(region) is not null)
            ?? FallbackRegion;
        var name = api.Countries.Find(code) ?? "";
        return new() { status = FindCountryResponseDTO.Success, country = name, countryCode = code.ToUpperInvariant() };
    }

    // The program runs with invariant globalisation, where .NET knows no regions.
    private static IEnumerable<string?> MachineRegions() =>
        LocaleVariables.Select(name => LocaleRegion().Match(Environment.GetEnvironmentVariable(name) ?? "").Groups[1].Value);

    [GeneratedRegex("^[a-z]{2,3}[_-]([A-Z]{2})")]
    private static partial Regex LocaleRegion();
}
