using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vantrel.Desktop;

/// <summary>Asks the system and the graphics driver what the machine is made of.</summary>
internal static class Hardware
{
    private const string LinuxProcessors = "/proc/cpuinfo";

    public static DeviceInfo Describe(GL gl, bool hasAccelerometer)
    {
        var known = new DeviceInfo();
        return known with
        {
            Processor = ProcessorName() ?? known.Processor,
            MemoryMegabytes = SDL_GetSystemRAM(),
            GraphicsName = gl.GetStringS(StringName.Renderer),
            GraphicsVendor = gl.GetStringS(StringName.Vendor),
            GraphicsVersion = $"OpenGL {gl.GetStringS(StringName.Version)}",
            GraphicsMemoryMegabytes = GraphicsKilobytes(gl) / 1024,
            ShaderLevel = gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion),
            HasAccelerometer = hasAccelerometer,
        };
    }

    private static string? ProcessorName() => File.Exists(LinuxProcessors)
        ? File.ReadLines(LinuxProcessors).FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal))
            ?.Split(':', 2)[^1].Trim()
        : Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER");

    private static int GraphicsKilobytes(GL gl)
    {
        const GLEnum DedicatedMemory = (GLEnum)0x9047;
        return gl.IsExtensionPresent("GL_NVX_gpu_memory_info") ? gl.GetInteger(DedicatedMemory) : 0;
    }
}
