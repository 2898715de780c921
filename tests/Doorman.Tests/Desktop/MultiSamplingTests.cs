/*
 * Checks that the sample count follows from the adapter's name: the software rasterisers listed
 * get 1, while a null or empty name is treated like a graphics card and gets 4.
 */
using Doorman.Desktop.Rendering;
using Xunit;

namespace Doorman.Tests.Desktop;

public class MultiSamplingTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 1)]
    [InlineData("Software Rasterizer", 1)]
    [InlineData("Google SwiftShader", 1)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 4)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 4)]
    [InlineData("", 4)]
    [InlineData(null, 4)]
    public void Graphics_cards_get_smoothed_edges_and_software_rasterisers_do_not(string? adapter, int samples)
    {
        Assert.Equal(samples, MultiSampling.SamplesFor(adapter));
    }
}
