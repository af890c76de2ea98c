namespace Corvale.Game.Core;

/// <summary>HTTP requests as routines of this behaviour: one that is pending ends with it, without a callback.</summary>
public class NetworkExtensions : ExtendedBehavior
{
    public static double ConvertBytesToMegabytes(long bytes) => bytes / 1024f / 1024f;

    /// <summary>Calls back the text, or null if the request failed. An error page is a failure.</summary>
    public void SendRequestGetText(string address, Action<string?> callback, int timeout) =>
        SendRequest(address, request => callback(request.Error is null ? request.Text : null), timeout);

    /// <summary>Calls back the picture, or null if the request failed or the answer is no picture.</summary>
    public void SendRequestGetTexture(string address, Action<Picture?> callback, int timeout) =>
        Run(_GetTexture(new WebCall(address) { Timeout = timeout }, callback));

    public void SendRequest(string address, Action<Transfer> callback, int timeout) =>
        Run(_Get(new WebCall(address) { Timeout = timeout }, callback));

    /// <summary>A routine that calls back the size in megabytes, or 0 if it cannot be had.</summary>
    public IEnumerable<Delay> _SendRequestGetFileSize(string address, Action<double> callback) => _Get(
        new WebCall(address) { Method = "HEAD" },
        request => callback(request.Error is null ? ConvertBytesToMegabytes(request.ContentLength) : 0));

    /// <summary>A routine that asks for one size after another and calls back their sum.</summary>
    public IEnumerable<Delay> _SendRequestGetFileSize(IEnumerable<string> addresses, Action<double> callback)
    {
        var sum = 0.0;
        foreach (var delay in addresses.SelectMany(address => _SendRequestGetFileSize(address, size => sum += size)))
        {
            yield return delay;
        }

        callback(sum);
    }

    private IEnumerable<Delay> _GetTexture(WebCall call, Action<Picture?> callback)
    {
        byte[]? file = null;
        foreach (var delay in _Get(call, request => file = request.Error is null ? request.Body : null))
        {
            yield return delay;
        }

        var reading = World.Device.Workers.Run(() => file is null ? null : Picture.FromBytes(call.Address, file));
        while (!reading.IsCompleted)
        {
            yield return Delay.EndOfFrame;
        }

        callback(reading.Result);
    }

    private IEnumerable<Delay> _Get(WebCall call, Action<Transfer> callback)
    {
        using var request = World.Device.Network.Send(call);
        yield return Delay.Until(() => request.IsDone);
        if (request.Error is not null)
        {
            World.Device.Log($"A request failed: {request.Error}");
        }

        callback(request);
    }
}
