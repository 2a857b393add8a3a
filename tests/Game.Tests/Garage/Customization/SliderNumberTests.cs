using Vexa.Game.Garage.Customization;
namespace Vexa.Game.Tests.Garage.Customization;

/// <summary>The height written beside a suspension slider.</summary>
public sealed class SliderNumberTests
{
    [Theory]
    [InlineData(0.05f, "5 cm")]
    [InlineData(0.35f, "35 cm")]
    [InlineData(0.15000001f, "15 cm")] // float steps of 0.05 drift off the whole number
    [InlineData(0.1499f, "15 cm")]
    [InlineData(0.125f, "13 cm")]
    [InlineData(0f, "0 cm")]
    [InlineData(float.NaN, "-")]
    public void Reads_whole_centimetres(float metres, string text) => Assert.Equal(text, SliderNumber.Format(metres));

}
