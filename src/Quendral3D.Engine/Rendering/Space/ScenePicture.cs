using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>One view's texture, and the memory of what it shows.</summary>
internal sealed class ScenePicture : IDisposable
{
    /// <summary>Pixels round the drawn things that are cleared and shown too, for the filter that scales the picture.</summary>
    private const int MarginPixels = 2;

    private const float LateFrameSeconds = 1f / 28, PolishAfterSeconds = 0.25f;
    private const int LateFramesTolerated = 6;

    /// <summary>A picture covering this share of the screen or more costs too much to multisample in motion on the processor.</summary>
    private const float LargeScreenShare = 0.25f;

    private DrawList _shown = new();
    private DrawList _next = new();
    private (int Width, int Height, RenderQuality Quality) _format;
    private Surface? _surface;
    private Lazy<MultisampleBuffer?>? _multisampled;

    /// <summary>
    /// The parts, in fractions, drawn without smoothed edges since the picture was last smoothed, so that only they are smoothed
    /// once it comes to rest; or the whole picture.
    /// </summary>
    private readonly List<Rect> _roughParts = [];
    private bool _isRoughWhole;

    /// <summary>The casters whose shadows the next drawing draws otherwise.</summary>
    private readonly List<ModelDraw> _recast = [];

    /// <summary>The surface's drawing that shows <see cref="_shown"/>; 0 when none does.</summary>
    private long _shownDrawing;

    /// <summary>True while the picture shows some model with a copy that stands in for its own, still to be uploaded.</summary>
    private bool _isProvisional;

    /// <summary>True while the picture shows some model where it stood before a move too short to show.</summary>
    private bool _hasKeptMoves;

    /// <summary>The pictures that the screen draws over the texture in this frame, and those of the frame before, to tell moves.</summary>
    private readonly List<QuadDraw> _onScreen = [], _quadsBefore = [];
    private double _quadsChangedAt = double.NegativeInfinity;

    /// <summary>The changes of the latest drawing and of the one before, in turn, so that each drawing's changes are told apart.</summary>
    private PictureChanges _changes = new(), _earlierChanges = new();
    private int _lateFrames;
    private double _changedAt = double.NegativeInfinity;

    public ScenePicture() => Display.Closing += Dispose;

    /// <summary>Tells the picture that the texture holds apart from those it held before.</summary>
    public long Drawing => _surface?.Drawing ?? 0;

    /// <summary>Where the latest drawing differs from the one before; null when it may differ anywhere.</summary>
    public PictureChanges? Changes { get; private set; }

    /// <summary>The part of the texture, in fractions, that holds the picture; the rest is stale.</summary>
    public Rect UsedPart { get; private set; }

    /// <summary>
    /// True once a whole floor of models has proved too slow to multisample in motion, and for any large picture without a graphics
    /// card. Its edges are then smoothed only when it has come to rest.
    /// </summary>
    public bool IsHurried => _lateFrames >= LateFramesTolerated || (MultisampleBuffer.IsEmulated && (_shown.Ground is not null || IsLarge));

    private bool IsLarge
    {
        get
        {
            float scale = Screen.SceneRenderScale;
            return _format.Width * _format.Height >= LargeScreenShare * Screen.Width * scale * Screen.Height * scale;
        }
    }

    /// <summary>The view's flat pictures that the screen draws itself in this frame, over the texture; see <see cref="Collect"/>.</summary>
    public List<QuadDraw> OnScreen => _onScreen;

    /// <summary>From the world to the view's clip space in this frame.</summary>
    public Matrix4x4 ToClip { get; private set; }

    /// <summary>
    /// Takes what the view shows in this frame. True when the screen had better draw its pictures itself, from <see cref="OnScreen"/>,
    /// over the texture of the rest: pictures in a flat view, on no model, that are not smoothed while they move, and move still.
    /// Drawn straight onto the screen they look as they would in the texture, and spare the view a drawing and the screen a copy of
    /// the view's changed parts over all that lies below. A texture drawn at fewer pixels than the screen's is stretched and softened
    /// on its way there, which pictures drawn straight onto the screen would not be: they would look sharper and larger, and change
    /// look when they came to rest and went back into it, so such a view draws them all in its texture.
    /// </summary>
    public bool Collect(CameraView view, bool mayDrawOver)
    {
        _next.Fill(view);
        _onScreen.Clear();
        if (!_next.Quads.SequenceEqual(_quadsBefore))
            _quadsChangedAt = Time.Unscaled;
        _quadsBefore.Clear();
        _quadsBefore.AddRange(_next.Quads);
        if (!mayDrawOver || Screen.SceneRenderScale != 1 || _surface is null || !IsHurried || !_next.HasPicturesApart
            || Time.Unscaled - _quadsChangedAt >= PolishAfterSeconds)
            return false;

        _onScreen.AddRange(_next.Quads);
        _next.Quads.Clear();
        ToClip = _next.ToClip;
        return true;
    }

    /// <summary>Brings the texture up to date with what <see cref="Collect"/> took; null when there is nothing to see.</summary>
    public Texture2D? Refresh(int width, int height, TextureCache textures)
    {
        bool isNew = _surface is null || _format != (width, height, Screen.SceneQuality);
        if (isNew)
            Allocate(width, height);

        var size = new Vector2(width, height);
        // A picture with toys standing in for others is drawn again once all of theirs are uploaded, rather than at each upload.
        bool hasChanged = isNew || !_next.LooksLike(_shown, size) || (_isProvisional && SceneRenderer.Shared.Prepare(_shown, size));
        // Once at rest, the models kept where they were drawn are drawn where they are: the last short moves of a settling heap
        // would otherwise leave it off by up to half a pixel for good.
        bool isCatchingUp = !hasChanged && _hasKeptMoves && Time.Unscaled - _changedAt >= PolishAfterSeconds;
        hasChanged |= isCatchingUp;
        if (hasChanged && !isNew)
            WatchPace();
        if (hasChanged)
        {
            var multisampled = IsHurried || (isNew && MultisampleBuffer.IsEmulated) ? null : _multisampled?.Value;
            _hasKeptMoves = !isNew && !isCatchingUp && _next.KeepUnseenMoves(_shown, size);
            (_changes, _earlierChanges) = (_earlierChanges, _changes);
            bool isPartial = !(isNew || _isProvisional || _shownDrawing == 0)
                && SceneRenderer.Shared.FindRecast(_next, _surface!, _recast)
                && _next.FindChangedParts(_shown, MarginPixels / MathF.Min(width, height), _changes.Parts, _recast);
            _changes.Since = _shownDrawing;
            (_shown, _next) = (_next, _shown);
            // A heap come to rest and drawn whole where its toys are is smoothed in that drawing, not rough first and smoothed next.
            bool isPolished = isCatchingUp && !isPartial && IsHurried && _multisampled is not null;
            if (isPolished)
            {
                _isRoughWhole = true;
                multisampled = SamplesToPolish();
            }
            Render(multisampled, textures, isPartial ? _changes.Parts : null);
            if (isPolished && multisampled is not null)
                ForgetSamples();
            Changes = isPartial && _shownDrawing != 0 ? _changes : null;
        }
        else if (!IsSmooth && Time.Unscaled - _changedAt >= PolishAfterSeconds && SamplesToPolish() is { } multisampled)
        {
            // Only what was drawn rough is smoothed: the rest of the surface holds the smoothed drawing of the same things.
            if (_isRoughWhole)
            {
                Render(multisampled, textures);
                Changes = null;
            }
            else
            {
                (_changes, _earlierChanges) = (_earlierChanges, _changes);
                _changes.Parts.Clear();
                _changes.Parts.AddRange(_roughParts);
                _changes.Since = _shownDrawing;
                Render(multisampled, textures, _changes.Parts);
                Changes = _shownDrawing != 0 ? _changes : null;
            }

            _roughParts.Clear();
            if (IsHurried)
                ForgetSamples();
        }
        else
        {
            SceneRenderer.Shared.Rest();
        }

        return UsedPart.IsEmpty ? null : _surface!.Texture;
    }

    private bool IsSmooth => !_isRoughWhole && _roughParts.Count == 0;

    public void Dispose()
    {
        Display.Closing -= Dispose;
        Release();
    }

    private void Allocate(int width, int height)
    {
        Release();
        _format = (width, height, Screen.SceneQuality);
        _multisampled = _format.Quality == RenderQuality.High ? new(() => MultisampleBuffer.TryCreate(width, height)) : null;
        _surface = new Surface(width, height, PixelFormat.UncompressedR8G8B8A8, hasDepth: true);
    }

    /// <summary>
    /// The samples for smoothing the picture at rest. A picture smoothed only then takes them for that one drawing, and only for the
    /// pixels that it draws, which for a view over the whole screen with a few things in it are few, as are those of the few parts
    /// of a heap that moved.
    /// </summary>
    private MultisampleBuffer? SamplesToPolish()
    {
        if (_multisampled is { IsValueCreated: false } && IsHurried)
        {
            var size = new Vector2(_format.Width, _format.Height);
            var pixels = SmoothedPixels();
            // The samples start where those of the whole picture would: placed otherwise, the driver's rounding can move an edge's
            // samples, and a part smoothed alone would differ from the same part of the picture smoothed whole.
            if (!_isRoughWhole)
            {
                var max = Vector2.Zero;
                foreach (var part in _roughParts)
                    max = Vector2.Max(max, SceneRenderer.PixelsOf(part, size).Max);
                pixels = Rect.Between(pixels.Min, Vector2.Min(pixels.Max, max));
            }

            pixels = pixels.Intersect(new Rect(Vector2.Zero, size));
            _multisampled = new(() => MultisampleBuffer.TryCreate(pixels));
        }

        return _multisampled?.Value;
    }

    /// <summary>
    /// Lets go of the samples of a picture that is smoothed only once it has come to rest: they serve that one drawing, and kept
    /// between rests they would hold four times the picture's colour and depth, on the processor where the driver draws there.
    /// </summary>
    private void ForgetSamples()
    {
        if (_multisampled is { IsValueCreated: true })
            _multisampled.Value?.Dispose();
        var (width, height, _) = _format;
        _multisampled = new(() => MultisampleBuffer.TryCreate(width, height));
    }

    private void Release()
    {
        _surface?.Dispose();
        if (_multisampled is { IsValueCreated: true })
            _multisampled.Value?.Dispose();
        (_surface, _multisampled, _shownDrawing, Changes) = (null, null, 0, null);
    }

    private void WatchPace()
    {
        _changedAt = Time.Unscaled;
        if (!IsHurried && _next.Ground is not null)
            _lateFrames = Time.UnscaledDelta > LateFrameSeconds ? _lateFrames + 1 : 0;
    }

    /// <summary>
    /// Draws the whole picture, or only the given parts of it where the surface holds the drawing before. Drawn whole without
    /// smoothing, the surface is cleared whole, so that outside the parts of later drawings it is blank wherever nothing is drawn.
    /// </summary>
    private void Render(MultisampleBuffer? multisampled, TextureCache textures, List<Rect>? parts = null)
    {
        if (parts is null || (multisampled is null && !_isRoughWhole && !DrawList.Merge(parts, 0, _roughParts)))
        {
            _isRoughWhole = multisampled is null;
            _roughParts.Clear();
        }

        var size = new Vector2(_format.Width, _format.Height);
        var (covered, whole) = (_shown.CoveredPart(), new Rect(Vector2.Zero, size));
        var pixels = CoveredPixels();
        var shownPixels = pixels.Intersect(whole);
        UsedPart = covered.IsEmpty ? default : new Rect(shownPixels.Min / size, shownPixels.Size / size);
        _isProvisional = !covered.IsEmpty && (parts is null
            ? !SceneRenderer.Shared.Render(_shown, _surface!, multisampled, multisampled is null ? whole : SmoothedPixels(), textures)
            : !SceneRenderer.Shared.RenderParts(_shown, _surface!, multisampled, parts, textures));
        _shownDrawing = covered.IsEmpty ? 0 : _surface!.Drawing;
    }

    /// <summary>The pixels that the drawings shown cover, with the margin for the filter.</summary>
    private Rect CoveredPixels()
    {
        var (covered, size) = (_shown.CoveredPart(), new Vector2(_format.Width, _format.Height));
        return Rect.Between(Vector2.Truncate(covered.Min * size), Vector2.Truncate(covered.Max * size)).Grow(MarginPixels);
    }

    /// <summary>The pixels that a smoothed drawing draws: those covered, and a margin more for the smoothed edges.</summary>
    private Rect SmoothedPixels() => CoveredPixels().Grow(MarginPixels);
}
