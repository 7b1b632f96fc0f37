namespace Quendral3D.Game.Puzzle;

/// <summary>Turns the finger into down, drag and up, leaving out touches that begin on the interface.</summary>
public sealed class InputController : Node
{
    private bool _isInputDetectionActive;
    private bool _isTouchDown;
    private Vector3 _previousPosition;
    private Vector3 _totalDrag;

    public event Action? OnTouchDown;

    /// <summary>Raised every frame of a touch with the step since the last one and their sum, both in screen widths.</summary>
    public event Action<Vector3, Vector3>? OnTouchDrag;

    public event Action? OnTouchUp;

    public void SetInputDetectionStatus(bool status) => _isInputDetectionActive = status;

    public void SimulateTouchUp()
    {
        (_isTouchDown, _totalDrag) = (false, Vector3.Zero);
        OnTouchUp?.Invoke();
    }

    /// <summary>
    /// A developer's shortcut: forgets the saved board and plays the level that lies some levels from the player's, at once and
    /// without the curtain, as the console's restart does.
    /// </summary>
    [Named]
    public void RestartLevel(int delta)
    {
        Controllers.SaveProgressController.DeleteProgressDataFromLocal();
        Controllers.UserController.SetUserLevel(Math.Max(1, Controllers.UserController.GetUserLevel() + delta));
        Controllers.SceneLoadingController.OpenScene(GameConstants.TOKEN_SCENE_NAME_GAMEPLAY, openWithFadeAnim: false);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            SimulateTouchUp();
    }

    protected override void Update()
    {
        if (!_isInputDetectionActive)
            return;

        var position = new Vector3(Input.Touch.Position / Screen.Width, 0);
        switch (Input.Touch.Phase)
        {
            case TouchPhase.Began when !_isTouchDown && Pointer.HitTest(Input.Touch.Position) is null:
                (_isTouchDown, _totalDrag, _previousPosition) = (true, Vector3.Zero, position);
                OnTouchDown?.Invoke();
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when _isTouchDown:
                var delta = position - _previousPosition;
                (_totalDrag, _previousPosition) = (_totalDrag + delta, position);
                OnTouchDrag?.Invoke(delta, _totalDrag);
                break;
            case TouchPhase.Ended when _isTouchDown:
                SimulateTouchUp();
                break;
        }
    }
}
