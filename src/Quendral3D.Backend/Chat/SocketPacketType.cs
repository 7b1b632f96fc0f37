using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quendral3D.Backend;

/// <summary>The kinds of socket.io packet, by their number on the wire.</summary>
internal enum SocketPacketType
{
    Connect = 0,
    Disconnect = 1,
    Event = 2,
    Acknowledgement = 3,
    ConnectError = 4,
}
