namespace Quendral3D.Backend;

/// <summary>The page of the promoted game, and the clip that the game downloads to advertise it.</summary>
internal static class PromotionPages
{
    public static void Register(Api api)
    {
        api.MapPage(PagePaths.PromotedGame, _ => new Page("Quendral Bricks", $"""
            <p>Aim the ball, smash the bricks and chain combos until the whole wall comes down.</p>
            <p class="note">Quendral Bricks is a made-up game that stars in the ads of Quendral 3D, so there is nothing to download.
            Thank you for your curiosity!</p>
            """));
        api.MapHttp(HttpMethods.Get, "/promo/bricks_combo", http =>
        {
            http.Response.ContentType = Envelope.ContentType;
            return http.Response.WriteAsync(api.ReadContent("backend/promo/bricks_combo.json"));
        });
    }
}
