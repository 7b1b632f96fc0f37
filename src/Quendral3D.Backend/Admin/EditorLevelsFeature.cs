using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>Keeps each designer's levels, apart from the levels that players get.</summary>
internal static class EditorLevelsFeature
{
    /// <summary>A designer's levels at once, once there is a key that may send them; without one, nobody may send more than a little.</summary>
    private const int AdminBodyBytes = 1024 * 1024;

    public static void Register(Api api)
    {
        api.Schema("editor_levels", """
            CREATE TABLE editor_levels (username TEXT NOT NULL, level INTEGER NOT NULL, data TEXT NOT NULL, PRIMARY KEY (username, level))
            """);
        Map(api, AdminPaths.SaveEditorLevels, Save);
        Map(api, AdminPaths.GetEditorLevels, Fetch);
    }

    private static void Map(Api api, string path, Func<Transaction, SaveEditorLevelRequestDTO, object> handler) =>
        api.MapJson<SaveEditorLevelRequestDTO>(path, (_, request) => IsAdminKey(api, request.key)
            ? api.Transact(db => handler(db, request))
            : throw new BadHttpRequestException("The admin key is unset or wrong.", StatusCodes.Status401Unauthorized),
            api.Options.AdminKey == "" ? Api.SmallBodyBytes : AdminBodyBytes);

    // Digests are compared, so that not even the key's length shows in the time taken.
    private static bool IsAdminKey(Api api, string key) =>
        api.Options.AdminKey != "" && CryptographicOperations.FixedTimeEquals(Digest(key), Digest(api.Options.AdminKey));

    private static byte[] Digest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    private static BaseResponseDTO Save(Transaction db, SaveEditorLevelRequestDTO request)
    {
        foreach (var entry in request.data)
            db.Execute($"INSERT OR REPLACE INTO editor_levels VALUES ({request.username}, {entry.level}, {entry.levelData})");
        return new BaseResponseDTO { serverReturnCode = (int)ReturnCodes.OK, serverTimestamp = db.Now };
    }

    private static GetEditorLevelResponseDTO Fetch(Transaction db, SaveEditorLevelRequestDTO request) => new()
    {
        success = true,
        levelArray = db.Query($"SELECT level, data FROM editor_levels WHERE username = {request.username} ORDER BY level",
            row => new LevelEditorSaveDTO { level = row.GetInt32(0), levelData = row.GetString(1) }),
    };
}
