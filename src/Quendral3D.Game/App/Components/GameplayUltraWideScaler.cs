namespace Quendral3D.Game.App;

/// <summary>On an ultra-wide screen, widens the level's camera and moves its panels in from the edges.</summary>
[Named]
public sealed class GameplayUltraWideScaler(Camera gameplayCamera, Element topPanel, Element bottomPanel) : Node
{
    private const float FieldOfViewDegrees = 70.5f;
    private const float TopInsetUnits = 36;
    private const float BottomInsetUnits = 25;

    protected override void OnStart()
    {
        if (!CommonUtil.IsUltraWide())
            return;

        gameplayCamera.FieldOfView = FieldOfViewDegrees;
        topPanel.Y -= TopInsetUnits;
        bottomPanel.Y += BottomInsetUnits;
    }
}
