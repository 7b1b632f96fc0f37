namespace Quendral3D.Game.Menu;

public sealed partial class MenuUI
{
    // All distances are shares of the screen's width, the vertical one too.
    private const float ScrollHorizontalStartDistance = 0.05f;
    private const float ScrollVerticalStartDistance = 0.05f;
    private const float FlickTurnDistance = 0.1f;
    private const float DragTurnDistance = 0.5f;

    private const float FlickLimitSeconds = 0.2f;
    private const float ScrollSmoothSeconds = 0.01f;
    private const float OverscrollResistance = 0.4f;
    private const float LowestStartOfHeight = 1 / 6f;
    private const float HighestStartOfHeight = 0.9f;

    private Gesture? _gesture;
    private float _dragVelocity;

    /// <summary>Whether the player may swipe at all.</summary>
    public bool IsDragActive { get; set; }

    /// <summary>True while a swipe is moving the strip.</summary>
    public bool IsDraging { get; set; }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && _gesture is not null)
            EndDrag(_gesture, Input.Touch.Position);
    }

    private static bool IsOnOverlay(Vector2 point) => Pointer.HitTest(point)?.FindAncestor<Canvas>()?.Order >= CanvasOrder.Overlay;

    private void FollowTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            _gesture ??= IsOnOverlay(touch.Position) ? null : new Gesture(touch.Position, Time.Real);
        else if (_gesture is not null && touch.IsDown)
            Drag(_gesture, touch.Position);
        else if (_gesture is not null)
            EndDrag(_gesture, touch.Position);
    }

    private bool IsDragPossible(Gesture gesture, Vector2 position)
    {
        // The main page has no list of its own, so there even a mostly vertical movement may become a swipe, unless it is
        // scrolling the level map that lies over the page.
        gesture.Follow(position, canTurnVertical: CurrentMenuPage != MenuPages.MainMenu || Pointer.Dragged is ScrollView);
        return gesture is { IsHorizontal: true, IsVertical: false, StartedOnPage: true }
            && IsDragActive
            && !PageOf(CurrentMenuPage).IsScrollRestricted()
            && !Controllers.PopupController.IsPopupActive()
            && !Time.IsHeld;
    }

    private void Drag(Gesture gesture, Vector2 position)
    {
        if (!IsDragPossible(gesture, position))
            return;

        if (!IsDraging)
        {
            IsDraging = true;
            // A button travels with the strip and stays under the pointer, so the release would otherwise click it.
            Pointer.CancelPress();
            OnScrollPageStart?.Invoke();
        }

        _scrollTween?.Kill();
        float resistance = Math.Abs(Strip.X) > (int)MenuPages.LeaderboardMenu * CanvasWidth ? OverscrollResistance : 1;
        float target = Strip.X + resistance * (position.X - gesture.LastPosition.X) / Screen.Width * CanvasWidth;
        Strip.X = Maths.SmoothDamp(Strip.X, target, ref _dragVelocity, ScrollSmoothSeconds, Time.Delta);
        gesture.LastPosition = position;
    }

    private void EndDrag(Gesture gesture, Vector2 position)
    {
        _gesture = null;
        if (IsDragPossible(gesture, position))
            CurrentMenuPage = PageAfter(gesture, position);
        else if (IsDraging)
            ScrollToMenuPage(CurrentMenuPage);

        IsDraging = false;
        OnScrollPageEnd?.Invoke();
    }

    private MenuPages PageAfter(Gesture gesture, Vector2 position)
    {
        float distance = (position.X - gesture.Start.X) / Screen.Width;
        float needed = Time.Real - gesture.StartTime < FlickLimitSeconds ? FlickTurnDistance : DragTurnDistance;
        int page = (int)CurrentMenuPage - (Math.Abs(distance) > needed ? Math.Sign(distance) : 0);
        return (MenuPages)Math.Clamp(page, (int)MenuPages.StoreMenu, (int)MenuPages.LeaderboardMenu);
    }

    /// <summary>One touch, in screen pixels and real seconds. Once it has shown its direction it keeps it.</summary>
    private sealed record Gesture(Vector2 Start, double StartTime)
    {
        public Vector2 LastPosition { get; set; }

        public bool IsHorizontal { get; private set; }

        public bool IsVertical { get; private set; }

        public bool StartedOnPage => Start.Y >= LowestStartOfHeight * Screen.Height && Start.Y <= HighestStartOfHeight * Screen.Height;

        public void Follow(Vector2 position, bool canTurnVertical)
        {
            if (IsHorizontal)
                return;

            var distance = Vector2.Abs(position - Start) / Screen.Width;
            LastPosition = position;
            IsHorizontal = distance.X > ScrollHorizontalStartDistance;
            IsVertical |= !IsHorizontal && canTurnVertical && distance.Y > ScrollVerticalStartDistance;
        }
    }
}
