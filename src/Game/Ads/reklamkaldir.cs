using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Ads;

/// <summary>The ad-removal mark: it only logs when "reklamkaldir" is set; adverts are shown either way.</summary>
// The component keeps the name the game's scenes know it by, lower case and all.
#pragma warning disable CS8981
public sealed class reklamkaldir : Behaviour
#pragma warning restore CS8981
{
    public GameObject? reklamObjesi;
    public GameObject? reklamButonu;

    protected override void Awake()
    {
        if (PlayerPrefs.GetInt(PrefKeys.ReklamKaldir) == 1) Debug.Log("Reklam kaldirildi");
    }
}
