/*
 * Wraps the support log's text in a request and posts it through the shared Send, which takes the
 * optional callback.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void SendSupportLogRequest(string supportLogData, Action<SendSupportLogResponseDTO>? onComplete) =>
        Send(SupportEndpoints.SendSupportLog, new() { supportLogData = supportLogData }, onComplete);
}
