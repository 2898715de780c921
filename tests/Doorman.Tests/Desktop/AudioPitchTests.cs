/*
 * Checks that a playback rate becomes its base-2 logarithm held between -1 and 1: 1.5 gives about
 * 0.585, 8 gives 1 instead of 3, and 0 gives -1 instead of minus infinity.
 */
using Doorman.Desktop.Audio;
using Xunit;

namespace Doorman.Tests.Desktop;

public class AudioPitchTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.5849625f)]
    [InlineData(8f, 1f)]
    [InlineData(0.1f, -1f)]
    [InlineData(0f, -1f)]
    public void A_playback_rate_becomes_octaves_within_what_the_device_can_do(float rate, float octaves)
    {
        Assert.Equal(octaves, MonoGameAudioDevice.Octaves(rate), 5);
    }
}
