/*
 * Keeps the red dot in step with the user's mark of unseen updates, read on creation and again at
 * either event of the profile controller.
 */
namespace Quendral3D.Game.Social;

/// <summary>The menu's way to the profile, with a red dot while there is something unseen in it.</summary>
public sealed class ProfileButtonUI : IconButton
{
    public ProfileButtonUI() : base("glyphs/person", Palette.Purple) => RedDot = Add(new Badge(""));

    public Element RedDot { get; }

    public void UpdateUI() => RedDot.Active = Controllers.UserController.HasUnseenProfileUpdates();

    protected override void OnCreate()
    {
        UpdateUI();
        // Building the sticker list can set the mark, so the dot is checked after each build.
        Subscribe(
            () => Controllers.ProfileController.OnProfileUpdated += UpdateUI,
            () => Controllers.ProfileController.OnProfileUpdated -= UpdateUI);
        Subscribe(
            () => Controllers.ProfileController.OnUnseenUpdates += UpdateUI,
            () => Controllers.ProfileController.OnUnseenUpdates -= UpdateUI);
    }

    /// <summary>
    /// The dot scales with the button: at a height of 200 it is 68 units wide and offset by -16
    /// both ways.
    /// </summary>
    protected override void Arrange() => RedDot.Box = (-0.08f * Height, -0.08f * Height, 0.34f * Height, 0.34f * Height);
}
