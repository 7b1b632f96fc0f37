using System.Text.Json;

namespace Quendral3D.Game.Data;

/// <summary>Keeps the player record twice: with an integrity hash among the stored settings, and as a plain file to fall back on.</summary>
public static class UserStore
{
    public const string RecordKey = "current_user";
    public const string HashKey = "current_user_hash";
    public const string FileName = "current_user";
    public const string DamagedFileName = "current_user.damaged";
    public const string DamagedRecordFileName = "current_user_record.damaged";

    private static readonly VeskLogController Logger = new(VeskLogLevels.Log, nameof(UserController));

    private static string Salt => Outside.Settings["LocalSaveSalt"];

    /// <summary>The first readable of the verified record, the file copy and the legacy form; failing all, a new player.</summary>
    internal static User Load()
    {
        if (!Prefs.Has(RecordKey))
            return ReadFileCopy() ?? CreateUser("There is no user data in local!");

        Logger.Log("Loading user data from local!");
        string text = Prefs.GetString(RecordKey);
        var user = Prefs.Has(HashKey) ? ReadVerified(text) : ReadFileCopy() ?? TryParse(LegacyCipher.Decrypt(text));
        if (user is not null)
            return user;

        DataFolder.WriteText(DamagedRecordFileName, text);
        DataFolder.Flush();
        return ReadFileCopy() ?? CreateUser("There is no user in local data!");
    }

    /// <summary>
    /// Sets up the reading and writing of the record, which takes longer the first time than any save, ahead of the launch's first
    /// save. Safe on any thread.
    /// </summary>
    internal static void PrepareJson() => Json.Read<User>(Json.Write(new User(Outside.Version)));

    internal static void Save(User user, bool flush)
    {
        string text = Json.Write(user);
        Prefs.SetString(RecordKey, text);
        Prefs.SetString(HashKey, HashStringHelper.GetSha256Hash(text, Salt));
        if (flush)
            Prefs.Save();
        DataFolder.WriteText(FileName, text);
    }

    private static User CreateUser(string reason)
    {
        Logger.Log(reason);
        return new User(Outside.Version);
    }

    private static User? ReadVerified(string text) =>
        HashStringHelper.GetSha256Hash(text, Salt) == Prefs.GetString(HashKey) ? TryParse(text) : null;

    private static User? TryParse(string? text) => Json.TryRead(text, out User? user) ? user : null;

    private static User? ReadFileCopy()
    {
        if (!DataFolder.Exists(FileName))
        {
            Logger.Log(VeskLogLevels.Warning, "There is no progress data in local!");
            return null;
        }

        try
        {
            return Json.Read<User>(DataFolder.ReadText(FileName) ?? "");
        }
        catch (Exception problem) when (problem is JsonException or ArgumentException)
        {
            SetFileCopyAside();
            Logger.Log(VeskLogLevels.Warning, $"Load progress data from local error -> {problem.Message}");
            return null;
        }
    }

    private static void SetFileCopyAside()
    {
        try
        {
            File.Move(DataFolder.PathOf(FileName), DataFolder.PathOf(DamagedFileName), overwrite: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Logger.Log(VeskLogLevels.Warning, $"Delete current user from local error -> {problem.Message}");
        }
    }
}
