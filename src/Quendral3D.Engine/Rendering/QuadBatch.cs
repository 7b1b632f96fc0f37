using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>
/// The textured quads of one frame, in screen pixels. Both positions and texture coordinates have y up. It keeps the quads that the
/// screen's picture last showed, so that a frame draws again only the pixels where something differs from them.
/// </summary>
internal sealed class QuadBatch
{
    /// <summary>
    /// Room for the quads of a busy screen from the start, so that the lists, which trade places every frame, do not each grow
    /// anew in the frames of play that first show more of them.
    /// </summary>
    private const int ExpectedQuads = 1024;

    private List<ScreenQuad> _quads = new(ExpectedQuads);
    private List<ScreenQuad> _shown = new(ExpectedQuads);

    /// <summary>Quads drawn over the picture rather than into it, each with the number of other quads collected before it.</summary>
    private List<(ScreenQuad Quad, int At)> _overlay = [], _shownOverlay = [], _lifted = [];

    /// <summary>All quads that the last frame drawn collected, and which of them differed from those of the frame before it.</summary>
    private List<ScreenQuad> _collected = new(ExpectedQuads);
    private List<bool> _moved = new(ExpectedQuads), _movedBefore = new(ExpectedQuads);
    private readonly ChangedAreas _changed = new();
    private bool _isShownValid;

    public void Add(uint texture, Corners points, Corners source, Ink ink, Rect clip, long content = 0, PictureFrame? frame = null) =>
        _quads.Add(new ScreenQuad(texture, content, points, source, ink, PixelBox.Rounded(clip), frame));

    /// <summary>
    /// Adds a quad that is drawn over the screen's picture in each frame rather than into it, where nothing collected after it
    /// reaches it, so that a few quads moving in every frame over a still screen cost no drawing of what lies below them.
    /// </summary>
    public void AddOverlay(uint texture, Corners points, Corners source, Ink ink, Rect clip) =>
        _overlay.Add((new ScreenQuad(texture, 0, points, source, ink, PixelBox.Rounded(clip)), _quads.Count));

    /// <summary>Gives the quads' textures new names, as when those that stood in for textures still to be baked are baked.</summary>
    public void Rename(Func<uint, uint> rename)
    {
        for (int i = 0; i < _quads.Count; i++)
            _quads[i] = _quads[i] with { Texture = rename(_quads[i].Texture) };
        for (int i = 0; i < _overlay.Count; i++)
            _overlay[i] = _overlay[i] with { Quad = _overlay[i].Quad with { Texture = rename(_overlay[i].Quad.Texture) } };
    }

    /// <summary>True when the picture last drawn is shown with quads drawn over it.</summary>
    public bool DrawsOver => _shownOverlay.Count > 0;

    /// <summary>The textures of the quads drawn over the picture last drawn, which the window shows until the next is drawn.</summary>
    public IEnumerable<uint> ShownOverTextures => _shownOverlay.Select(shown => shown.Quad.Texture);

    /// <summary>Makes the next drawing into the picture draw it whole, as after its textures may have changed beneath it.</summary>
    public void Forget() => _isShownValid = false;

    /// <summary>Forgets the quads collected, for a frame that is not drawn: the picture goes on showing those it showed.</summary>
    public void Discard()
    {
        _quads.Clear();
        _overlay.Clear();
    }

    /// <summary>
    /// Brings a picture of the screen, last drawn by this batch, up to date with the quads, and forgets them. The overlay is left
    /// out of it, for <see cref="Show"/> to draw over it, unless something collected after it reaches it; a picture for the window
    /// leaves out the quads that keep moving, too.
    /// </summary>
    public void SubmitChanges(Surface picture, bool mayDrawOver)
    {
        Arrange(mayDrawOver);
        var changed = FindChanges();
        picture.Begin();
        if (changed.IsWhole)
            Draw(_quads, changed[0]);
        else
            DrawAreas(_quads, changed);
        Rlgl.DisableFramebuffer();
        Settle();
    }

    /// <summary>
    /// The areas where the quads differ from those the picture shows: quads that differ, where both frames have as many, or else
    /// the run between the start and the end that both share.
    /// </summary>
    internal ChangedAreas FindChanges()
    {
        _changed.Reset(new PixelBox(0, 0, Screen.Width, Screen.Height));
        if (!_isShownValid)
        {
            _changed.AddWhole();
        }
        else if (_quads.Count == _shown.Count)
        {
            for (int i = 0; i < _quads.Count && !_changed.IsWhole; i++)
            {
                if (_quads[i] != _shown[i] && !_quads[i].TryFindChanges(_shown[i], _changed))
                {
                    _changed.Add(_quads[i].Reach);
                    _changed.Add(_shown[i].Reach);
                }
            }
        }
        else
        {
            int shared = Math.Min(_quads.Count, _shown.Count), start = 0, end = 0;
            while (start < shared && _quads[start] == _shown[start])
                start++;
            while (end < shared - start && _quads[^(end + 1)] == _shown[^(end + 1)])
                end++;
            for (int i = start; i < _quads.Count - end && !_changed.IsWhole; i++)
                _changed.Add(_quads[i].Reach);
            for (int i = start; i < _shown.Count - end && !_changed.IsWhole; i++)
                _changed.Add(_shown[i].Reach);
        }

        return _changed;
    }

    /// <summary>Takes the quads as what the picture now shows, and starts collecting the next frame's.</summary>
    internal void Settle()
    {
        (_shown, _quads) = (_quads, _shown);
        _quads.Clear();
        (_shownOverlay, _overlay) = (_overlay, _shownOverlay);
        _overlay.Clear();
        _isShownValid = true;
    }

    /// <summary>
    /// Puts the picture on the current target with the screen's bottom left at the given pixel, pixel for pixel, and the overlay
    /// that it was drawn without over it.
    /// </summary>
    public void Show(Surface picture, int left, int bottom)
    {
        var whole = Corners.Of(new Rect(0, 0, Screen.Width, Screen.Height));
        Begin(left, bottom);
        // The picture is opaque, so there is nothing to blend it with.
        Rlgl.DisableColorBlend();
        Emit(picture.Texture.Id, whole, Corners.Of(new Rect(0, 1, 1, -1)), new Ink(Color.White));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (_shownOverlay.Count > 0)
        {
            Rlgl.EnableScissorTest();
            PixelBox? scissor = null;
            foreach (var (quad, _) in _shownOverlay)
            {
                if (quad.Clip != scissor)
                {
                    Rlgl.DrawRenderBatchActive();
                    // The scissor counts the window's pixels, from the corner of the window rather than of the screen.
                    var clip = quad.Clip;
                    Scissor(new PixelBox(clip.Left + left, clip.Bottom + bottom, clip.Right + left, clip.Top + bottom));
                    scissor = clip;
                }

                Emit(quad.Texture, quad.Points, quad.Source, quad.Ink);
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }

        End();
    }

    /// <summary>True when a quad collected after some quad of the overlay reaches it, and would be covered by it drawn over all.</summary>
    private bool IsOverlayCovered()
    {
        if (_overlay.Count == 0)
            return false;

        var all = _overlay[0].Quad.Reach;
        foreach (var (quad, _) in _overlay)
            all = all.Union(quad.Reach);
        for (int i = _overlay[0].At; i < _quads.Count; i++)
        {
            var reach = _quads[i].Reach;
            if (!reach.Overlaps(all))
                continue;

            foreach (var (quad, at) in _overlay)
            {
                if (at <= i && reach.Overlaps(quad.Reach))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Settles which quads are drawn over the picture: for the window, those of the overlay and the quads of the screen itself that
    /// have moved in this frame and the one before, unless something collected after them reaches them.
    /// </summary>
    internal void Arrange(bool mayDrawOver)
    {
        if (mayDrawOver)
            LiftRestless();
        else
            _collected.Clear();
        PlaceOverlay();
    }

    /// <summary>
    /// Moves into the overlay, each where it was collected, the quads that differ from the last frame's in this frame and in the one
    /// before, such as an icon that pulses: drawn over the picture, they spare it a drawing in every frame. Only the frames whose
    /// quads match one for one are told apart, and never a view's picture, which tells its own changes.
    /// </summary>
    private void LiftRestless()
    {
        (_moved, _movedBefore) = (_movedBefore, _moved);
        _moved.Clear();
        bool isAligned = _collected.Count == _quads.Count;
        for (int i = 0; i < _quads.Count; i++)
            _moved.Add(isAligned && _quads[i] != _collected[i]);
        _collected.Clear();
        _collected.AddRange(_quads);
        if (!isAligned || _movedBefore.Count != _quads.Count)
            return;

        _lifted.Clear();
        int kept = 0, next = 0;
        for (int i = 0; i < _quads.Count; i++)
        {
            for (; next < _overlay.Count && _overlay[next].At <= i; next++)
                _lifted.Add((_overlay[next].Quad, kept));
            if (_moved[i] && _movedBefore[i] && _quads[i].Frame is null)
                _lifted.Add((_quads[i], kept));
            else
                _quads[kept++] = _quads[i];
        }

        for (; next < _overlay.Count; next++)
            _lifted.Add((_overlay[next].Quad, kept));
        _quads.RemoveRange(kept, _quads.Count - kept);
        (_overlay, _lifted) = (_lifted, _overlay);
    }

    /// <summary>
    /// Puts the overlay among the other quads, each where it was collected, where something collected after it reaches it: drawn
    /// over all, it would cover what should cover it.
    /// </summary>
    private void PlaceOverlay()
    {
        if (!IsOverlayCovered())
            return;

        for (int i = _overlay.Count - 1; i >= 0; i--)
            _quads.Insert(_overlay[i].At, _overlay[i].Quad);
        _overlay.Clear();
    }

    /// <summary>Paints an area from black, as the screen is, with the quads that reach into it.</summary>
    private static void Draw(List<ScreenQuad> quads, PixelBox area)
    {
        Begin(0, 0);
        Rlgl.EnableScissorTest();
        Scissor(area);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();

        PixelBox? scissor = null;
        foreach (var quad in quads)
        {
            if (!quad.Reach.Overlaps(area))
                continue;

            var clip = quad.Clip.Intersect(area);
            if (clip != scissor)
            {
                Rlgl.DrawRenderBatchActive();
                Scissor(clip);
                scissor = clip;
            }

            Emit(quad.Texture, quad.Points, quad.Source, quad.Ink);
        }

        End();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Paints areas apart from each other from black in one pass, so that a quad's texture serves them all at once: a quad upright
    /// on the screen is cut to each area it reaches, and only others are held to an area by the scissor, which ends a draw.
    /// </summary>
    private static void DrawAreas(List<ScreenQuad> quads, ChangedAreas areas)
    {
        Begin(0, 0);
        Rlgl.EnableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 255);
        for (int i = 0; i < areas.Count; i++)
        {
            Scissor(areas[i]);
            Rlgl.ClearScreenBuffers();
        }

        var screen = new PixelBox(0, 0, Screen.Width, Screen.Height);
        Scissor(screen);
        var scissor = screen;
        foreach (var quad in quads)
        {
            var reach = quad.Reach;
            for (int i = 0; i < areas.Count; i++)
            {
                if (!reach.Overlaps(areas[i]))
                    continue;

                var clip = quad.Clip.Intersect(areas[i]);
                bool isUpright = TryCut(quad, clip, out var points, out var source);
                var wanted = isUpright ? screen : clip;
                if (wanted != scissor)
                {
                    Rlgl.DrawRenderBatchActive();
                    Scissor(wanted);
                    scissor = wanted;
                }

                if (isUpright)
                    Emit(quad.Texture, points, source, quad.Ink);
                else
                    Emit(quad.Texture, quad.Points, quad.Source, quad.Ink);
            }
        }

        End();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// The part of a quad within a box, with its texture coordinates, where both its corners and its source are upright; its edges
    /// then fall on whole pixels, and it covers the very pixels that the box would let through. False for a turned or slanted quad.
    /// </summary>
    internal static bool TryCut(in ScreenQuad quad, PixelBox box, out Corners points, out Corners source)
    {
        var (p, s) = (quad.Points, quad.Source);
        (points, source) = (p, s);
        if (p.A.Y != p.B.Y || p.C.Y != p.D.Y || p.A.X != p.D.X || p.B.X != p.C.X || p.A.X == p.B.X || p.A.Y == p.D.Y
            || s.A.Y != s.B.Y || s.C.Y != s.D.Y || s.A.X != s.D.X || s.B.X != s.C.X)
            return false;

        var (across, up) = ((s.B.X - s.A.X) / (p.B.X - p.A.X), (s.D.Y - s.A.Y) / (p.D.Y - p.A.Y));
        Vector2 Cut(Vector2 corner) => Vector2.Clamp(corner, new Vector2(box.Left, box.Bottom), new Vector2(box.Right, box.Top));
        Vector2 Source(Vector2 cut) => new(s.A.X + (cut.X - p.A.X) * across, s.A.Y + (cut.Y - p.A.Y) * up);
        points = new Corners(Cut(p.A), Cut(p.B), Cut(p.C), Cut(p.D));
        source = new Corners(Source(points.A), Source(points.B), Source(points.C), Source(points.D));
        return true;
    }

    private static void Begin(int left, int bottom)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(left, bottom, Screen.Width, Screen.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Screen.Width, 0, Screen.Height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    private static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    private static void Scissor(PixelBox box) =>
        Rlgl.Scissor(box.Left, box.Bottom, Math.Max(0, box.Right - box.Left), Math.Max(0, box.Top - box.Bottom));

    private static void Emit(uint texture, Corners points, Corners source, Ink ink)
    {
        var (r, g, b, a) = ink.Tint;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        // With premultiplied blending, a colour without alpha covers nothing and so only adds light.
        Rlgl.Color4ub(Color.ToByte(r * a), Color.ToByte(g * a), Color.ToByte(b * a), ink.Additive ? (byte)0 : Color.ToByte(a));
        Vertex(points.A, source.A);
        Vertex(points.B, source.B);
        Vertex(points.C, source.C);
        Vertex(points.D, source.D);
        Rlgl.End();
    }

    private static void Vertex(Vector2 point, Vector2 source)
    {
        Rlgl.TexCoord2f(source.X, 1 - source.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
