namespace Quendral3D.Game.Services;

public sealed partial class AnalyticsController
{
    public void SetUserProperty(string name, string? value) { }

    public void SendSignupEvent() { }
}
