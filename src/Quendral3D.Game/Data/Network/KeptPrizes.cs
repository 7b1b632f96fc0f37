namespace Quendral3D.Game.Data;

/// <summary>
/// The prize that a claim asks for, kept on disk with the claim's ticket until it is granted. The backend's answer to a claim names
/// no prize, and the standing it was drawn from is gone once the backend has settled the claim, so a retry after a crash pays this.
/// </summary>
internal static class KeptPrizes
{
    /// <summary>Keeps the prize; it reaches the disk with the ticket of the claim that is sent next.</summary>
    public static void Keep<TPrize>(string claimPath, TPrize prize) => Prefs.SetString(KeyOf(claimPath), Json.Write(prize));

    /// <summary>The kept prize, which is dropped in the same save as its grant; null when there is none.</summary>
    public static TPrize? Take<TPrize>(string claimPath)
        where TPrize : class
    {
        Json.TryRead(Prefs.GetString(KeyOf(claimPath)), out TPrize? prize);
        Prefs.Delete(KeyOf(claimPath));
        return prize;
    }

    /// <summary>Whether a claim may have been settled without the game hearing of it.</summary>
    public static bool IsUnanswered(string claimPath) => Tickets.PendingFor(claimPath) != "";

    private static string KeyOf(string claimPath) => $"Prize{claimPath}";
}
