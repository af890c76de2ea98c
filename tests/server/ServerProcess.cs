using System.Diagnostics;

namespace Corvale.Server.Tests;

/// <summary>The real server program on a loopback port of the system's choosing. Disposing it kills it.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;

    public ServerProcess(string data, string? content = null)
    {
        process = Launch("--data", data, "--content", content ?? data, "--urls", "http://127.0.0.1:0");
        errors = process.StandardError.ReadToEndAsync();
        Address = process.StandardOutput.ReadLine()?.Split(' ')[^1] ?? throw new InvalidOperationException(errors.Result);
    }

    public string Address { get; }

    public static Process Launch(params string[] arguments)
    {
        var build = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(build.FullName, "../../Corvale.Server", build.Name, "Corvale.Server.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [program, .. arguments]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        return Process.Start(start)!;
    }

    /// <summary>Ends it with no chance to tidy up, and returns all that it has printed since it began to serve.</summary>
    public string Kill()
    {
        process.Kill();
        process.WaitForExit();
        return process.StandardOutput.ReadToEnd() + errors.Result;
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
