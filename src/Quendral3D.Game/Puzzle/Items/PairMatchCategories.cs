namespace Quendral3D.Game.Puzzle;

/// <summary>The main category of a kind, by which levels are filled.</summary>
public enum PairMatchCategories
{
    Random = 0,
    Animals = 1,
    School = 2,
    Home = 3,
    Food = 4,
    Toys = 5,
    Music = 6,
    Letters = 7,
    RPG = 8,
    Nature = 9,
    Hat = 10,
    Car = 11,
    Uncategorized = 250,
    None = 251,
}
