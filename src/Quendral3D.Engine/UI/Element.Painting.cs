namespace Quendral3D.Engine;

public partial class Element
{
    private BakeScale _bakeScale;

    /// <summary>A scale for the eye alone, such as a pressed button's; layout and the pointer ignore it.</summary>
    protected float PaintScale { get; set; } = 1;

    /// <summary>Draws the element itself, behind its children, in its own space.</summary>
    protected virtual void Draw(Painter painter, Rect rect) { }

    /// <summary>Advances what only the eye sees; called once for each drawing.</summary>
    internal virtual void Animate() { }

    internal void Paint(Painter painter, Rect parentRect)
    {
        if (!Active || Alpha <= 0 || ScaleXY.X == 0 || ScaleXY.Y == 0)
            return;

        Animate();
        var outer = painter.State;
        var rect = RectWithin(parentRect);
        var transform = MatrixWithin(parentRect) * outer.Transform;
        if (PaintScale != 1)
            transform = Matrix3x2.CreateScale(PaintScale, rect.Center) * transform;

        float restScale = outer.RestScale * Zoom;
        painter.State = new PaintState(
            transform, outer.Alpha * Math.Min(Alpha, 1), outer.Greyed || Greyed, outer.Clip, restScale,
            _bakeScale.Track(restScale, transform));
        Draw(painter, rect);

        if (ClipsChildren)
            painter.State = painter.State with { Clip = outer.Clip.Intersect(rect.Transform(transform)) };
        for (int i = 0; i < Children.Count && !painter.State.Clip.IsEmpty; i++)
        {
            if (Children[i] is Element child && (Parent is not ScrollView view || view.Content != this || view.Draws(child)))
                child.Paint(painter, rect);
        }
        painter.State = outer;
    }

    /// <summary>
    /// The pixels per unit at which an element's pictures are baked. It follows the scale on screen only once that stands
    /// still, so that an animation stretches one texture instead of baking a new one every frame.
    /// </summary>
    private struct BakeScale
    {
        private const int SettleFrames = 3;

        private float _rest, _last, _baked;
        private int _stillFrames;

        public float Track(float restScale, Matrix3x2 transform)
        {
            float actual = Math.Max(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());
            if (restScale != _rest)
                _baked = _rest = restScale;

            _stillFrames = Math.Abs(actual - _last) <= actual * 1e-5f ? _stillFrames + 1 : 0;
            _last = actual;
            if (_stillFrames >= SettleFrames && Math.Abs(actual / _baked - 1) > 0.01f)
                _baked = actual;
            return _baked;
        }
    }
}
