using System.Text;
using Corvale.Game.Online;

namespace Corvale.Game.Tests;

public enum Cut
{
    BeforeTheServer,
    AfterTheServer,
    Silence,

    /// <summary>The server answers, and its answer is swapped for another.</summary>
    Forged,
}

/// <summary>A game whose cloud is a real server, over a line that can be cut. The bundles and the time stay local.</summary>
internal sealed class CloudDevice : INetwork, IDisposable
{
    private readonly RealNetwork wire;
    private (int CallsBefore, Cut How)? cut;
    private string forgery = "";

    public CloudDevice(string server, params (string Key, Setting Value)[] save)
    {
        var settings = BuildSettings.Empty.With(BuildSettings.ServerName, server);
        wire = new RealNetwork(settings, Player.Network);
        Player.Device = Player.Device with { Settings = settings, Network = this };
        Player.Save.SetInt(PPKey.TutorialEnd_Stage1, 1);
        Array.ForEach(save, entry => Player.Save.Set(entry.Key, entry.Value));
        Player.Play("start\nexpect shown Btn_Backup\nwait 1");
    }

    public Player Player { get; } = TestGame.Prepare();

    public string? Id => new CloudIdentity(Player.Device).Id;

    /// <summary>The save without the keys that belong to the device.</summary>
    public KeyValuePair<string, Setting>[] Progress => [.. Player.Save.Entries.Where(entry => !AwsConstants.IsLocal(entry.Key))];

    public bool IsReachable => true;

    /// <summary>Breaks one cloud call, after letting so many through.</summary>
    public void CutCall(int callsBefore, Cut how) => cut = (callsBefore, how);

    /// <summary>Swaps the answer to one cloud call, after letting so many through, for this JSON.</summary>
    public void ForgeAnswer(int callsBefore, string json) => (cut, forgery) = ((callsBefore, Cut.Forged), json);

    public void BackUp() => Finish("tap Btn_Backup\ntap Button_Backup\ntap NoticePopup/ButtonRetry");

    public void Download(string id) =>
        Finish($"tap Btn_Backup\ntap MainView/ButtonRestore\ntap TextField\ntype {id}\ntap ID/ButtonRestore");

    public void Confirm() => Finish("tap NoticeIDPopup/ButtonRetry");

    /// <summary>Starts again and taps the title. Null if that leads into the game, or else what the player is told.</summary>
    public string? TryToPlay()
    {
        Player.Play("restart\ntap Btn_Start");
        Player.WaitUntil(HasAnswer, () => "the title leads nowhere", patience: 90);
        return Player.World.Scenes.Current == "Home" ? null : Player.Texts("NoticePopup/Label_ErrorMes").Single();

        bool HasAnswer()
        {
            if (Array.Find(["Btn_Download", "Btn_PlayGame", "Btn_Start"], Player.CanTap) is { } button)
            {
                Player.Tap(button);
            }

            return Player.World.Scenes.Current == "Home" || Player.IsShown("NoticePopup");
        }
    }

    public Transfer Send(WebCall request)
    {
        var path = new Uri(request.Address).PathAndQuery;
        if (!path.StartsWith("/cloud/", StringComparison.Ordinal))
        {
            return Player.Network.Send(request with { Address = LocalNetwork.Address + path });
        }

        Assert.Matches("^/cloud/[a-z]+$", path);
        var how = cut is (0, var now) ? now : (Cut?)null;
        cut = cut is ( > 0 and var calls, var later) ? (calls - 1, later) : null;

        // Game time runs faster than the wire, so it stands still until the answer is there.
        var answer = how == Cut.BeforeTheServer ? null : wire.Send(request);
        SpinWait.SpinUntil(() => answer?.IsDone != false);
        return how switch
        {
            null => answer!,
            Cut.Silence => new Transfer(),
            Cut.Forged => new LocalNetwork((_, _, _) => (200, Encoding.UTF8.GetBytes(forgery)))
                .Send(request with { Address = LocalNetwork.Address + path }),
            _ => new LocalNetwork { IsReachable = false }.Send(request),
        };
    }

    public Transfer Exchange(string host, int defaultPort, byte[] datagram, Func<byte[], bool> isAnswer) =>
        Player.Network.Exchange(host, defaultPort, datagram, isAnswer);

    public void Dispose() => Player.Dispose();

    private void Finish(string steps)
    {
        Player.Play($"{steps}\nwait 0.5");
        Player.WaitUntil(() => !Player.IsShown("CloudSave/LoadingView"), () => "the cover is still up", patience: 45);
        Player.Wait(0.5f);
    }
}
