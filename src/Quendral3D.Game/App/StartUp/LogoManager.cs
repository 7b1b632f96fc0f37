namespace Quendral3D.Game.App;

/// <summary>Shows the second logo, if there is one, and moves on to the next scene.</summary>
public sealed class LogoManager(Element secondLogoImage) : Node
{
    private static readonly Curve LogoAlphaCurve = new((0, 0), (0.2f, 1), (0.8f, 1), (1, 0));

    public int NextSceneBuildIndex { get; init; } = 1;

    public const float DefaultSecondLogoSeconds = 1.5f;

    /// <summary>In seconds.</summary>
    public float SecondLogoLength { get; init; } = DefaultSecondLogoSeconds;

    public bool UseSecondLogo { get; init; } = true;

    public void StartSecondLogo()
    {
        if (UseSecondLogo)
            Run(FadeSecondLogo());
        else
            MoveOn();
    }

    private IEnumerator<Wait> FadeSecondLogo()
    {
        for (float elapsed = 0; elapsed < SecondLogoLength; elapsed += Time.Delta)
        {
            yield return Wait.EndOfFrame;
            secondLogoImage.Alpha = LogoAlphaCurve.Evaluate(elapsed / SecondLogoLength);
        }

        secondLogoImage.Alpha = LogoAlphaCurve.Evaluate(1);
        MoveOn();
    }

    /// <summary>The content read while the logos were shown must be sound before anything of the game reads it.</summary>
    private void MoveOn()
    {
        if (ShippedContent.TakeFault() is { } fault)
            GameContext.RefuseLaunch(fault);
        else
            Scenes.Load(NextSceneBuildIndex);
    }
}
