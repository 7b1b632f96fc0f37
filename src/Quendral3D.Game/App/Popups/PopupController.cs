using System.Runtime.CompilerServices;

namespace Quendral3D.Game.App;

/// <summary>
/// Shows one popup at a time: requests queue, or stack over the visible popup. Each feature adds its Show operations
/// in a partial file in its own folder.
/// </summary>
public sealed partial class PopupController : Node
{
    /// <summary>How far the backdrop behind a popup darkens the screen.</summary>
    public const float BackdropOpacity = 0.75f;

    private readonly Queue<PopupArgs> _popupQueue = new();
    private readonly List<Popup> _popupStack = [];
    private readonly Queue<Action> _heldWhileOpening = new();
    private readonly Solid _darkImage;
    private readonly Element _safeArea;
    private Popup? _activePopup;
    private bool _isOpening;
    private bool _isStacking;

    /// <summary>Whether this run has said that the disk is full; saying it at every failed save would stand in the way of play.</summary>
    private bool _hasToldDiskFull;

    /// <summary>What the disk-full popup was last asked with, so that it is not asked again while it is still showing or waiting.</summary>
    private PopupArgs? _diskFullArgs;

    /// <summary>Messages that wait for the menu, where each is shown once: a switch of scenes empties the queue.</summary>
    private readonly List<MessagePopupArgs> _menuMessages = [];

    /// <summary>The callbacks of the close under way; null when there is none.</summary>
    private List<Action?>? _closing;

    public PopupController() => Add(new Canvas
    {
        Order = CanvasOrder.Popups,
        Children =
        [
            _darkImage = new Solid(Color.Black.WithAlpha(BackdropOpacity)) { BlocksPointer = true, Active = false },
            _safeArea = new Element { Anchor = Anchor.Fill },
        ],
    });

    [Named]
    public event Action? OnOpenStoreTriggered;

    [Hook]
    public bool IsBackdropShown => _darkImage.Active;

    public bool IsPopupActive() => _activePopup is not null;

    public Popup? GetCurrentActivePopup() => _activePopup;

    /// <summary>Whether a popup of this kind is on screen or waiting under the one that is stacked over it.</summary>
    public bool IsPopupOpen<T>() where T : Popup => _activePopup is T || _popupStack.OfType<T>().Any();

    public void TriggerOpenStore() => OnOpenStoreTriggered?.Invoke();

    /// <summary>Says it at the next visit of the menu, or at once there.</summary>
    /// <param name="onClosed">Called once the player has closed the message.</param>
    public void ShowMessageInMenu(string message, Action? onClosed = null)
    {
        _menuMessages.Add(new MessagePopupArgs(message, onPopupClose: onClosed));
        if (Scenes.Active.Name == GameConstants.TOKEN_SCENE_NAME_MENU)
            ShowMenuMessages();
    }

    /// <summary>For the menu, as it opens.</summary>
    public void ShowMenuMessages()
    {
        foreach (var message in _menuMessages)
            ShowMessagePopup(message);
        _menuMessages.Clear();
    }

    protected override void OnCreate()
    {
        Subscribe(() => DataFolder.OutOfSpace += OnOutOfSpace, () => DataFolder.OutOfSpace -= OnOutOfSpace);
        if (Outside.ShowsStartUpProblems && Outside.Settings.Problems.Count > 0)
            ShowMessageInMenu(string.Join("\n", Outside.Settings.Problems));
    }

    public void AddPopupToQueue(PopupArgs popupArgs)
    {
        if (HoldWhileOpening(() => AddPopupToQueue(popupArgs)))
            return;

        if (_activePopup is not null && popupArgs.Stack && _closing is null && !_isStacking)
        {
            AddPopupToStack(_activePopup, () => ShowPopup(popupArgs));
            return;
        }

        _popupQueue.Enqueue(popupArgs);
        ShowPopupFromQueue();
    }

    /// <summary>Closes the visible popup with its animation. Its own close callback does not run.</summary>
    public void CloseActivePopup(bool closeDark = true, Action? onComplete = null)
    {
        if (HoldWhileOpening(() => CloseActivePopup(closeDark, onComplete)))
            return;

        if (_activePopup is null)
            onComplete?.Invoke();
        else
            Close(_activePopup, closeDark, onComplete);
    }

    /// <summary>Destroys the visible popup at once. Its own close callback does not run.</summary>
    public void CloseActivePopupImmediate(Action? onComplete = null)
    {
        if (HoldWhileOpening(() => CloseActivePopupImmediate(onComplete)))
            return;

        var popup = _activePopup;
        (_activePopup, _closing, _isStacking, _darkImage.Active) = (null, null, false, false);
        if (popup is not null)
        {
            _popupStack.Remove(popup);
            popup.Destroy();
        }

        ShowPopupFromQueue();
        onComplete?.Invoke();
    }

    /// <summary>Drops every waiting request and destroys the hidden popups, without their callbacks.</summary>
    public void ClearPopupQueueAndStack()
    {
        _popupQueue.Clear();
        foreach (var hidden in _popupStack.ToArray().Where(popup => popup != _activePopup))
            hidden.Destroy();
        _popupStack.Clear();
    }

    internal void Close(Popup popup, bool closeDark, Action? onComplete)
    {
        if (HoldWhileOpening(() => Close(popup, closeDark, onComplete)))
            return;

        if (popup != _activePopup || _isStacking)
        {
            CloseHidden(popup, onComplete);
        }
        else if (_closing is not null)
        {
            _closing.Add(onComplete);
        }
        else
        {
            List<Action?> callbacks = _closing = [onComplete];
            popup.Hide(() => FinishClose(popup.PropertyArgs, closeDark, callbacks), destroy: true);
        }
    }

    /// <summary>
    /// Says that the disk is full, even if this run has said it already, for something the player asked for that the full disk
    /// refused; unless it is being said now.
    /// </summary>
    public void TellDiskFull()
    {
        _hasToldDiskFull = true;
        if (_diskFullArgs is { } told && (_popupQueue.Contains(told) || ReferenceEquals(_activePopup?.PropertyArgs, told)
            || _popupStack.Exists(popup => ReferenceEquals(popup.PropertyArgs, told))))
            return;

        _diskFullArgs = new PopupArgs();
        ShowDiskFullPopup(_diskFullArgs);
    }

    private void OnOutOfSpace()
    {
        if (!_hasToldDiskFull)
            TellDiskFull();
    }

    /// <summary>The routine behind every Show operation. The log text is the operation's name unless given.</summary>
    private void Show(Func<Popup> template, PopupArgs? popupArgs, [CallerMemberName] string logText = "", string? supportLogText = null)
    {
        Outside.CrashReports.Log(logText);
        Controllers.SupportLogController.Log(supportLogText ?? logText, typeof(PopupController));
        popupArgs ??= new PopupArgs();
        popupArgs.PopupPrefab = template;
        AddPopupToQueue(popupArgs);
    }

    /// <summary>What a popup asks for while it is being opened must wait until it counts as visible.</summary>
    private bool HoldWhileOpening(Action request)
    {
        if (_isOpening)
            _heldWhileOpening.Enqueue(request);
        return _isOpening;
    }

    private bool IsPopupQueueAppropriateToShow() => _activePopup is null && _popupQueue.Count > 0;

    private void ShowPopupFromQueue()
    {
        if (IsPopupQueueAppropriateToShow())
            ShowPopup(_popupQueue.Dequeue());
    }

    private void ShowPopup(PopupArgs popupArgs)
    {
        _darkImage.Active = _isOpening = true;
        Popup? popup = null;
        Failures.Guard(() => popup = Open(popupArgs));
        (_activePopup, _isOpening) = (popup, false);

        // A popup that could not be made must not leave the player behind the backdrop.
        if (popup is null)
            FinishClose(popupArgs, closeDark: true, []);
        while (_heldWhileOpening.TryDequeue(out var request))
            request();
    }

    private Popup Open(PopupArgs popupArgs)
    {
        var popup = _safeArea.Add(popupArgs.PopupPrefab!());
        Failures.Guard(() => popup.ArrangePopupInternal(popupArgs));
        if (!popupArgs.ShowWithoutScale)
            popup.Scale = 0;
        Failures.Guard(popup.Show);
        Failures.Guard(popupArgs.OnPopupOpen);
        Darken(popup);
        return popup;
    }

    private void AddPopupToStack(Popup popup, Action onPopupHidden)
    {
        _isStacking = true;
        _popupStack.Add(popup);
        popup.Hide(Finish, destroy: false);

        void Finish()
        {
            (_activePopup, _isStacking) = (null, false);
            if (!_popupStack.Contains(popup))
                popup.Destroy();
            onPopupHidden();
        }
    }

    private void ShowPopupFromStack()
    {
        _activePopup = _popupStack[^1];
        _popupStack.Remove(_activePopup);
        _activePopup.ShowFromHidden();
        Darken(_activePopup);
    }

    private void Darken(Popup popup) => _darkImage.Tint = Color.Black.WithAlpha(popup.BackdropOpacity);

    /// <summary>One that is still on its way to the stack is destroyed when it gets there.</summary>
    private void CloseHidden(Popup popup, Action? onComplete)
    {
        if (!_popupStack.Remove(popup))
            return;

        if (popup != _activePopup)
            popup.Destroy();
        onComplete?.Invoke();
    }

    private void FinishClose(PopupArgs popupArgs, bool closeDark, List<Action?> callbacks)
    {
        (_activePopup, _closing) = (null, null);
        if (popupArgs.Stack && _popupStack.Count > 0)
            ShowPopupFromStack();
        else if (_popupQueue.Count > 0)
            ShowPopupFromQueue();
        else if (closeDark)
            _darkImage.Active = false;

        callbacks.ForEach(Failures.Guard);
    }
}
