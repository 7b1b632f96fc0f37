/*
 * Turns pointer input into states and plays the tween that belongs to each. Pointer events set
 * Pressed and the state on release, and Update settles the rest: disabled, highlighted or normal.
 * All of them go through Enter, which ignores a repeated state and keeps one running tween in
 * _playing.
 */
namespace Quendral3D.Game.Menu;

/// <summary>A button that plays a named tween in each state. By default it swells under the mouse and sinks when pressed.</summary>
public class OrmelTweenButton : Button
{
    private const float TweenSeconds = 0.08f;
    private const float HighlightedScale = 1.04f, SunkScale = 0.94f;

    /// <summary>
    /// Indexed by the value of State, so the order must match the enum.
    /// </summary>
    private static readonly string[] StateLogLines = ["normal", "roll over", "pressed", "Selected", "Disabled"];

    private readonly VeskLogController _log = new(VeskLogLevels.Log, nameof(OrmelTweenButton));
    private (string Id, Tween Tween)? _playing;
    private State _state;
    private bool _isPointerDown;

    public OrmelTweenButton()
    {
        // Leaves the scale to the tweens below.
        PressedScale = 1;
        // The keys are the default ids, since init values are assigned after this constructor has
        // run. A button given another id needs its own entry under it, or that state plays
        // nothing.
        Tweens = new()
        {
            [NormalTweenID] = () => ScaleTween(1),
            [HighlightedTweenID] = () => ScaleTween(HighlightedScale),
            [PressedTweenID] = () => ScaleTween(SunkScale),
        };
    }

    private enum State { Normal, Highlighted, Pressed, Selected, Disabled }

    /// <summary>Starts the tween behind an id. A state whose id is empty or unknown plays none.</summary>
    public Dictionary<string, Func<Tween>> Tweens { get; }

    public string NormalTweenID { get; init; } = "normal";

    public string HighlightedTweenID { get; init; } = "highlighted";

    public string PressedTweenID { get; init; } = "pressed";

    public string DisableTweenID { get; init; } = "normal";

    private bool IsUnderPointer => Pointer.HitTest(Input.Touch.Position)?.IsWithin(this) == true;

    protected override void OnPointerDown(Vector2 screenPoint)
    {
        _isPointerDown = true;
        base.OnPointerDown(screenPoint);
        Enter(State.Pressed);
    }

    protected override void OnPointerUp()
    {
        _isPointerDown = false;
        base.OnPointerUp();
        // Selected has no tween and lasts until the next Update, which makes it Highlighted or
        // Normal.
        Enter(IsUnderPointer ? State.Selected : State.Normal);
    }

    protected override void Update()
    {
        // Disabled wins even over a held press. Otherwise a held press keeps its state, even when
        // the pointer slides off, until the release.
        if (!InteractableInHierarchy)
            Enter(State.Disabled);
        else if (!_isPointerDown)
            Enter(!Input.Touch.IsDown && IsUnderPointer ? State.Highlighted : State.Normal);
    }

    private Tween ScaleTween(float scale) => this.ScaleTo(scale, TweenSeconds).Unscaled();

    private void Enter(State state)
    {
        if (state == _state)
            return;

        _state = state;
        _log.Log(StateLogLines[(int)state]);
        string id = state switch
        {
            State.Normal => NormalTweenID,
            State.Highlighted => HighlightedTweenID,
            State.Pressed => PressedTweenID,
            State.Disabled => DisableTweenID,
            _ => "",
        };
        // Disabled uses the "normal" tween by default, so a button enabled again within its 0.08
        // seconds lets that tween finish instead of starting it over.
        bool isAlreadyReturning = state == State.Normal && _playing is { Tween.IsActive: true } playing && playing.Id == id;
        // With no tween to play, the running one is left to finish.
        if (isAlreadyReturning || !Tweens.TryGetValue(id, out var play))
            return;

        _playing?.Tween.Kill();
        _playing = (id, play());
    }
}
