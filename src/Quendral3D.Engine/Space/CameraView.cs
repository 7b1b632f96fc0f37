namespace Quendral3D.Engine;

/// <summary>
/// Shows what a camera sees, transparent where there is nothing. The picture is drawn anew only when something in it has changed,
/// so it pays to split a still scene and its few moving things between two views of one camera, by layer.
/// </summary>
public class CameraView : Graphic
{
    private ScenePicture? _picture;

    public CameraView(Camera camera)
    {
        Camera = camera;
        camera.View = this;
    }

    public Camera Camera { get; }

    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>The part of the level plane y = 0, by its x and z, that takes shadows; none for models that float in the void.</summary>
    public Rect? Ground { get; set; }

    protected override void Draw(Painter painter, Rect rect)
    {
        if (rect.IsEmpty || !painter.IsNearView(rect))
            return;

        _picture ??= new ScenePicture();
        bool isDrawnOver = _picture.Collect(this, painter.MayDrawOver);
        var pixels = Vector2.Max(Vector2.Round(rect.Size * painter.State.BakeScale * Screen.SceneRenderScale), Vector2.One);
        if (_picture.Refresh((int)pixels.X, (int)pixels.Y, painter.Textures) is { } texture)
            painter.DrawRenderTexture(texture, _picture.Drawing, rect, _picture.UsedPart, new Ink(Tint), _picture.Changes);
        if (isDrawnOver)
            painter.DrawFlatPictures(_picture.OnScreen, _picture.ToClip, rect, new Ink(Tint));
    }

    /// <summary>Lets go of the picture and what it remembers, so that the next frame draws it anew and whole.</summary>
    internal void ForgetPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }

    protected override void OnDisable() => ForgetPicture();
}
