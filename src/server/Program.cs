/*
 * Builds the command line and runs one of three verbs: serving until stopped, writing the bundles
 * as plain files, or copying the backup store. Each action goes through Run, which turns its
 * outcome into the exit code. Folders are checked inside the action, so a missing one surfaces
 * there as an IOException. Serve puts one ServiceHub behind HTTP and, if --time is given, behind
 * UDP too.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net;
using System.Net.Sockets;
using Corvale.Server;

// A backup holds its thread until the disk has it, and the more that wait together, the fewer writes they need.
const int WaitingThreads = 128;

var content = new Option<DirectoryInfo>("--content")
{
    Description = "The game's content folder.",
    DefaultValueFactory = _ => new DirectoryInfo("content"),
    Recursive = true,
};
var data = new Option<DirectoryInfo>("--data") { Description = "The folder of the players' backups.", Recursive = true };
var urls = new Option<IPEndPoint>("--urls")
{
    Description = "Where to answer HTTP.",
    HelpName = "http://address:port",
    DefaultValueFactory = _ => new IPEndPoint(IPAddress.Loopback, 8080),
    CustomParser = result => Addresses.ReadUrl(result),
};
var time = new Option<IPEndPoint>("--time")
{
    Description = "Where to answer time queries (UDP); nowhere unless given.",
    HelpName = "address:port",
    CustomParser = result => Addresses.ReadEndPoint(result),
};
var site = new Argument<DirectoryInfo>("folder") { Description = "The root folder of a web server." };
var copy = new Argument<FileInfo>("file") { Description = "A file that does not exist yet." };

var pack = new Command("pack", "Writes the bundles and their manifests as plain files.") { site };
pack.SetAction(line => Run(() =>
{
    Console.WriteLine($"{Bundles(line).WriteTo(line.GetRequiredValue(site).FullName)} files changed");
    return Task.CompletedTask;
}));

var snapshot = new Command("snapshot", "Copies the players' backups to one file, also while the server runs.") { copy };
snapshot.SetAction(line => Run(() =>
{
    var folder = DataFolder(line).FullName;
    // A folder without the store's file ends here with exit code 1, before a CloudStore is made
    // for it.
    using var backups = File.Exists(Path.Combine(folder, CloudStore.FileName))
        ? new CloudStore(folder)
        : throw new IOException($"There is no {CloudStore.FileName} in {folder}.");
    backups.CopyTo(line.GetRequiredValue(copy).FullName);
    return Task.CompletedTask;
}));

var program = new RootCommand("Runs Corvale's services until stopped.") { content, data, urls, time, pack, snapshot };
program.SetAction((line, stop) => Run(() => Serve(line, stop)));
return await program.Parse(args).InvokeAsync();

async Task Serve(ParseResult line, CancellationToken stop)
{
    var bundles = Bundles(line);
    // Disposal runs backwards through these declarations: the web server goes first, then the
    // socket, and the store last, because requests use it until then and the hub leaves it to its
    // caller.
    using var backups = new CloudStore(DataFolder(line).FullName);
    backups.Open();
    // Up to this minimum the pool adds threads without delay; beyond it they come slowly, and
    // blocked backups would hold up other requests.
    ThreadPool.SetMinThreads(WaitingThreads, 1);

    var hub = new ServiceHub(bundles, TimeProvider.System, backups);
    using var timeSocket = line.GetValue(time) is { } address ? new UdpClient(address) : null;
    await using var web = await WebFront.Start(hub, line.GetRequiredValue(urls));
    // Read back from the running server, so a requested port 0 shows as the port the system chose.
    Console.WriteLine($"Serving {web.Urls.Single()}");
    // Neither task returns normally: cancelling stop throws an OperationCanceledException, which
    // Run counts as success.
    await (timeSocket is null ? Task.Delay(Timeout.Infinite, stop) : TimeFront.Run(hub, timeSocket, stop));
}

BundlePack Bundles(ParseResult line) => line.GetRequiredValue(content) is var folder && folder.Exists
    ? new BundlePack(folder.FullName)
    : throw new IOException($"There is no folder {folder}.");

// The pack command never calls this, so it works without --data.
DirectoryInfo DataFolder(ParseResult line) =>
    line.GetValue(data) ?? throw new IOException("--data must name the folder of the players' backups.");

// Failures of disk, network or store become a message and exit code 1; other exceptions pass
// through.
static async Task<int> Run(Func<Task> verb)
{
    try
    {
        await verb();
        return 0;
    }
    catch (OperationCanceledException)
    {
        return 0;
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException or SocketException or DbException)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
