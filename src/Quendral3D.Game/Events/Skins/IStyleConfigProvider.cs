namespace Quendral3D.Game.Events;

/// <summary>An event that dresses views in its look.</summary>
public interface IStyleConfigProvider
{
    event Action? OnAvailabilityUpdated;

    bool IsEventActive();

    /// <summary>With <paramref name="useLastConfig"/> the look is that of the event that the player last took part in.</summary>
    SEUIStyleConfig? GetUIConfig(string templateID, bool useLastConfig);

    SETextStyle GetTextStyle(TextStyle id);

    ParticleEffect? GetSEVFXTemplate(SEVfxType id);
}
