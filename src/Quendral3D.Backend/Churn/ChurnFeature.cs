/*
 * Estimates how likely a player is to leave, over an exchange in which both the query and the
 * answer are encrypted. A client fetches the RSA public key and sends a symmetric key encrypted
 * with it, beside a Fernet token made with that symmetric key. Open unwraps both, Answer turns the
 * attempt counts into a probability, and the reply goes back as a token under the client's own
 * key. The RSA pair is a row in the database, so a public key handed out before a restart still
 * works after it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quendral3D.Backend;

/// <summary>The churn model: a player who needed several attempts at levels 2 and 3 is taken to be likely to leave.</summary>
internal static class ChurnFeature
{
    private const int KeyBits = 2048;
    private const decimal BaseProbability = 0.1m;
    private const decimal ProbabilityPerRetry = 0.25m;
    private const decimal MaxProbability = 0.95m;

    public static void Register(Api api)
    {
        api.Schema("churn", "CREATE TABLE churn_key (private_key TEXT NOT NULL)");
        api.MapHttp(HttpMethods.Get, ChurnPaths.PublicKey, http =>
        {
            using var pair = KeyPair(api);
            return http.Response.WriteAsync(pair.ToXmlString(includePrivateParameters: false));
        });
        api.MapJson<ChurnRequest>(ChurnPaths.Predict, (_, request) => Answer(api, request));
    }

    /// <summary>
    /// Looks the key up and, when there is none, stores the new pair within the same transaction.
    /// The caller owns the returned pair and disposes it.
    /// </summary>
    private static RSA KeyPair(Api api) => api.Transact(db =>
    {
        var pair = RSA.Create(KeyBits);
        if (db.Text($"SELECT private_key FROM churn_key") is { } stored)
            pair.ImportFromPem(stored);
        else
            db.Execute($"INSERT INTO churn_key VALUES ({pair.ExportPkcs8PrivateKeyPem()})");
        return pair;
    });

    private static ChurnReply Answer(Api api, ChurnRequest request)
    {
        var (key, query) = Open(api, request);
        var now = api.Options.Clock.GetUtcNow();
        // With 3 attempts at level 2 and 2 at level 3 there are 2 + 1 = 3 retries, giving 0.1 + 3
        // × 0.25 = 0.85. A fourth retry would give 1.1, which is capped at 0.95.
        decimal retries = Retries(query, "Lv2Attempts") + Retries(query, "Lv3Attempts");
        var probability = (float)Math.Min(BaseProbability + retries * ProbabilityPerRetry, MaxProbability);
        var prediction = new ChurnModelData
        {
            ts = now.UtcDateTime,
            model_name = "local_rules",
            model_version = "1",
            user_id = query.user_id,
            app_id = query.app_id,
            app_version = query.app_version,
            platform = query.platform,
            result = [new() { db_ts = now.UtcDateTime, L4_churn_prob = probability }],
            status = ChurnModelData.Ok,
        };
        string token = Fernet.Encrypt(key, Encoding.UTF8.GetBytes(Json.Write(prediction)), now);
        return new ChurnReply { response = Convert.ToBase64String(Encoding.UTF8.GetBytes(token)) };
    }

    // Every kind of bad input gets the same answer, which tells nothing about the padding.
    private static (string Key, ChurnQuery Query) Open(Api api, ChurnRequest request)
    {
        using var pair = KeyPair(api);
        try
        {
            string key = Encoding.UTF8.GetString(pair.Decrypt(Convert.FromBase64String(request.inputs.key), RSAEncryptionPadding.Pkcs1));
            // Only the first data item is read, and an empty list becomes an empty token.
            string token = Encoding.UTF8.GetString(request.inputs.data.FirstOrDefault() ?? []);
            return (key, Json.Read<ChurnQuery>(Encoding.UTF8.GetString(Fernet.Decrypt(key, token))));
        }
        catch (Exception problem) when (problem is CryptographicException or FormatException or JsonException)
        {
            throw new BadHttpRequestException("The churn request cannot be read.");
        }
    }

    /// <summary>
    /// Attempts of zero or less count as one, so they add no retries. A feature that is missing or
    /// not a whole number refuses the request rather than passing for zero.
    /// </summary>
    private static decimal Retries(ChurnQuery query, string feature) =>
        int.TryParse(query.features.GetValueOrDefault(feature), out int attempts)
            ? Math.Max(attempts, 1) - 1
            : throw new BadHttpRequestException($"The churn request lacks {feature}.");
}
