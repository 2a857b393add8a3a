using Vexa.Engine;

namespace Vexa.Game.Ads;

/// <summary>A full-screen advert button that only leaves its log line.</summary>
public sealed class TamEkran : Behaviour
{
    public GameObject? reklamObjesi;

    public void ReklamGoster() => Debug.Log("Tam Ekran Reklam Gösterildi");
}
