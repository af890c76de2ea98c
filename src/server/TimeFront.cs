using System.Net.Sockets;

namespace Corvale.Server;

/// <summary>Puts the time service behind a UDP socket.</summary>
internal static class TimeFront
{
    public static async Task Run(ServiceHub hub, UdpClient socket, CancellationToken stop)
    {
        while (true)
        {
            try
            {
                var query = await socket.ReceiveAsync(stop);
                if (hub.AnswerTime(query.Buffer) is { } reply)
                {
                    await socket.SendAsync(reply, query.RemoteEndPoint, stop);
                }
            }
            catch (SocketException)
            {
                // One client that has gone away, or never existed, is no reason to stop answering the others.
            }
        }
    }
}
