using System.Text;

namespace Quendral3D.Protocol;

/// <summary>The unsigned operations of the level editor, which the admin key opens.</summary>
public static class AdminPaths
{
    public const string SaveEditorLevels = "/adminPanel/saveEditorLevels";
    public const string GetEditorLevels = "/adminPanel/getEditorLevels";
}

/// <summary>The base of every admin request.</summary>
public class AdminRequestBaseDTO
{
    public string key = "";
}

/// <summary>A designer's levels to store; a fetch leaves them out.</summary>
public sealed class SaveEditorLevelRequestDTO : AdminRequestBaseDTO
{
    public string username = "";
    public List<LevelEditorSaveDTO> data = [];
}

/// <summary>One designed level.</summary>
public sealed class LevelEditorSaveDTO(int level, string levelJson)
{
    public int level = level;

    /// <summary>The level's JSON, as Base64 of its UTF-8.</summary>
    public string levelData = Convert.ToBase64String(Encoding.UTF8.GetBytes(levelJson));

    public LevelEditorSaveDTO() : this(0, "")
    {
    }

    public string GetLevelJson() => Encoding.UTF8.GetString(Convert.FromBase64String(levelData));
}

/// <summary>A designer's stored levels; a fresh record stands for "no usable answer".</summary>
public class GetEditorLevelResponseDTO
{
    public bool success;
    public List<LevelEditorSaveDTO>? levelArray;
}
