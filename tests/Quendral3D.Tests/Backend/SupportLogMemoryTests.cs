using System.Net.Sockets;
using System.Text;

namespace Quendral3D.Tests;

/// <summary>What the backend allocates for a support log, measured alone since the count is the whole process's.</summary>
[Collection(nameof(SupportLogMemoryTests))]
public sealed class SupportLogMemoryTests : IDisposable
{
    private const int ReplyBytes = 64 * 1024;

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A log as long as a body may carry is decoded from the body's bytes into its file a chunk at a time: once the buffers used
    /// again are in place, storing one allocates about as much as a log of a megabyte does (the server's own reading of the body,
    /// about 2 MB under load), far less than the log, where a text of its base64 alone would take 16 MB.
    /// </summary>
    [Fact]
    public void ALogOfTheLargestSizeIsStoredAllocatingFarLessThanItsLength()
    {
        _game.Backend.Api.ComputerPlayers.IsEnabled = false;
        var client = _game.NewClient();
        var dice = new Random(7);
        int longest = (SupportEndpoints.SendSupportLog.MaxRequestBytes - 100) / 4 * 3;
        string text = string.Create(longest, dice, (letters, random) =>
        {
            for (int i = 0; i < letters.Length; i++)
                letters[i] = (char)random.Next('!', '~' + 1);
        });
        var call = client.Signed(SupportEndpoints.SendSupportLog.Path, Json.Write(new SendSupportLogRequestDTO { supportLogData = CommonUtil.ConvertStringToBase64(text) }));
        byte[] request = StorageBoundTests.RequestBytes(call, Encoding.UTF8.GetByteCount(call.Body!));
        Assert.InRange(request.Length - longest, 0, SupportEndpoints.SendSupportLog.MaxRequestBytes);
        byte[] reply = new byte[ReplyBytes];

        // The pools fill over the first few, from whichever threads serve them.
        long allocated = long.MaxValue;
        string link = "";
        for (int round = 0; round < 5; round++)
        {
            GC.Collect();
            long before = GC.GetTotalAllocatedBytes(precise: true);
            int length = Send(request, reply);
            allocated = Math.Min(allocated, GC.GetTotalAllocatedBytes(precise: true) - before);
            link = Json.Read<SendSupportLogResponseDTO>(Encoding.UTF8.GetString(reply, 0, length)).downloadURL;
        }

        Assert.Equal(text, BackendClient.Send(new HttpCall(HttpMethod.Get, link)).Body);
        Assert.InRange(allocated, 0, longest / 2);
    }

    /// <summary>Sends a request as it stands and gives the length of the reply's body, read into the buffer.</summary>
    private int Send(byte[] request, byte[] reply)
    {
        var address = new Uri(_game.Backend.Url);
        using var socket = new TcpClient(address.Host, address.Port);
        var stream = socket.GetStream();
        stream.Write(request);
        int read = 0;
        for (int got; (got = stream.Read(reply, read, reply.Length - read)) > 0;)
        {
            read += got;
            int end = reply.AsSpan(0, read).IndexOf("\r\n\r\n"u8);
            if (end >= 0 && reply.AsSpan(end + 4, read - end - 4).IndexOf("}"u8) >= 0 && reply[read - 1] == '}')
            {
                reply.AsSpan(end + 4, read - end - 4).CopyTo(reply);
                return read - end - 4;
            }
        }

        throw new IOException("The backend closed the connection without a whole reply.");
    }
}
