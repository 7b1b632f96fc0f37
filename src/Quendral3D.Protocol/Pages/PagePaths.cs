namespace Quendral3D.Protocol;

/// <summary>The web pages the backend serves for the game to open in a browser.</summary>
public static class PagePaths
{
    public const string Store = "/store";
    public const string PromotedGame = "/store/bricks";
    public const string Privacy = "/privacy";
    public const string Terms = "/terms";
    public const string SubscriptionTerms = "/terms/subscription";
    public const string Survey = "/survey";
}
