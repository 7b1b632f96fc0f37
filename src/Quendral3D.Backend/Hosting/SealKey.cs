using System.Security.Cryptography;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>
/// The backend's own key for seals, which no game learns: on identity codes and on tokens. It is kept apart from the data it
/// protects, in the <see cref="BackendOptions.SealKey"/> setting or else in a file of the backend's folder that only its owner
/// may read; a key that an earlier version kept in the database moves there, so that every code it sealed still holds.
/// </summary>
public sealed class SealKey
{
    /// <summary>Where the key is kept when no setting gives it.</summary>
    public const string FileName = "seal.key";

    /// <summary>32 bytes, as hexadecimal digits.</summary>
    public const int HexDigits = 64;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private byte[]? _key;

    /// <summary>An HMAC-SHA256 of the text under the key.</summary>
    public byte[] Seal(string text) => HMACSHA256.HashData(
        _key ?? throw new InvalidOperationException("The backend is not running."), Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Finds the key, or draws one, once the database is open; takes it out of the database if it is stored there. The database
    /// keeps a check of the key instead, which tells whether a key given later is the one that sealed its codes.
    /// </summary>
    /// <exception cref="InvalidDataException">The setting or the file holds no key, the places that hold one disagree, or the key
    /// that sealed the codes handed out is gone.</exception>
    internal void Load(Api api)
    {
        string file = Path.Combine(api.Options.DataFolder, FileName);
        string? configured = api.Options.SealKey.Trim().Length == 0 ? null : Parse(api.Options.SealKey, "The SealKey setting");
        string? kept = File.Exists(file) ? Parse(File.ReadAllText(file), $"The file {file}") : null;
        var (stored, check) = api.Transact(db =>
            (db.Text($"SELECT secret FROM identity_key"), db.Text($"SELECT digest FROM seal_key_check")));
        if (stored is not null)
            stored = Parse(stored, "The seal key of the database");

        if (configured is not null && kept is not null && configured != kept)
            throw Disagreement($"the SealKey setting and {file} hold different keys");
        string? given = configured ?? kept;
        string from = configured is not null ? "the SealKey setting's" : file + "'s";
        if (given is not null && stored is not null && given != stored)
            throw Disagreement($"the database's codes were sealed with another key than {from}");
        if (given is null && stored is null && check is not null)
            throw Disagreement($"{file} is missing, and no SealKey setting gives the key instead");

        string key = given ?? stored ?? Convert.ToHexString(RandomNumberGenerator.GetBytes(HexDigits / 2));
        if (check is not null && check != CheckOf(key))
            throw Disagreement($"the database's codes were sealed with another key than {from}");
        if (given is null)
            Write(file, key);
        else if (kept is not null)
            KeepPrivate(file);
        api.Transact(db =>
        {
            db.Execute($"DELETE FROM identity_key");
            if (check is null)
                db.Execute($"INSERT INTO seal_key_check VALUES ({CheckOf(key)})");
        });
        _key = Convert.FromHexString(key);
    }

    /// <summary>Tells one key from another without telling anything of the key.</summary>
    private static string CheckOf(string key) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Convert.FromHexString(key), Encoding.UTF8.GetBytes("seal key check")));

    /// <summary>Takes from the others what they may do with a file that an owner copied in or loosened.</summary>
    private static void KeepPrivate(string file)
    {
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(file) & ~(OwnerOnly | UnixFileMode.UserExecute)) != 0)
            File.SetUnixFileMode(file, OwnerOnly);
    }

    /// <summary>The key in upper case, as the database kept it.</summary>
    private static string Parse(string text, string where)
    {
        string key = text.Trim();
        return key.Length == HexDigits && key.All(char.IsAsciiHexDigit)
            ? key.ToUpperInvariant()
            : throw new InvalidDataException($"{where} must be {HexDigits} hexadecimal digits.");
    }

    private static InvalidDataException Disagreement(string problem) => new(
        $"The seal key cannot be chosen: {problem}. Give the key that sealed the codes handed out, since with any other every " +
        "identity code stops working.");

    /// <summary>
    /// Written whole, and its name flushed with its folder, before the database lets go of its copy, so that no crash loses the key.
    /// </summary>
    private static void Write(string file, string key)
    {
        string part = file + ".new";
        File.Delete(part);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(part, options))
        {
            stream.Write(Encoding.ASCII.GetBytes(key));
            stream.Flush(flushToDisk: true);
        }

        File.Move(part, file, overwrite: true);
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(file))!);
    }
}
