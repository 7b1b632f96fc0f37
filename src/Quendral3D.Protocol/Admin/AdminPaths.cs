using System.Text;

namespace Quendral3D.Protocol;

/// <summary>The unsigned operations of the level editor, which the admin key opens.</summary>
public static class AdminPaths
{
    public const string SaveEditorLevels = "/adminPanel/saveEditorLevels";
    public const string GetEditorLevels = "/adminPanel/getEditorLevels";
}
