namespace Quendral3D.Backend;

/// <summary>The game's store page, which the update panel and the rating prompt open.</summary>
internal static class StorePage
{
    public static void Register(Api api) => api.MapPage(PagePaths.Store, _ => new Page("Get the Game", $"""
        <p>Dig through a heap of toys, treats and treasures, and match three alike before the time runs out.</p>
        <h2>Latest version: {api.Config.Read().values.GetValueOrDefault("live_version", "unknown")}</h2>
        <p class="note">To update, close the game and replace your copy with the latest one from where you got it.
        Your progress is kept in your data folder and stays as it is.</p>
        """));
}
