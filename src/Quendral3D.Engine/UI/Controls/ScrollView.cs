namespace Quendral3D.Engine;

/// <summary>
/// A window onto a longer element, moved by drag and wheel, with inertia and elastic ends. It takes only drags along its
/// axis, so that it can sit inside a strip that is swiped the other way.
/// </summary>
public class ScrollView : Element
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float SpringSeconds = 0.1f;
    public const float WheelStepOfViewport = 0.16f;
    private const float WheelEasingPerSecond = 18;
    private const float RestSpeedOfViewport = 0.01f;

    /// <summary>Units by which a row may reach past the start and still count as whole, for rounding.</summary>
    private const float RowTolerance = 0.5f;

    private readonly Axis _axis;
    private double _offset;
    private float _wheelTravelLeft;

    /// <summary>
    /// The rows shown as of the last layout, from the leading whole row on, and where the leading one began within the content:
    /// the first of them that is still there is put in that place.
    /// </summary>
    private readonly List<Element> _heldRows = [];

    private double _heldLead;

    /// <summary>Set when code has moved the view since the last layout, which then keeps the offset it was given.</summary>
    private bool _hasMovedSinceLayout;

    private bool _wasOvershooting;

    /// <summary>Makes a view of <paramref name="content"/>, which is hung at the top (or left) and stretched across.</summary>
    public ScrollView(Element content, Axis axis = Axis.Vertical)
    {
        (_axis, Content, ClipsChildren, BlocksPointer) = (axis, content, true, true);
        content.Anchor = axis == Axis.Vertical ? Anchor.TopEdge : Anchor.LeftEdge;
        content.Pivot = axis == Axis.Vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        Add(content);
    }

    /// <summary>Raised whenever the offset changes.</summary>
    public event Action? Scrolled;

    public Element Content { get; }

    /// <summary>The way the view moves: down a column, or along a row.</summary>
    [Hook]
    public Axis Axis => _axis;

    /// <summary>How far the view has moved from the top (or left) of the content, in units.</summary>
    public double Offset
    {
        get => _offset;
        set
        {
            if (value == _offset)
                return;

            (_hasMovedSinceLayout, IsWhereThePlayerLeftIt) = (true, false);
            MoveTo(value);
        }
    }

    /// <summary>
    /// For a list too long for a float: the length to scroll through. The content then stays put, and its owner places the rows.
    /// </summary>
    public double? VirtualLength { get; set; }

    public float ViewportLength => Along(Rect.Size);

    public double MaxOffset => Math.Max(0, (VirtualLength ?? Along(Content.Rect.Size) * Content.Zoom) + EndRoom - ViewportLength);

    /// <summary>Room after the content, in units, that lets the end lead with a whole row; see <see cref="SnapToEndOnWholeRow"/>.</summary>
    public float EndRoom { get; private set; }

    /// <summary>Units of offset a second.</summary>
    public float Velocity { get; private set; }

    /// <summary>When false the player cannot scroll; code still can.</summary>
    public bool CanScroll { get; set; } = true;

    /// <summary>When false the content stops hard at its ends.</summary>
    public bool Elastic { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>Whether the player's finger or wheel moved the view last, rather than code.</summary>
    [Hook]
    public bool IsWhereThePlayerLeftIt { get; private set; }

    /// <summary>
    /// How deep something drawn over the view, such as an awning or a ribbon, hides its start (its top, or its left for a horizontal
    /// view), in the view's units. Rows count as whole, and are brought to the start, from below it.
    /// </summary>
    public float CoveredStart { get; set; }

    private double Overshoot => _offset - Math.Clamp(_offset, 0, MaxOffset);

    /// <summary>Stops and jumps to an offset within the content, which is laid out first.</summary>
    public void SnapTo(double offset)
    {
        Content.RebuildLayout();
        StopMovement();
        Offset = Math.Clamp(offset, 0, MaxOffset);

        // Rows that change later in the frame move the view along, as they would once it has been drawn.
        NoteHeldRows();
    }

    public void SnapToEnd() => SnapTo(double.MaxValue);

    /// <summary>
    /// Jumps to the end with the last row whole at the end of the view and no row cut at its start, as a chat opens on its newest
    /// text: the part of a row that the end would cut is left as room after the last row, as a short list leaves room after its rows.
    /// </summary>
    public void SnapToEndOnWholeRow()
    {
        EndRoom = 0;
        SnapToEnd();
        if (CutRow() is { Trail: var trail })
        {
            EndRoom = trail - CoveredStart;
            SnapToEnd();
        }
    }

    public Tween ScrollTo(double offset, float duration)
    {
        StopMovement();
        _hasMovedSinceLayout = true;
        return Tween.Along(this, () => Offset, value => Offset = value,
            (from, t) => double.Lerp(from, Math.Clamp(offset, 0, MaxOffset), t), duration);
    }

    /// <summary>The offset that puts an element of the content in the middle of the view, as far as the ends allow.</summary>
    public double OffsetToCenter(Element element)
    {
        Content.RebuildLayout();
        return Math.Clamp(_offset - Forwards(InView(element, element.Rect.Center) - Rect.Center), 0, MaxOffset);
    }

    /// <summary>
    /// The offset that puts an element's leading edge (its top, or its left for a horizontal view) a margin after the view's
    /// uncovered start, as far as the ends allow, so that a list opens on whole rows.
    /// </summary>
    public double OffsetToStart(Element element, float margin = 0)
    {
        Content.RebuildLayout();
        return Math.Clamp(_offset + Span(element).Lead - CoveredStart - margin, 0, MaxOffset);
    }

    /// <summary>
    /// The offset nearest to the given one at which the uncovered start cuts no row, a row being a child of the content shorter
    /// than the view: the cut row is brought in whole, or moved out under the start, whichever is the shorter way. An offset that
    /// cuts no row, or only one too long to show whole, stays as it is, and so does the end, where the last row leads.
    /// </summary>
    public double OffsetToWholeRow(double offset)
    {
        Content.RebuildLayout();
        if (offset >= MaxOffset)
            return offset;

        double shift = offset - _offset;
        (float Lead, float Trail)? before = null;
        foreach (var row in Rows())
        {
            var (lead, trail) = row;
            if (trail - shift <= CoveredStart + RowTolerance)
            {
                before = row;
                continue;
            }

            if (lead - shift >= CoveredStart - RowTolerance || trail - lead >= ViewportLength)
                break;

            double back = before is { } above ? offset + above.Trail - shift - CoveredStart : 0;
            double onwards = offset + trail - shift - CoveredStart;
            return Math.Clamp(offset - back <= onwards - offset ? back : onwards, 0, MaxOffset);
        }

        return offset;
    }

    /// <summary>Where a row cut by the uncovered start lies, if one is, in units from the view's start; none when none is cut.</summary>
    public (float Lead, float Trail)? CutRow()
    {
        foreach (var (lead, trail) in Rows())
        {
            if (lead < CoveredStart - RowTolerance && trail > CoveredStart + RowTolerance && trail - lead < ViewportLength)
                return (lead, trail);
        }

        return null;
    }

    /// <summary>
    /// Whether a row of the content reaches into the view and so is drawn. A row wholly outside is not, so that light or a badge
    /// it draws past its edges cannot show as a sliver at the view's edge.
    /// </summary>
    public bool Draws(Element row)
    {
        if (!HasRows || row.Parent != Content)
            return true;

        var (lead, trail) = Span(row);
        return trail > 0 && lead < ViewportLength;
    }

    public void StopMovement() => Velocity = _wheelTravelLeft = 0;

    protected internal override bool OnDragStart(Vector2 direction)
    {
        IsDragging = CanScroll && Along(Vector2.Abs(direction)) >= Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y));
        if (IsDragging)
        {
            StopMovement();
            IsWhereThePlayerLeftIt = true;
        }

        return IsDragging;
    }

    protected internal override void OnDrag(Touch touch)
    {
        if (!CanScroll)
            return;

        float travel = Forwards(FromScreen(touch.Position) - FromScreen(touch.Position - touch.Delta));
        if (Overshoot != 0)
            travel *= 0.5f * Math.Max(0, 1 - (float)Math.Abs(Overshoot) / (ViewportLength / 3));
        Advance(travel);
        if (Time.UnscaledDelta > 0)
            Velocity = float.Lerp(Velocity, travel / Time.UnscaledDelta, Math.Min(1, 15 * Time.UnscaledDelta));
    }

    protected internal override void OnDragEnd() => IsDragging = false;

    protected internal override bool OnWheel(float steps)
    {
        if (!CanScroll)
            return false;

        (Velocity, IsWhereThePlayerLeftIt) = (0, true);
        _wheelTravelLeft -= steps * WheelStepOfViewport * ViewportLength;
        return true;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected internal override void LateUpdate()
    {
        if (IsDragging)
            return;

        if (_wheelTravelLeft != 0)
            FollowWheel(Time.UnscaledDelta);
        else if (Overshoot != 0)
            SpringBack(Time.UnscaledDelta);
        else if (Velocity != 0)
            Coast(Time.UnscaledDelta);
    }

    /// <summary>
    /// Keeps the leading whole row where it stood when rows above it came, went or changed size, so that no row is left cut at
    /// the start and what lies under a dragging finger stays under it; when that row has gone, the next one shown takes its place.
    /// A view at its very start stays there and shows what came above, a view springing back from an end is left to the spring,
    /// and so is an offset that code has just given.
    /// </summary>
    protected override void Arrange()
    {
        if (!_hasMovedSinceLayout && !_wasOvershooting && _heldRows.Find(IsStillShown) is { } row)
        {
            double drift = Span(row).Lead + _offset - _heldLead;
            if (Math.Abs(drift) > RowTolerance)
                MoveTo(Math.Clamp(_offset + drift, 0, MaxOffset));
        }

        NoteHeldRows();
    }

    private void NoteHeldRows()
    {
        (_hasMovedSinceLayout, _wasOvershooting) = (false, Overshoot != 0);
        _heldRows.Clear();
        if (_offset <= 0 || _wasOvershooting || !HasRows)
            return;

        float leading = float.MaxValue;
        foreach (var child in Content.Children)
        {
            if (child is Element { Active: true } row && Span(row).Lead is var lead && lead >= CoveredStart - RowTolerance && lead < leading)
                leading = lead;
        }

        foreach (var child in Content.Children)
        {
            if (child is Element { Active: true } row && Span(row).Lead is var lead && lead >= leading && lead < ViewportLength)
                _heldRows.Add(row);
        }

        _heldLead = leading + _offset;
    }

    private bool IsStillShown(Element row) => row.Active && row.Parent == Content && !row.IsDestroyed;

    private void MoveTo(double offset)
    {
        if (offset == _offset)
            return;

        _offset = offset;
        if (VirtualLength is null)
            Content.Position = _axis == Axis.Vertical ? new Vector2(Content.X, (float)offset) : new Vector2(-(float)offset, Content.Y);
        Scrolled?.Invoke();
    }

    private void FollowWheel(float step)
    {
        bool isLastStep = Math.Abs(_wheelTravelLeft) < ViewportLength * 0.001f;
        float travel = isLastStep ? _wheelTravelLeft : _wheelTravelLeft * Math.Min(1, WheelEasingPerSecond * step);
        _wheelTravelLeft -= travel;
        MoveTo(Math.Clamp(_offset + travel, 0, MaxOffset));
    }

    private void SpringBack(float step)
    {
        float velocity = Velocity;
        double edge = _offset - Overshoot;
        float overshoot = Maths.SmoothDamp((float)Overshoot, 0, ref velocity, SpringSeconds, step);
        bool hasArrived = Math.Abs(overshoot) < ViewportLength * 0.0005f || overshoot * Overshoot < 0;
        Velocity = hasArrived ? 0 : velocity;
        MoveTo(hasArrived ? edge : edge + overshoot);
    }

    private void Coast(float step)
    {
        Velocity *= MathF.Pow(SpeedKeptPerSecond, step);
        if (Math.Abs(Velocity) < ViewportLength * RestSpeedOfViewport)
            Velocity = 0;
        Advance(Velocity * step);
    }

    private void Advance(float travel) => MoveTo(Elastic ? _offset + travel : Math.Clamp(_offset + travel, 0, MaxOffset));

    /// <summary>
    /// The rows of a list, in their order, each as the distances of its two edges from the view's start: the shown children of a
    /// content that lines them up, or that the owner of a virtual list places. Other content, such as a scene, has none.
    /// </summary>
    private IEnumerable<(float Lead, float Trail)> Rows() => (HasRows || VirtualLength is not null ? Content.Children : [])
        .OfType<Element>()
        .Where(row => row.Active)
        .Select(Span)
        .OrderBy(span => span.Lead);

    private bool HasRows => Content is StackLayout or Grid && VirtualLength is null;

    /// <summary>The distances of an element's leading and trailing edges from the view's start, along the axis.</summary>
    private (float Lead, float Trail) Span(Element element)
    {
        var (rect, view) = (element.Rect, Rect);
        var lead = _axis == Axis.Vertical ? new Vector2(rect.Center.X, rect.Max.Y) : new Vector2(rect.Min.X, rect.Center.Y);
        var trail = _axis == Axis.Vertical ? new Vector2(rect.Center.X, rect.Min.Y) : new Vector2(rect.Max.X, rect.Center.Y);
        var start = _axis == Axis.Vertical ? new Vector2(view.Center.X, view.Max.Y) : new Vector2(view.Min.X, view.Center.Y);
        return (-Forwards(InView(element, lead) - start), -Forwards(InView(element, trail) - start));
    }

    /// <summary>A point of an element of the content, in the view's own space.</summary>
    private Vector2 InView(Element element, Vector2 point)
    {
        for (var step = element; step != this; step = (Element)step.Parent!)
            point = Vector2.Transform(point, step.MatrixWithin(((Element)step.Parent!).Rect));
        return point;
    }

    private float Along(Vector2 size) => _axis == Axis.Vertical ? size.Y : size.X;

    /// <summary>The change of offset that moves the content by a vector.</summary>
    private float Forwards(Vector2 move) => _axis == Axis.Vertical ? move.Y : -move.X;
}
