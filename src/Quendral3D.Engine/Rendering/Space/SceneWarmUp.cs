using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>
/// Draws and simulates a tiny scene once, unseen, so that shaders and solver code are compiled behind a loading screen
/// rather than at the first touch of the first level.
/// </summary>
public sealed class SceneWarmUp : Element
{
    private const int SidePixels = 16;

    protected override void Draw(Painter painter, Rect rect)
    {
        Active = false;
        Vector3[] corners = [-Vector3.One, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        var model = new Model(Name, new Mesh(corners, corners, new Color[corners.Length], [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3]), corners);
        var preview = new ModelPreview(model);
        preview.Stage.Add(new ModelView(model) { Outline = Color.White });
        foreach (var ground in new Rect?[] { Rect.Unit, null })
        {
            preview.Ground = ground;
            using var picture = new ScenePicture();
            picture.Refresh(preview, SidePixels, SidePixels, painter.Textures);
        }

        Physics.WarmUp(Collider.Hull(corners));
    }
}
