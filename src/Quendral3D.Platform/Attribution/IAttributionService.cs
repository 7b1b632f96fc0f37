namespace Quendral3D.Platform;

/// <summary>Tells where an install came from, and receives the events by which campaigns are judged.</summary>
public interface IAttributionService
{
    string SdkVersion { get; }

    void Start(AttributionConfig config);

    void TrackEvent(AttributionEvent trackedEvent);

    void TrackAdRevenue(AdRevenue revenue);
}
