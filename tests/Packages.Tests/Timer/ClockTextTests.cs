using Vexa.Packages.Timer;

namespace Vexa.Packages.Tests.Timer;

/// <summary>Every clock reads minutes, seconds and tenths; a time left rounds up so it reaches 0:00.0 only at the end.</summary>
public sealed class ClockTextTests
{
    [Theory]
    [InlineData(0f, "0:00.0", "0:00.0")]
    [InlineData(43.833702f, "0:43.8", "0:43.9")]
    [InlineData(86.39895f, "1:26.4", "1:26.4")]
    [InlineData(59.96f, "1:00.0", "1:00.0")]
    [InlineData(0.01f, "0:00.0", "0:00.1")]
    [InlineData(605.25f, "10:05.3", "10:05.3")]
    [InlineData(-4f, "0:00.0", "0:00.0")]
    [InlineData(float.NaN, "0:00.0", "0:00.0")]
    [InlineData(float.PositiveInfinity, "0:00.0", "0:00.0")]
    public void Reads_minutes_seconds_and_tenths(float seconds, string taken, string left)
    {
        Assert.Equal(taken, ClockText.Format(seconds));
        Assert.Equal(left, ClockText.Left(seconds));
    }
}
