/*
 * Sends figures about the player's first levels, spending and ad views to a prediction service, in
 * two calls: a GET for an RSA public key, then a POST with the figures in an encrypted token.
 * Transfer makes both calls and hands a good body to the next step, or the problem to Fail. The
 * features pass from callback to callback instead of lying in a field, so that what is logged at
 * the end is what was sent. Success and failure meet in Finish.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Game.Services;

/// <summary>Asks the churn model how likely the player is to stop playing around level 4.</summary>
public sealed class ChurnController : Node
{
    private const string EndpointName = "real_time_churn_endpoint";
    private const string Failed = "failed";

    /// <summary>Raised exactly once for each request, with null when it failed.</summary>
    public event Action<ChurnModelData?>? OnResponseProcessed;

    private static UserController User => Controllers.UserController;

    private static string Key => Outside.Settings["ChurnKey"];

    /// <summary>
    /// PKCS#1 padding limits the input to the key's length less 11 bytes, 245 for a 2048-bit key,
    /// so this suits the short symmetric key and not the whole query. Unreadable key XML or too
    /// long a text throws, and Post turns that into a failed request.
    /// </summary>
    public static string EncryptData(string content, string publicKeyXml)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(publicKeyXml);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(content), RSAEncryptionPadding.Pkcs1));
    }

    /// <summary>The text inside a reply's token; empty when it cannot be opened.</summary>
    public static string DecryptData(string encryptedData)
    {
        try
        {
            // Quotes around the text are removed first, because FromBase64String throws on them.
            // The decoded bytes are the characters of a Fernet token, which still has to be
            // decrypted.
            string token = Encoding.UTF8.GetString(Convert.FromBase64String(encryptedData.Replace("\"", "")));
            return Encoding.UTF8.GetString(Fernet.Decrypt(Key, token));
        }
        catch (Exception problem) when (problem is CryptographicException or FormatException)
        {
            Log.Error($"Error decrypting Churn model data: {problem}");
            return "";
        }
    }

    public void SendRequest()
    {
        var features = CollectFeatures();
        // The features are gathered before the first call, so play that goes on during the two
        // round trips changes neither what is sent nor what is logged.
        Transfer(features, new HttpCall(HttpMethod.Get, Outside.BackendUrl + ChurnPaths.PublicKey), publicKey => Post(features, publicKey));
    }

    private static Dictionary<string, string> CollectFeatures()
    {
        var stats = User.GetPlayerStats();
        Dictionary<string, IConvertible> features = new()
        {
            ["Interstitial"] = User.GetInterstitialShowCount(),
            ["IapRev"] = User.GetTotalPaymentAmount(),
            ["CoinClaimedCount"] = User.GetFreeCoinsClaimedCount(),
            ["Lv2StartSession"] = stats.GetSessionsAtLevelStart(2),
            ["Lv3StartSession"] = stats.GetSessionsAtLevelStart(3),
            ["Lv3CompleteTimeInApp"] = stats.GetTimeInAppAtLevelComplete(3),
            ["Lv3CompleteDay"] = stats.GetDaysSinceInstallWhenCompletingLevel(3),
            ["Lv2Attempts"] = stats.GetLevelAttempts(2),
            ["Lv3Attempts"] = stats.GetLevelAttempts(3),
            ["Lv2Stars"] = stats.GetLevelCompleteStars(2),
            ["Lv3Stars"] = stats.GetLevelCompleteStars(3),
            ["Lv2Velocity"] = stats.GetLevelMatchVelocity(2),
            ["Lv3Velocity"] = stats.GetLevelMatchVelocity(3),
            ["ShopEntered"] = User.GetShopEnteredCount(),
            ["Rv"] = User.GetRewardedVideoShowCount(),
            ["RvStar"] = stats.GetRvStarMultiplierWatchedForLevel(3),
        };
        // The invariant culture keeps the decimal point: 1.5 stays "1.5" even where the device's
        // language would write "1,5".
        return features.ToDictionary(feature => feature.Key, feature => feature.Value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The query is encrypted with the symmetric key, and that key with the fetched RSA key, so the
    /// holder of the RSA private key can open both.
    /// </summary>
    private static ChurnRequest Seal(Dictionary<string, string> features, string publicKeyXml)
    {
        var query = new ChurnQuery
        {
            user_id = DeviceInfo.PublicId,
            endpoint_name = EndpointName,
            app_id = DeviceInfo.ApplicationId,
            app_version = Outside.Version,
            platform = CommonUtil.GetCurrentPlatform(),
            features = features,
        };
        string token = Fernet.Encrypt(Key, Encoding.UTF8.GetBytes(Json.Write(query)), Time.UtcNow);
        return new ChurnRequest { inputs = { data = [Encoding.UTF8.GetBytes(token)], key = EncryptData(Key, publicKeyXml) } };
    }

    /// <summary>
    /// Without data, the model's name, its version and the status are logged as "failed" and the
    /// probability as 0. A logged 0 therefore means something only together with its status; an
    /// empty result list gives 0 too, but keeps the status that came with it.
    /// </summary>
    private static void LogPredictionEvent(Dictionary<string, string> features, ChurnModelData? data)
    {
        var config = Controllers.ConfigController.ChurnDataModelConfig;
        string status = data?.status ?? Failed;
        var output = new Dictionary<string, float> { ["churn_prob"] = data?.result?.FirstOrDefault()?.L4_churn_prob ?? 0 };
        User.SetChurnModelResultStatus(status);
        OrmelAnalytics.PredictionResult(
            data?.model_name ?? Failed, data?.model_version ?? Failed, Json.Write(features), Json.Write(output),
            new() { ["experiment_name"] = config.experimentName, ["variant"] = config.variant, ["status"] = status });
    }

    private void Post(Dictionary<string, string> features, string publicKeyXml)
    {
        // A public key that cannot be read makes Seal throw. Uncaught, that would end the request
        // without raising the event, and a listener waiting for it would stay subscribed.
        try
        {
            var call = new HttpCall(HttpMethod.Post, Outside.BackendUrl + ChurnPaths.Predict, Json.Write(Seal(features, publicKeyXml)));
            Transfer(features, call, message => ProcessData(features, message));
        }
        catch (Exception problem) when (problem is CryptographicException or FormatException or System.Xml.XmlException)
        {
            Fail(features, problem.Message);
        }
    }

    private void Transfer(Dictionary<string, string> features, HttpCall call, Action<string> onBody) => Outside.Http.Send(call, reply =>
    {
        // The answer may come after the node was destroyed; it is then dropped, with no event and
        // no log entry.
        if (IsDestroyed)
            return;
        if (reply is { IsOk: true })
            onBody(reply.Body);
        else
            Fail(features, reply is null ? "no answer" : $"HTTP {reply.Status}");
    });

    private void ProcessData(Dictionary<string, string> features, string message)
    {
        if (!Json.TryRead(message, out ChurnReply? reply))
        {
            Fail(features, "the reply is not JSON");
            return;
        }

        // The prediction is JSON inside an encrypted token inside the JSON reply, hence the second
        // read. When it fails the error is logged here, and Finish still runs so that listeners
        // get their answer.
        if (!Json.TryRead(DecryptData(reply.response), out ChurnModelData? data))
            Log.Error("Caught exception during deserialization of Churn model json: the text is not a prediction");
        Finish(features, data);
    }

    private void Fail(Dictionary<string, string> features, string reason)
    {
        Log.Error("Churn model request Failed: " + reason);
        Finish(features, null);
    }

    private void Finish(Dictionary<string, string> features, ChurnModelData? data)
    {
        // Listeners are told before the status is stored, so one that reads the stored status in
        // its handler still finds that of an earlier request.
        OnResponseProcessed.SafeInvoke(data);
        LogPredictionEvent(features, data);
    }
}
