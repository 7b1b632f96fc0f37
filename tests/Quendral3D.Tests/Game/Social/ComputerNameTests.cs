namespace Quendral3D.Tests;

/// <summary>Names that a backend stored with a suffix for computer players read without it, and only theirs.</summary>
public sealed class ComputerNameTests
{
    [Theory]
    [InlineData("cpu-fr-012", "Tulip [CPU]", "Tulip")]
    [InlineData("cpu-team-01", "Tray Chic [CPU]", "Tray Chic")]
    [InlineData("cpu-team-fr-2", "FR Rockets", "FR Rockets")]
    [InlineData("5b1e0c2a", "Owls [CPU]", "Owls [CPU]")]
    [InlineData("cpu-fr-012", "[CPU] Tulip", "[CPU] Tulip")]
    public void OnlyAComputerNameLosesTheSuffix(string id, string stored, string shown) =>
        Assert.Equal(shown, ComputerIds.ShownName(id, stored));
}
