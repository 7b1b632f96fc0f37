namespace Quendral3D.Game.App;

public static partial class CommonUtil
{
    /// <summary>Where a camera (by default the scene's) shows a world point, in canvas units from the canvas's centre.</summary>
    public static Vector2 WorldPositionToCanvasPosition(Canvas canvas, Vector3 worldPosition, Camera? camera = null) =>
        WorldPositionToRectTransformPosition(canvas, worldPosition, camera);

    /// <summary>The same for a camera whose picture fills an element.</summary>
    public static Vector2 WorldPositionToRectTransformPosition(Element rectangle, Vector3 worldPosition, Camera? camera = null)
    {
        camera ??= Scenes.Active.Find<Camera>() ?? throw new InvalidOperationException($"{Scenes.Active.Name} has no camera.");
        return (camera.WorldToViewport(worldPosition).AsVector2() - new Vector2(0.5f)) * rectangle.Rect.Size;
    }

    /// <summary>The extent of an orthographic view around the camera's position; empty for any other camera.</summary>
    public static Bounds OrthographicBounds(Camera camera)
    {
        var extents = new Vector3(AspectRatio, 1, 0) * camera.OrthographicSize;
        return camera.IsOrthographic ? new Bounds(camera.Position - extents, camera.Position + extents) : default;
    }

    [Named]
    public static void SetLayerRecursively(Node3D node, int layerNumber) => node.SetLayerRecursively(layerNumber);
}
