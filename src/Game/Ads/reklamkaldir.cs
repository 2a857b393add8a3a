using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Ads;

/// <summary>The ad-removal mark: it only logs when "reklamkaldir" is set; adverts are shown either way.</summary>
public sealed class reklamkaldir : Behaviour
{
    public GameObject? reklamObjesi;
    public GameObject? reklamButonu;

    protected override void Awake()
    {
        if (PlayerPrefs.GetInt(PrefKeys.ReklamKaldir) == 1) Debug.Log("Reklam kaldirildi");
    }
}
