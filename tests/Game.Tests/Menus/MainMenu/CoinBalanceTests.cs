/*
 * Changes the stored coins under a running CoinBalance and reads its label after a set number of
 * frames, at 60 frames a second. The order matters: the first sight sets the base for the count
 * up, and the spend starts from the finished count.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Menus.MainMenu;

/// <summary>The coin balance: a reward counts up, a spend and the first sight show at once.</summary>
public sealed class CoinBalanceTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_reward_counts_up_while_a_spend_shows_at_once()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 500);
        Text? label = null;
        _f.Scene("Scene", _ =>
        {
            label = new GameObject("Label").AddComponent<Text>();
            label.gameObject.AddComponent<CoinBalance>().label = label;
        });
        _f.Load("Scene");
        _f.Frames(1);
        Assert.Equal("500", label!.text);

        _f.Prefs.SetInt(PrefKeys.DahiliPara, 1500);
        _f.Frames(12); // 0.2 s of the 0.8 s count
        // The label groups thousands with a comma, which a plain int.Parse would reject.
        int midway = int.Parse(label.text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        // An even count would stand near 750 here; the wide range leaves room for easing but
        // excludes both ends.
        Assert.InRange(midway, 600, 1400);
        // One more second, well past the 0.6 s still to run.
        _f.Frames(60);
        Assert.Equal("1,500", label.text);

        _f.Prefs.SetInt(PrefKeys.DahiliPara, 200);
        _f.Frames(1);
        Assert.Equal("200", label.text);
    }
}
