using Corvale.Game;
using Corvale.Services;

namespace Corvale.Desktop;

/// <summary>Puts the game, the services and this machine together, runs them, and takes them apart again.</summary>
/// <param name="reading">The content, as <see cref="ReadAhead"/> reads it.</param>
internal sealed class Launcher(Task<Reading> reading, string? dataFolder, bool useCpu, string? server, string? timeServer)
{
    private const string Icon = "Ui/icon";
    private const int IconSize = 128;

    private readonly ProductInfo product = ProductInfo.Of(typeof(Launcher).Assembly);

    /// <returns>The program's exit status.</returns>
    public int Run()
    {
        try
        {
            // The slow parts of a start go on side by side, on other threads, while this one connects to the display and
            // opens the window: reading the content, which began before the command line was read, finding the fonts and
            // opening the save.
            var contentFolder = ContentFolder.Locate();
            var folder = Path.GetFullPath(string.IsNullOrEmpty(dataFolder) ? DataFolders.DefaultFor(product.Name) : dataFolder);
            using var backups = new CloudStore(folder);
            var opening = Task.Run(() =>
            {
                Fonts.Require();
                return OpenDevice(contentFolder, folder, backups);
            });
            try
            {
                StartVideo();
            }
            catch (StartupException)
            {
                LetGo(opening);
                throw;
            }

            var device = opening.GetAwaiter().GetResult();
            using (device.Save)
            {
                Play(device);
            }

            return device.Save.TakeNotice() == SaveNotice.WriteFailed
                ? Refuse($"The latest progress could not be saved in {device.DataFolder}.")
                : 0;
        }
        catch (Exception error)
            when (error is StartupException or MissingFontException or DataFolderException or ContentException)
        {
            return Refuse(error.Message);
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>Closes the save of a device that will not be played on, if it was opened.</summary>
    private static void LetGo(Task<Device> opening)
    {
        try
        {
            opening.GetAwaiter().GetResult().Save.Dispose();
        }
        catch (Exception error) when (error is MissingFontException or DataFolderException)
        {
            // The display's absence is what the player is told of.
        }
    }

    /// <summary>
    /// Reads the content on other threads, with what the first frame needs of it, and readies the making of a world. A fault
    /// is left for whoever needs what failed, and shows there.
    /// </summary>
    public static Task<Reading> ReadAhead()
    {
        Task.Run(() => World.WarmUp(CorvaleGame.Options));
        return Task.Run(() =>
        {
            var content = ContentLibrary.FromFolder(ContentFolder.Locate());
            Task.Run(() => content.Template(SceneLoader.Folder + CorvaleGame.Options.SceneOrder[0]));

            // A packed game has the first frame's pictures recorded, and nothing in that frame waits for the SVG parser. Its
            // warming up is the longest part of the start, and there it would only take cores from the frame, so it waits
            // for that frame: the title, which needs it, comes a second later.
            var recorded = RecordedPictures.TakeUp(content).Select(content.Picture).ToList();
            return new Reading(content, recorded, recorded.Count > 0 ? null : WarmUpParser(content));
        });
    }

    /// <summary>
    /// Readies the SVG parser, whose first use is slow however small the picture: the first picture to be parsed also has
    /// the shared definitions read, which takes longer than all the rest. The window's icon is that picture.
    /// </summary>
    private static Task WarmUpParser(ContentLibrary content) =>
        Task.WhenAll(Renderer.WarmUpParser(), Task.Run(() => content.Sheet(Icon).Verify()));

    private static void ShowIcon(GameWindow window, ContentLibrary content)
    {
        using var icon = Renderer.ToBitmap(content.Picture(Icon), IconSize, IconSize);
        window.SetIcon(icon);
    }

    private void StartVideo()
    {
        SDL_SetAppMetadata(product.Name, product.Version, product.Name.ToLowerInvariant());
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Merely looking for Wayland prints errors where there is none.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // With no display SDL may fall back on a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("There is no display to open the game's window on.");
        }
    }

    private Device OpenDevice(string contentFolder, string folder, CloudStore backups)
    {
        var settings = BuildSettings.Load(Path.Combine(folder, BuildSettings.FileName))
            .With(BuildSettings.ServerName, server)
            .With(BuildSettings.TimeServerName, timeServer);
        var device = Device.Open(folder) with
        {
            Product = product,
            Settings = settings,
            Clipboard = new SystemClipboard(),
            DeveloperFiles = new DiskDeveloperFiles(contentFolder),
        };
        var services = new ServiceHub(new BundlePack(contentFolder) { KeepsBundles = false }, device.Clock, backups);
        var local = new LocalNetwork(services.Answer, services.AnswerTime) { Workers = Workers.Threads };
        return device with { Network = new RealNetwork(settings, local), Workers = Workers.Threads };
    }

    private void Play(Device device)
    {
        using var window = GameWindow.Open(useCpu);
        var (content, recorded, parsing) = reading.GetAwaiter().GetResult();
        var attention = new Attention();
        device = device with
        {
            Display = window,
            Browser = new SystemBrowser(attention),
            ShareTarget = new FolderShareTarget(device, attention),
        };
        using var world = new World(content, device, CorvaleGame.Options with { Seed = Random.Shared.Next() });
        using var renderer = new Renderer { KeepsCanvas = window is CpuWindow };
        renderer.DrawAhead(recorded, window.PixelSize.Width, window.PixelSize.Height);

        // The sound card can take tens of milliseconds to open; until it is, the sounds go on by game time.
        Speaker? speaker = null;
        var loop = new GameLoop(world, window, renderer, attention);
        try
        {
            loop.Run(afterFirstFrame: () =>
            {
                speaker = new Speaker(world.Mixer);
                loop.When(parsing ?? WarmUpParser(content), () => ShowIcon(window, content));
                _ = Renderer.WarmUpPixels();
            });
        }
        finally
        {
            speaker?.Dispose();
        }
    }

    // Someone who started the game from an icon has no terminal to read.
    private unsafe int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        if (!OperatingSystem.IsLinux())
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, product.Name, reason, null);
        }

        return 1;
    }
}
