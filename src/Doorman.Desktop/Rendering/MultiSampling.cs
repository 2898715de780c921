namespace Doorman.Desktop.Rendering;

/// <summary>
/// How many samples a pixel of the frame gets. Four smooth the edges of ellipses and slanted shapes at
/// next to no cost on a graphics card; a software rasteriser (Mesa's llvmpipe on a machine without one,
/// as under Xvfb) pays for every sample on the CPU, so it gets one.
/// </summary>
public static class MultiSampling
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader"];

    public static int SamplesFor(string? adapterDescription)
    {
        var d = adapterDescription ?? "";
        foreach (var s in SoftwareRenderers)
            if (d.Contains(s, StringComparison.OrdinalIgnoreCase)) return 1;
        return 4;
    }
}
