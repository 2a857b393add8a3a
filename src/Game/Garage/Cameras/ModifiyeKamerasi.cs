using Vexa.Engine;

namespace Vexa.Game.Garage.Cameras;

/// <summary>Switches the garage to the camera of the menu being opened.</summary>
public sealed class ModifiyeKamerasi : Behaviour
{
    public GameObject? AnaKamera;
    public GameObject? Renk;
    public GameObject? Plaka;
    public GameObject? Spoiler;
    public GameObject? ArabaSecimi;

    public void AnaKamera111() => Show(AnaKamera);
    public void Renk111() => Show(Renk);
    public void Plaka111() => Show(Plaka);
    public void Spoiler111() => Show(Spoiler);
    public void ArabaSecimi111() => Show(ArabaSecimi);

    private void Show(GameObject? camera)
    {
        // Deactivate first so two cameras never render in the same frame.
        foreach (var c in new[] { AnaKamera, Renk, Plaka, Spoiler, ArabaSecimi })
            if (c != null && c != camera) c.SetActive(false);
        camera?.SetActive(true);
    }
}
