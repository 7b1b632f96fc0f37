using System.Text;

namespace Quendral3D.Protocol;

/// <summary>One designed level.</summary>
public sealed class LevelEditorSaveDTO(int level, string levelJson)
{
    public int level = level;

    /// <summary>The level's JSON, as Base64 of its UTF-8.</summary>
    public string levelData = Convert.ToBase64String(Encoding.UTF8.GetBytes(levelJson));

    public LevelEditorSaveDTO() : this(0, "")
    {
    }

    [Hook]
    public string GetLevelJson() => Encoding.UTF8.GetString(Convert.FromBase64String(levelData));
}
