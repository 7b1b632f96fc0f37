namespace Quendral3D.Engine;

public partial class Element
{
    /// <summary>Whether the rectangle catches the pointer, keeping it from whatever lies behind. Controls do; pictures do not.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>When false, the controls here and below still catch the pointer but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When true, the pointer passes through this element and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    public bool InteractableInHierarchy => Interactable && (Parent as Element)?.InteractableInHierarchy != false;

    /// <summary>Whether a press on this element, or on one below it that does not want it, comes here.</summary>
    protected internal virtual bool WantsPress => false;

    protected internal virtual void OnPointerDown(Vector2 screenPoint) { }

    /// <summary>The press is over, whether it became a click, a drag or nothing.</summary>
    protected internal virtual void OnPointerUp() { }

    protected internal virtual void OnPointerClick(Vector2 screenPoint) { }

    /// <summary>Offers a drag that has begun in a direction; return true to take it, which cancels the click.</summary>
    protected internal virtual bool OnDragStart(Vector2 direction) => false;

    protected internal virtual void OnDrag(Touch touch) { }

    protected internal virtual void OnDragEnd() { }

    /// <summary>Offers wheel steps; return true to take them.</summary>
    protected internal virtual bool OnWheel(float steps) => false;

    internal Element? HitTest(Vector2 parentPoint, Rect parentRect)
    {
        if (!Active || IgnoresPointer || !Matrix3x2.Invert(MatrixWithin(parentRect), out var inverse))
            return null;

        var point = Vector2.Transform(parentPoint, inverse);
        var rect = RectWithin(parentRect);
        bool inside = rect.Contains(point);
        for (int i = Children.Count - 1; i >= 0 && (inside || !ClipsChildren); i--)
        {
            if ((Children[i] as Element)?.HitTest(point, rect) is { } hit)
                return hit;
        }

        return inside && BlocksPointer ? this : null;
    }

    internal void OfferBackKey()
    {
        foreach (var child in Children.OfType<Element>().Reverse().ToArray())
            child.OfferBackKey();
        if (ActiveInHierarchy && Input.IsBackUnused)
            Input.OfferBackKey(this);
    }
}
