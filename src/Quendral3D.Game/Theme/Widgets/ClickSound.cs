namespace Quendral3D.Game.Theme;

/// <summary>
/// What a button plays as it is pressed, before its handler runs. Every button of the theme clicks; the few that do not are named
/// here, so that a quiet button reads as a choice and not as a forgotten call.
/// </summary>
public enum ClickSound
{
    /// <summary>The common button click.</summary>
    Click,

    /// <summary>
    /// No sound: the privacy choice and the pages it links to outside the game, the fold of the settings bar, the agreement to the
    /// updated terms, the way from the help desk to writing, the close of the update notice, the team chat's message and send,
    /// the team tournament's tabs and claim, the clearing of the team search, and the developers' tools.
    /// </summary>
    Quiet,

    /// <summary>
    /// The handler plays the click itself, only on the branch that takes the press: a press that is refused or ignored (while the menu
    /// swipes, while a request runs, before a name passes its rules) stays quiet. The daily gift's claim clicks after the claim.
    /// </summary>
    ByHandler,
}
