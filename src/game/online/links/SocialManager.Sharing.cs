namespace Corvale.Game.Online;

// A share reports nothing back. Whoever pays for one waits for the player's return.
public sealed partial class SocialManager
{
    /// <summary>What a share target that knows the outcome may post, with a bool under <see cref="IsDone"/>.</summary>
    public const string ShareReport = "iOSShareCallback";

    public const string IsDone = "isDone";

    /// <summary>No share is being prepared.</summary>
    private bool SNSshareFlg = true;

    public string[] HashTag { get; set; } = [];

    public required string[] PushText { get; init; }

    /// <summary>The picture of each of <see cref="PushText"/>.</summary>
    public required string[] PicturePath { get; init; }

    /// <summary>The content folder of the pictures, ending in "/".</summary>
    public required string MainPath { get; init; }

    private bool iOSReleaseFlg => iOS_URL.Length > 0;

    public static bool ReportsSuccess(Notification report) => report.data?.GetValueOrDefault(IsDone) is true;

    public void call_SNS_Default() => call_SNS(0, "");

    public void call_SNS(int index, string add) => call_SNS(PicturePath[index], PushText[index] + add);

    /// <summary>Shares a picture or a template of <see cref="MainPath"/>; an extension in its name is ignored.</summary>
    public void call_SNS(string picturePath, string text) => BeginShare(
        text.Length > 0 ? text : PushText[0],
        () => Draw(MainPath + Path.GetFileNameWithoutExtension(picturePath)));

    public void call_SNS_SS_Default() => call_SNS_SS(0, "");

    /// <summary>Shares the screen.</summary>
    public void call_SNS_SS(int index, string add) => BeginShare(PushText[index] + add, () => Renderer.CapturePng(World));

    private void BeginShare(string text, Func<byte[]> draw)
    {
        if (SNSshareFlg)
        {
            SNSshareFlg = false;
            Run(Share(text, draw));
        }
    }

    private IEnumerable<Delay> Share(string text, Func<byte[]> draw)
    {
        yield return Delay.EndOfFrame;
        SNSshareFlg = true;
        Tell(TryDraw(draw) is { } picture && SNS_Share(text, picture) ? "Shared" : "CannotShare");
    }

    private byte[] Draw(string name) =>
        World.Content.HasPicture(name) ? Renderer.ToPng(World.Content.Picture(name)) : Renderer.CapturePng(World, name);

    private byte[]? TryDraw(Func<byte[]> draw)
    {
        try
        {
            return draw();
        }
        catch (Exception fault) when (World.Survives(fault))
        {
            return null;
        }
    }

    private bool SNS_Share(string text, byte[] picture)
    {
        var links = iOSReleaseFlg ? $"\t  [Android]{Android_URL}\t  [iOS]{iOS_URL}"
            : Android_URL.Length > 0 ? $"\t [Android]{Android_URL}"
            : "";
        var tags = HashTag.Length > 0 ? $" {string.Join(' ', HashTag)} " : "";
        return World.Device.ShareTarget.Share(text + links + tags, picture);
    }
}
