/*
 * Tests typed characters and whole texts against GuildRules, and sends the reason for a refusal to
 * the information text before returning false. AcceptsQuietly gives the same answer as Accepts
 * without showing anything.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The checks on the texts that a player types about teams, each of which explains its refusal.</summary>
public static class GuildTyping
{
    public const string UnsupportedText = "This character\nis not supported!";

    public static bool AcceptsQuietly(char typed) => GuildRules.IsSupportedText(typed.ToString());

    public static bool Accepts(char typed) => Require(AcceptsQuietly(typed), UnsupportedText);

    public static bool CheckName(string name) => Check(name, "Team name should be\nat least three characters!");

    public static bool CheckSearch(string pattern) => Check(pattern, "At least three characters\nneeded!");

    /// <summary>
    /// The length is tested first and &amp;&amp; stops at a failure, so a text that is both too
    /// short and unsupported shows one refusal, not two.
    /// </summary>
    private static bool Check(string text, string tooShortText) =>
        Require(text.Length >= GuildRules.MinNameLength, tooShortText) && Require(GuildRules.IsSupportedText(text), UnsupportedText);

    private static bool Require(bool condition, string refusal)
    {
        if (!condition)
            Controllers.InformationTextController.ShowInfoText(refusal);
        return condition;
    }
}
