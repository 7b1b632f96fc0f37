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

    /// <summary>Finds the key, or draws one, once the database is open; takes it out of the database if it is stored there.</summary>
    /// <exception cref="InvalidDataException">The setting or the file holds no key, or the places that hold one disagree.</exception>
    internal void Load(Api api)
    {
        string file = Path.Combine(api.Options.DataFolder, FileName);
        string? configured = api.Options.SealKey.Trim().Length == 0 ? null : Parse(api.Options.SealKey, "The SealKey setting");
        string? kept = File.Exists(file) ? Parse(File.ReadAllText(file), $"The file {file}") : null;
        string? stored = api.Transact(db => db.Text($"SELECT secret FROM identity_key"));
        if (stored is not null)
            stored = Parse(stored, "The seal key of the database");

        if (configured is not null && kept is not null && configured != kept)
            throw Disagreement($"the SealKey setting and {file} hold different keys");
        string? given = configured ?? kept;
        if (given is not null && stored is not null && given != stored)
            throw Disagreement($"the database's codes were sealed with another key than {(configured is not null ? "the SealKey setting's" : file + "'s")}");

        string key = given ?? stored ?? Convert.ToHexString(RandomNumberGenerator.GetBytes(HexDigits / 2));
        if (given is null)
            Write(file, key);
        api.Transact(db => db.Execute($"DELETE FROM identity_key"));
        _key = Convert.FromHexString(key);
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
        $"The seal key cannot be chosen: {problem}. Keep the one that sealed the codes handed out, or every identity code stops working.");

    /// <summary>Written whole before the database lets go of its copy, so that no crash loses the key.</summary>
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
    }
}
