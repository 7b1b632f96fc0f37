namespace Quendral3D.Game.Progression;

/// <summary>What the quest chests are worth and how often they come.</summary>
public sealed class QuestChestDTO
{
    public int minValue = 3;
    public int maxValue = 19;
    public int timerValue = 93;
    public int magnetValue = 63;
    public int shuffleValue = 23;
    public int hintValue = 13;

    /// <summary>Stars between two star chests.</summary>
    public int starChestFrequency = 1000;

    /// <summary>Levels between two level chests.</summary>
    public int levelChestFrequency = 5;

    /// <summary>Replaces a frequency below 1 with the built-in one.</summary>
    public QuestChestDTO WithValidFrequencies()
    {
        var builtIn = new QuestChestDTO();
        starChestFrequency = starChestFrequency < 1 ? builtIn.starChestFrequency : starChestFrequency;
        levelChestFrequency = levelChestFrequency < 1 ? builtIn.levelChestFrequency : levelChestFrequency;
        return this;
    }
}
