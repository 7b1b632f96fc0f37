using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>
/// Draws and simulates a scene once, unseen, so that shaders and solver code are compiled, and the driver has found the memory for a
/// whole heap, behind a loading screen rather than in the first level. It does so in steps, one a drawing, so that no one frame of
/// the loading screen stalls for the lot.
/// </summary>
public sealed class SceneWarmUp(string modelName, int heapSize) : Element
{
    private const int SidePixels = 96;

    private int _step;

    protected override void Draw(Painter painter, Rect rect)
    {
        var model = ModelLibrary.Get(modelName);
        switch (_step++)
        {
            case 0:
                var single = new ModelPreview(model);
                single.Stage.Add(new ModelView(model) { Outline = Color.White });
                Render(single, painter);
                break;
            case 1:
                var heap = new ModelPreview(model) { Ground = Rect.Unit };
                for (int i = 0; i < heapSize; i++)
                    heap.Stage.Add(new ModelView(model));
                Render(heap, painter);
                break;
            default:
                Physics.WarmUp(Collider.Hull(model.Hull));
                Active = false;
                break;
        }
    }

    private static void Render(CameraView view, Painter painter)
    {
        using var picture = new ScenePicture();
        picture.Collect(view, mayDrawOver: false);
        picture.Refresh(SidePixels, SidePixels, painter.Textures);
    }
}
