/*
 * Drives the download gate through first downloads, damaged cache files, failed bundles and
 * updates, with bundles packed from a temporary folder. Publish draws the room picture and writes
 * the site, Start serves the content, restarts the game and opens the gate, and Confirm taps
 * through download and play. A newly published width reaches the in-process services through
 * Serve, which packs the bundles anew. The picture's width tells which version was loaded,
 * Requests what was fetched, and passes how often the gate let the player through.
 */
using Corvale.Engine.Tests;
using Corvale.Services;

namespace Corvale.Game.Tests;

public sealed class DownloadGateTests : IDisposable
{
    private const string Room = "Bg/bg_published";

    private readonly TemporaryFolder folder = new();
    private Client game = new();
    private int passes;

    public DownloadGateTests() => Publish(width: 10);

    private GameLoading Gate => game.World.Find<GameLoading>()!;

    /// <summary>
    /// Manifest names contain a dot and bundle names do not, so this keeps the bundles alone.
    /// </summary>
    private string[] Fetched => [.. game.Requests.Where(name => !name.Contains('.'))];

    private static float RoomWidth => AbdlManager.Instance.Load_Texture("bg", Room)!.Size.X;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_first_start_asks_and_later_starts_fetch_only_what_has_changed_or_spoilt()
    {
        // A cache in a folder outlives Restart and lets the test spoil a single file.
        game = new Client(cache: new FolderBundleCache(folder["cache"]));
        Start();
        Gate.StartLoading();
        Tap("Btn_Close");
        // The manifests are read before the question is asked; declining it must leave the bundles
        // alone.
        Assert.Equal(16, game.Requests.Count(name => name.EndsWith(".manifest", StringComparison.Ordinal)));
        Assert.Empty(Fetched);
        Gate.StartLoading();
        Confirm();
        Assert.Equal(AbdlManager.Instance.bundleNames, Fetched);
        Assert.Equal(10, RoomWidth);
        // Once passed, the gate lets the next tap through without a question, which takes passes
        // from 1 to 2.
        Gate.StartLoading();
        Assert.Equal(2, passes);

        File.WriteAllText(Directory.GetFiles(folder["cache"], "voice.*").Single(), "spoilt");
        Start();
        // There is no Confirm here: a spoilt file is fetched again without asking, unlike the
        // changed bundle below.
        game.PlayUntil(() => passes == 1);
        Assert.Equal(["voice"], Fetched);

        Publish(width: 20);
        Start();
        Confirm();
        Assert.Equal(["bg"], Fetched);
        Assert.Equal(20, RoomWidth);

        AbdlManager.Instance.AssetBundleALLCleanCache();
        Start();
        Confirm();
        Assert.Equal(16, Fetched.Length);
    }

    [Theory]
    [InlineData(503)]
    [InlineData(200)]
    public void A_bundle_that_fails_or_is_not_the_promised_one_leaves_no_trace_and_the_retry_goes_on_from_it(int status)
    {
        Start();
        // With 503 the request itself fails; with 200 it succeeds, but the body is not the bundle
        // that the manifest promised.
        game.Forged["bg"] = (status, "<html>"u8.ToArray());
        Tap("Btn_Download");
        game.Player.Play("expect shown PopUp_Text");
        Assert.False(game.Save.Has(AssetBundleDownloader.CrcKey("bg")));
        Assert.Null(game.World.Device.BundleCache.Read("bg", 1));

        game.Forged.Clear();
        game.Requests.Clear();
        Tap("Btn_Customize");
        game.PlayUntil(() => passes == 1);
        // The retry starts at bg, which has index 3, so the three bundles before it are not
        // fetched again.
        Assert.Equal(AbdlManager.Instance.bundleNames[3..], Fetched);
    }

    [Fact]
    public void An_unreadable_manifest_and_a_bundle_replaced_meanwhile_are_mended_by_retrying()
    {
        Start();
        game.Forged["still.manifest"] = (200, "CRC: soon\n"u8.ToArray());
        // Start has already read good manifests, so the question is closed and the gate opened
        // again to meet the forged one.
        Tap("Btn_Close");
        Gate.StartLoading();
        game.Player.Play("expect shown PopUp_Text");
        game.Forged.Clear();
        Tap("Btn_Customize");
        game.Player.Play("expect shown Btn_Download");

        Publish(width: 20);
        // The manifests in hand describe width 10, while the services now deliver width 20. The
        // download cannot match, and the retry must end with the new picture.
        game.Serve(folder["content"]);
        Tap("Btn_Download");
        Tap("Btn_Customize");
        game.PlayUntil(() => passes == 1);
        Assert.Equal(20, RoomWidth);
    }

    [Fact]
    public void The_gate_downloads_retries_and_updates_from_a_real_web_server()
    {
        using var server = Peer.Nginx(folder["site"]);
        var voice = folder["site/bundles/Android/voice"];
        // Withholding one file makes the download stop at voice until the file is moved back.
        File.Move(voice, folder["withheld"]);
        game = new Client(BuildSettings.Empty.With(BuildSettings.ServerName, $"http://{server.Address}/"));
        Start();
        Tap("Btn_Download");
        game.Player.Play("expect shown PopUp_Text");
        File.Move(folder["withheld"], voice);
        Tap("Btn_Customize");
        game.PlayUntil(() => passes == 1);

        Publish(width: 20);
        Start();
        Confirm();

        var names = AbdlManager.Instance.bundleNames;
        // The first run ends with voice at index 12, the retry begins with voice again, and the
        // last bg is the update. The filter drops the manifests.
        Assert.Equal([.. names[..13], .. names[12..], "bg"], server.Requests.Select(Path.GetFileName).Where(names.Contains));
        Assert.Equal(20, RoomWidth);
    }

    private void Publish(int width)
    {
        Directory.CreateDirectory(folder["content/Bg"]);
        File.WriteAllText(folder[$"content/{Room}.svg"],
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} 10"/>""");
        new BundlePack(folder["content"]).WriteTo(folder["site"]);
    }

    /// <summary>Starts the game, for the first time or again, and taps its title.</summary>
    private void Start()
    {
        game.Serve(folder["content"]);
        game.Restart();
        passes = 0;
        // Set after Restart, because Gate looks up the gate in the restarted game.
        Gate.Callback = _ => passes++;
        Gate.StartLoading();
    }

    private void Confirm()
    {
        Tap("Btn_Download");
        game.Player.Play("expect shown Btn_PlayGame");
        // A finished download alone does not let the player through; that takes the tap on
        // Btn_PlayGame.
        Assert.Equal(0, passes);
        Tap("Btn_PlayGame");
        Assert.Equal(1, passes);
    }

    private void Tap(string button) => game.Player.Tap(button);
}
