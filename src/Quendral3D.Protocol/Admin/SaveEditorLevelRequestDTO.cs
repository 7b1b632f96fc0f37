using System.Text;

namespace Quendral3D.Protocol;

/// <summary>A designer's levels to store; a fetch leaves them out.</summary>
public sealed class SaveEditorLevelRequestDTO : AdminRequestBaseDTO
{
    public string username = "";
    public List<LevelEditorSaveDTO> data = [];
}
