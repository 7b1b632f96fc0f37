namespace Quendral3D.Game.App;

/// <summary>A dialog over the dark backdrop. It is made when its request comes up and destroyed when it has closed.</summary>
public abstract class Popup : Element
{
    private const float ShowSeconds = 0.25f;
    private const float HideSeconds = 0.2f;

    private readonly FineLayer _interior;
    private Tween? _scaleTween;
    private Tween? _fadeTween;
    private bool _isPopupAlreadyClosed;

    protected Popup()
    {
        Anchor = Anchor.Fill;
        _interior = Add(new FineLayer());
    }

    public PopupArgs PropertyArgs { get; private set; } = new();

    /// <summary>The popup's layout, in fine units on a layer that covers the screen. Set it in the constructor.</summary>
    protected IReadOnlyList<Node> Interior
    {
        get => _interior.Children;
        init
        {
            foreach (var node in value)
                _interior.Add(node);
        }
    }

    /// <summary>The layer that holds the <see cref="Interior"/>, for what is added to it later.</summary>
    protected Element InteriorLayer => _interior;

    /// <summary>Closes the popup, once. With <paramref name="closeDark"/> off the backdrop stays for whatever is shown next.</summary>
    public virtual void ClosePopup(bool closeDark = true, Action? onClose = null)
    {
        if (_isPopupAlreadyClosed)
            return;

        _isPopupAlreadyClosed = true;
        Controllers.PopupController.Close(this, closeDark, onClose ?? PropertyArgs.OnPopupClose);
    }

    /// <summary>The close button and the back key. The button plays its click itself; the back key plays <see cref="BackKeySound"/>.</summary>
    public virtual void OnCloseButtonClicked() => ClosePopup();

    internal void ArrangePopupInternal(PopupArgs popupArgs)
    {
        PropertyArgs = popupArgs;
        ArrangePopup(popupArgs);
    }

    internal void Show()
    {
        OnPopupInit();
        ShowFromHidden();
    }

    internal void ShowFromHidden()
    {
        StopTransition();
        IgnoresPointer = false;
        Alpha = PropertyArgs.ShowWithoutFade ? 1 : 0;
        if (!PropertyArgs.ShowWithoutFade)
            _fadeTween = this.FadeTo(1, ShowSeconds).Unscaled();

        if (PropertyArgs.ShowWithoutScale)
            OnPopupScaleCompleted();
        else
            _scaleTween = this.ScaleTo(1, ShowSeconds).Unscaled().OnComplete(OnPopupScaleCompleted);
    }

    internal void Hide(Action onComplete, bool destroy)
    {
        StopTransition();
        IgnoresPointer = true;
        Failures.Guard(OnPopupHideStarted);
        if (!PropertyArgs.ShowWithoutScale)
            _scaleTween = this.ScaleTo(0, HideSeconds).SetEase(Ease.InQuad).Unscaled();

        if (PropertyArgs.ShowWithoutFade)
            Finish();
        else
            _fadeTween = this.FadeTo(0, HideSeconds).SetEase(Ease.InQuad).Unscaled().OnComplete(Finish);

        void Finish()
        {
            Alpha = 0;
            Failures.Guard(onComplete);
            if (destroy)
                Destroy();
        }
    }

    /// <summary>How far the backdrop darkens the screen while this popup shows; one without a panel of its own needs it deeper.</summary>
    protected internal virtual float BackdropOpacity => PopupController.BackdropOpacity;

    /// <summary>The back key stands for a press of the close button, so it clicks as the button does.</summary>
    protected virtual ClickSound BackKeySound => ClickSound.Click;

    /// <summary>The click of a handler whose button is <see cref="ClickSound.ByHandler"/>.</summary>
    protected static void PlayClickButtonAudio() => ClickButton.PlayClick();

    /// <summary>Reads the arguments and fills the layout. It runs after the creation step and before the start step.</summary>
    protected virtual void ArrangePopup(PopupArgs popupArgs) { }

    /// <summary>Called once, before the show animation.</summary>
    protected virtual void OnPopupInit() { }

    /// <summary>Called when the popup has grown to full size, also when it comes back from the stack.</summary>
    protected virtual void OnPopupScaleCompleted() { }

    protected virtual void OnPopupHideStarted() { }

    /// <summary>Waits in game time; the wait ends with the popup.</summary>
    [Named]
    protected Routine InvokeActionAfterGivenTime(float waitTime, Action? actionToInvoke) => After(waitTime, actionToInvoke);

    protected override bool OnBackKey()
    {
        // Even a popup on its way out keeps the press from the scene behind it.
        bool isVisible = Controllers.PopupController.GetCurrentActivePopup() == this;
        if (isVisible && !IgnoresPointer && !_isPopupAlreadyClosed)
        {
            if (BackKeySound == ClickSound.Click)
                ClickButton.PlayClick();
            OnCloseButtonClicked();
        }
        return isVisible;
    }

    private void StopTransition()
    {
        _scaleTween?.Kill();
        _fadeTween?.Kill();
    }
}

/// <summary>A popup with arguments of its own kind.</summary>
public abstract class Popup<TArgs> : Popup where TArgs : PopupArgs
{
    protected TArgs Args => (TArgs)PropertyArgs;

    protected sealed override void ArrangePopup(PopupArgs popupArgs) => ArrangePopup((TArgs)popupArgs);

    /// <inheritdoc cref="Popup.ArrangePopup"/>
    protected abstract void ArrangePopup(TArgs popupArgs);
}
