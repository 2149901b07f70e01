using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>What the machine is made of. The defaults describe an ample machine with no graphics device.</summary>
public sealed record DeviceInfo
{
    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    public string Processor { get; init; } = RuntimeInformation.ProcessArchitecture.ToString();

    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    public int MemoryMegabytes { get; init; } = 8192;

    public string GraphicsName { get; init; } = "None";

    public string GraphicsVendor { get; init; } = "None";

    public string GraphicsVersion { get; init; } = "None";

    /// <summary>0 when the driver does not tell.</summary>
    public int GraphicsMemoryMegabytes { get; init; }

    /// <summary>The shading language's version times ten: 33 for 3.3.</summary>
    public int ShaderLevel { get; init; }

    public bool HasAccelerometer { get; init; }
}
