using System.Reflection;
using Quendral3D.Legacy;

namespace Quendral3D.Tests;

/// <summary>
/// Every public method and event of the game has a use, or carries a mark that says why it stays.
/// </summary>
/// <remarks>
/// A use is a call, a delegate or a subscription in the compiled game, its arcade project or the desktop host (the backend does not
/// see the game). The arcade project's own public members are held to the same rule.
/// A use only from the tests or the workbench does not count: such a member is a hook and says so with <see cref="HookAttribute"/>.
/// A member that nothing calls but whose name the game keeps for other code carries <see cref="NamedAttribute"/>.
/// </remarks>
public sealed class UnusedMemberTests
{
    private static readonly Assembly Game = typeof(GameContext).Assembly;

    private static readonly Assembly Arcade = typeof(BlockPrefabController).Assembly;

    private static readonly Assembly[] Runners = [Game, Arcade, typeof(Quendral3D.Desktop.GameLauncher).Assembly];

    private static readonly Assembly[] Drivers = [typeof(GameDriver).Assembly, typeof(UnusedMemberTests).Assembly];

    [Theory]
    [InlineData("game")]
    [InlineData("arcade")]
    public void EveryPublicMemberIsUsedOrMarked(string project)
    {
        var assembly = project == "game" ? Game : Arcade;
        var candidates = MemberUses.Candidates(assembly);
        var used = MemberUses.Uses(assembly.ManifestModule, Runners);
        var driven = MemberUses.Uses(assembly.ManifestModule, Drivers);

        List<string> unmarked = [], staleMarks = [], idleHooks = [];
        foreach (var (token, member) in candidates.OrderBy(pair => Describe(pair.Value), StringComparer.Ordinal))
        {
            bool named = member.IsDefined(typeof(NamedAttribute), false), hook = member.IsDefined(typeof(HookAttribute), false);
            if (used.ContainsKey(token))
            {
                if (named || hook)
                    staleMarks.Add(Describe(member));
            }
            else if (hook && !driven.ContainsKey(token))
                idleHooks.Add(Describe(member));
            else if (!named && !hook)
                unmarked.Add(driven.ContainsKey(token) ? $"{Describe(member)} (only from {string.Join(", ", driven[token].Take(2))})" : Describe(member));
        }

        Assert.True(unmarked.Count == 0, $"{unmarked.Count} public members have no use in the game and no mark:\n" + string.Join('\n', unmarked));
        Assert.True(staleMarks.Count == 0, "The game uses these marked members, so their mark can go:\n" + string.Join('\n', staleMarks));
        Assert.True(idleHooks.Count == 0, "These hooks have no caller in the tests or the workbench:\n" + string.Join('\n', idleHooks));
    }

    private static string Describe(MemberInfo member) =>
        $"{member.DeclaringType?.FullName?.Replace("Quendral3D.Game.", "", StringComparison.Ordinal)}.{member.Name}" +
        member switch
        {
            EventInfo => " (event)",
            MethodInfo method => $"({string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name))})",
            _ => "",
        };
}
