using Vexa.Engine;

namespace Vexa.Game.Ads;

/// <summary>Advert buttons of the menus that only leave their log lines; the garage one flashes the loading overlay.</summary>
public sealed class ReklamGostermeButons : Behaviour
{
    public GameObject? Loading;

    public void TamEkranReklamGoster() => Debug.Log("Tam Ekran Reklam Gösterildi");

    public void GarajReklam()
    {
        Platform.Ui.SetActive(Loading, true);
        Debug.Log("Garajın Tam Ekran Reklam Gösterildi");
        Platform.Ui.SetActive(Loading, false);
    }

    public void OdulluVideoGoster() => Debug.Log("Ödüllü Video Gösterildi");
}
