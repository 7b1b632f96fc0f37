namespace Quendral3D.Game.Teams;

/// <summary>A team popup: a dialog with a close button, and a preloader for the time that its request is under way.</summary>
public abstract class GuildPopup<TArgs> : Popup<TArgs>
    where TArgs : PopupArgs
{
    protected static GuildController Guilds => Controllers.GuildController;

    protected Preloader Preloader { get; } = new();

    protected bool IsClosed { get; private set; }

    // The outcome of a request must reach the page behind, so the back key waits for it like the buttons do.
    public override void OnCloseButtonClicked()
    {
        if (!Preloader.Active)
            Choose(null);
    }

    protected Dialog Window(string title, float height, IReadOnlyList<Node> content, Color? color = null) =>
        new(title, height, OnCloseButtonPressed, color ?? GuildLook.Frame)
        {
            Children = [.. content, Preloader],
            CloseButton = { Sound = ClickSound.ByHandler },
        };

    protected override ClickSound BackKeySound => Preloader.Active ? ClickSound.Quiet : ClickSound.Click;

    protected static GameButton Choice(string text, Color color, float x, Action onClick, ClickSound sound = ClickSound.Click) =>
        new(text, color) { Anchor = Anchor.Bottom, Box = (x, 280, 700, 260), OnClick = onClick, Sound = sound };

    // The close button stands out over the window's corner, where the preloader does not cover it, so it is refused as the back
    // key is, and as quietly.
    private void OnCloseButtonPressed()
    {
        if (BackKeySound == ClickSound.Click)
            PlayClickButtonAudio();
        OnCloseButtonClicked();
    }

    /// <summary>What a button does that needs no request.</summary>
    protected void Choose(Action? outcome) => Finish(outcome);

    protected void Finish(Action? outcome)
    {
        outcome?.Invoke();
        ClosePopup();
    }

    protected void BeginRequest() => Preloader.Active = true;

    /// <returns>Whether the popup is still there to act on the answer.</returns>
    protected bool EndRequest()
    {
        Preloader.Active = false;
        return !IsClosed && !IsDestroyed;
    }

    public override void ClosePopup(bool closeDark = true, Action? onClose = null)
    {
        IsClosed = true;
        base.ClosePopup(closeDark, onClose);
    }
}
