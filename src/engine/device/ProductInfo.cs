using System.Reflection;
using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>What the program is and what it runs on.</summary>
public sealed record ProductInfo(string Name, string Version, string OperatingSystem, string DeviceModel)
{
    /// <summary>The name and version that a program was built with, on this machine.</summary>
    public static ProductInfo Of(Assembly program) => new(
        program.GetCustomAttribute<AssemblyProductAttribute>()!.Product,
        program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion,
        RuntimeInformation.OSDescription,
        $"PC ({RuntimeInformation.OSArchitecture})");
}
