using Vexa.Engine;
using Vexa.Packages.Ads;

namespace Vexa.Game.Ads;

/// <summary>A rewarded-video button bound in the scenes whose operations do nothing.</summary>
public sealed class ReklamRewardedVideo : Behaviour
{
    public int dahiliPara;

    public void OdulluReklamGoster() { }

    public void OyuncuyuOdullendir(object? sender, Reward? reward) { }
}
