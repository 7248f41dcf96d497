using System.Numerics;
using Shotline.Engine.Audio;

namespace Shotline.Engine.Tests.Audio.Behavior;

public class AudioSpatialTests
{
    /// <summary>The listener stands at the origin with +X on its right; a source at (x, 0, z), 1 m to 500 m rolloff.</summary>
    [Theory]
    [InlineData(4f, 0f, 1f, 0.25f, 1f)] // on the right, a quarter as loud at four times the near distance
    [InlineData(-2f, 0f, 1f, 0.5f, -1f)] // on the left
    [InlineData(0f, 5f, 1f, 0.2f, 0f)] // straight ahead: centred
    [InlineData(0f, -5f, 1f, 0.2f, 0f)] // straight behind: centred too
    [InlineData(3f, 3f, 1f, 0.2357f, 0.7071f)] // ahead and to the right, at 45 degrees
    [InlineData(1000f, 0f, 1f, 0.002f, 1f)] // beyond the far distance it gets no quieter
    [InlineData(0.5f, 0f, 1f, 1f, 0.5f)] // inside the near distance: full gain, pan narrowed towards the centre
    [InlineData(0f, 0f, 1f, 1f, 0f)] // at the ears
    [InlineData(4f, 0f, 0.5f, 0.625f, 0.5f)] // half positional
    [InlineData(4f, 0f, 0f, 1f, 0f)] // 2D: the same everywhere
    public void Hear_FadesWithDistance_AndPansToTheSide(float x, float z, float blend, float gain, float pan)
    {
        var heard = AudioSpatial.Hear(Vector3.Zero, Vector3.UnitX, new Vector3(x, 0f, z), 1f, 500f, blend);

        Assert.Equal(gain, heard.gain, 3);
        Assert.Equal(pan, heard.pan, 3);
    }

    [Theory]
    [InlineData(float.NaN, 500f, 1f)]
    [InlineData(1f, float.NaN, 1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 500f, float.NaN)]
    public void Hear_WithBadSettings_StaysAFiniteGainAndPan(float min, float max, float blend)
    {
        var (gain, pan) = AudioSpatial.Hear(Vector3.Zero, Vector3.UnitX, new Vector3(6f, 0f, 0f), min, max, blend);

        Assert.InRange(gain, 0f, 1f);
        Assert.InRange(pan, -1f, 1f);
    }
}
