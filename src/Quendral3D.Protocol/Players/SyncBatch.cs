using System.Globalization;

namespace Quendral3D.Protocol;

/// <summary>Names one attempt at uploading a set of deltas, so that the backend applies them once however often they are sent.</summary>
public readonly record struct SyncBatch(string Id, int Attempt)
{
    public const string Header = "sync-batch";
    public const string FirstPrefix = "first-";

    private const char Separator = ':';

    /// <summary>Whether the batch carries a whole player rather than changes to one the backend knows.</summary>
    public bool IsFirst => Id.StartsWith(FirstPrefix, StringComparison.Ordinal);

    public static string NewId() => Guid.NewGuid().ToString();

    public static string NewFirstId() => FirstPrefix + NewId();

    public static bool TryParse(string? header, out SyncBatch batch)
    {
        batch = default;
        if (header?.Split(Separator) is not [var id, var attemptText]
            || !int.TryParse(attemptText, NumberStyles.None, CultureInfo.InvariantCulture, out var attempt))
        {
            return false;
        }

        batch = new SyncBatch(id, attempt);
        return Guid.TryParse(batch.IsFirst ? id[FirstPrefix.Length..] : id, out _);
    }

    /// <summary>The value of the <see cref="Header"/>.</summary>
    public override string ToString() => $"{Id}{Separator}{Attempt}";
}
