using System.Text.Json.Nodes;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>The house card or cross-promotion video on screen, if any.</summary>
    public FullScreenAd? Ad => Scenes.Find<FullScreenAd>();

    /// <summary>Whether an interstitial that comes up during a wait for something else is watched and closed.</summary>
    public bool SitsThroughInterstitials { get; set; } = true;

    /// <summary>Waits for a full-screen ad, sits through it and closes it.</summary>
    public void WatchAd()
    {
        WaitUntil(() => Ad is not null, limitSeconds: 5);
        SitThroughAd();
    }

    /// <summary>Sits through an ad if one has come up, as a player on the way to something else would.</summary>
    public void WatchAdIfAny()
    {
        if (Ad is not null)
            SitThroughAd();
    }

    /// <summary>Waits for something, sitting through any ad that comes up on the way.</summary>
    public void WaitThroughAds(Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        do
        {
            WatchAdIfAny();
            WaitUntil(() => Ad is not null || condition(), description: description);
        }
        while (Ad is not null);
    }

    /// <summary>Waits until the mediation service has an ad of each format ready.</summary>
    public GameDriver WaitForAds()
    {
        WaitUntil(() => Outside.Mediation.IsReady(Outside.Settings["RewardedVideoAdUnit"]));
        return this;
    }

    /// <summary>The parameters of every event of a name that the analytics service got, across launches.</summary>
    public List<JsonNode> AnalyticsEvents(string name) => ParametersOf(FileAnalytics.FileName, "name", name);

    /// <summary>The callback parameters of every attribution event with a token, across launches.</summary>
    public List<JsonNode> AttributionEvents(string token) => ParametersOf(FileAttribution.FileName, "token", token);

    /// <summary>Every publisher event of a name, or custom event with that message, with the JSON of its values read back.</summary>
    public List<JsonNode> PublisherEvents(string name) =>
    [
        .. from parameters in AttributionEvents(PublisherEvent.DefaultToken)
           where (string?)parameters[PublisherEvent.NameParameter] == name || (string?)parameters["message"] == $"\"{name}\""
           select new JsonObject(
               from pair in parameters.AsObject()
               where pair.Key != PublisherEvent.NameParameter
               select KeyValuePair.Create(pair.Key, JsonNode.Parse((string)pair.Value!))),
    ];

    private void SitThroughAd()
    {
        const double LongFrameSeconds = 0.2, LongestAdSeconds = 60;
        var ad = Ad ?? throw new InvalidOperationException("No ad is on screen.");
        for (double waited = 0; !ad.CloseButton.Active && waited < LongestAdSeconds; waited += LongFrameSeconds)
            Host.Frame(LongFrameSeconds);
        Click(ad.CloseButton);
    }

    private List<JsonNode> ParametersOf(string file, string key, string value) =>
    [
        .. from path in new[] { Path.Combine(Options.DataFolder, file) }.Where(File.Exists)
           from line in File.ReadLines(path)
           let entry = JsonNode.Parse(line)!
           where (string?)entry[key] == value
           select entry["parameters"] ?? new JsonObject(),
    ];
}
