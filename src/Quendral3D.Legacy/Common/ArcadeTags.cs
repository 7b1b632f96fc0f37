namespace Quendral3D.Legacy;

/// <summary>The tags by which the arcade elements tell what they have met.</summary>
public static class ArcadeTags
{
    public const string Ball = "Ball";
    public const string Bottom = "Bottom";
    public const string RandomBooster = "RandomBooster";
    public const string WarningArea = "WarningArea";
    public const string FailArea = "FailArea";
    public const string SearchTrigger = "SearchTrigger";
    public const string Leader = "Leader";
    public const string Follower = "Follower";
}
