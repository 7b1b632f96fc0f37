using System.Text;

namespace Quendral3D.Protocol;

/// <summary>A designer's stored levels; a fresh record stands for "no usable answer".</summary>
public class GetEditorLevelResponseDTO
{
    public bool success;
    public List<LevelEditorSaveDTO>? levelArray;
}
