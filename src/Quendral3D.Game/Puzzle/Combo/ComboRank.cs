namespace Quendral3D.Game.Puzzle;

/// <summary>A combo that earns a word of praise and some bonus stars.</summary>
public sealed record ComboRank(int Combo, string Text, int BonusStars)
{
    public static readonly ComboRank Cool = new(10, "Cool!", 5);
    public static readonly ComboRank Awesome = new(15, "Awesome!", 7);
    public static readonly ComboRank Perfect = new(20, "Perfect!", 10);

    public static ComboRank? At(int combo) => Array.Find([Cool, Awesome, Perfect], rank => rank.Combo == combo);
}
