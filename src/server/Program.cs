using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Corvale.Server;

var content = new Option<DirectoryInfo>("--content")
{
    Description = "The game's content folder.",
    DefaultValueFactory = _ => new DirectoryInfo("content"),
    Recursive = true,
};
var listen = EndPointOption("--listen", "Where to answer HTTP.");
listen.DefaultValueFactory = _ => new IPEndPoint(IPAddress.Loopback, 8080);
var time = EndPointOption("--time", "Where to answer time queries (UDP); nowhere unless given.");
var site = new Argument<DirectoryInfo>("folder") { Description = "The root folder of a web server." };

var serve = new Command("serve", "Runs the game's services until stopped.") { listen, time };
serve.SetAction((line, stop) => Run(line, async bundles =>
{
    var hub = new ServiceHub(bundles, TimeProvider.System);
    using var timeSocket = line.GetValue(time) is { } address ? new UdpClient(address) : null;
    await using var web = await WebFront.Start(hub, line.GetRequiredValue(listen));
    Console.WriteLine($"Serving {web.Urls.Single()}");
    await (timeSocket is null ? Task.Delay(Timeout.Infinite, stop) : TimeFront.Run(hub, timeSocket, stop));
}));

var pack = new Command("pack", "Writes the bundles and their manifests as plain files.") { site };
pack.SetAction((line, _) => Run(line, bundles =>
{
    Console.WriteLine($"{bundles.WriteTo(line.GetRequiredValue(site).FullName)} files changed");
    return Task.CompletedTask;
}));

var program = new RootCommand("Corvale's services, for players who share them.") { content, serve, pack };
return await program.Parse(args).InvokeAsync();

async Task<int> Run(ParseResult line, Func<BundlePack, Task> verb)
{
    try
    {
        var folder = line.GetRequiredValue(content);
        await verb(folder.Exists ? new BundlePack(folder.FullName) : throw new IOException($"There is no folder {folder}."));
        return 0;
    }
    catch (OperationCanceledException)
    {
        return 0;
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException or SocketException)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}

static Option<IPEndPoint> EndPointOption(string name, string description) => new(name)
{
    Description = description,
    HelpName = "address:port",
    CustomParser = result =>
    {
        if (!IPEndPoint.TryParse(result.Tokens[0].Value, out var address) || address.Port == 0)
        {
            result.AddError($"{name} takes an address and a port, such as 127.0.0.1:8080.");
        }

        return address;
    },
};
