/*
 * Carries the texts and answer callbacks to GenericConfirmPopup, unchanged after construction.
 */
namespace Quendral3D.Game.App;

/// <summary>A question, and what each answer does.</summary>
public sealed class GenericConfirmPopupArgs(
    string header, string confirmText, Action? onConfirm, Action? onCancel = null, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public string Header { get; } = header;

    public string ConfirmText { get; } = confirmText;

    /// <summary>
    /// May be null: confirming then still closes the popup, and OnPopupClose runs instead.
    /// </summary>
    public Action? OnConfirm { get; } = onConfirm;

    public Action? OnCancel { get; } = onCancel;
}
