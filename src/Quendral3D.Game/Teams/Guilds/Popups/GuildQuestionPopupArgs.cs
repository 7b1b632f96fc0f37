namespace Quendral3D.Game.Teams;

/// <summary>A question in rich text, and what follows each answer.</summary>
public sealed class GuildQuestionPopupArgs(string title, string description, Action? onAccept, Action? onDecline) : PopupArgs
{
    public string Title { get; } = title;
    public string Description { get; } = description;
    public Action? OnAccept { get; } = onAccept;
    public Action? OnDecline { get; } = onDecline;
}
