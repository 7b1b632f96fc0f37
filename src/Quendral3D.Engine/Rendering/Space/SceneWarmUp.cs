using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>
/// Draws and simulates a scene once, unseen, so that shaders and solver code are compiled, and the driver has found the memory for a
/// whole heap, behind a loading screen rather than in the first level.
/// </summary>
public sealed class SceneWarmUp(string modelName, int heapSize) : Element
{
    private const int SidePixels = 96;

    protected override void Draw(Painter painter, Rect rect)
    {
        Active = false;
        var model = ModelLibrary.Get(modelName);
        var preview = new ModelPreview(model);
        preview.Stage.Add(new ModelView(model) { Outline = Color.White });
        Render(preview, painter);

        preview.Ground = Rect.Unit;
        for (int i = 0; i < heapSize; i++)
            preview.Stage.Add(new ModelView(model));
        Render(preview, painter);
        Physics.WarmUp(Collider.Hull(model.Hull));
    }

    private static void Render(CameraView view, Painter painter)
    {
        using var picture = new ScenePicture();
        picture.Refresh(view, SidePixels, SidePixels, painter.Textures);
    }
}
