using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.Languages;

/// <summary>The settings menu's language buttons: store the language and reload the scene.</summary>
public sealed class DilSecimi : Behaviour
{
    /// <summary>The scene reloaded after a language change.</summary>
    public string YuklenecekScene = "Menu";

    public void TurkceButon() => Choose(LanguageNumber.Turkish);
    public void IngilizceButon() => Choose(LanguageNumber.English);
    public void AlmancaButon() => Choose(LanguageNumber.German);
    public void ItalyancaButon() => Choose(LanguageNumber.Italian);
    public void FransizcaButon() => Choose(LanguageNumber.French);
    public void PortekizButon() => Choose(LanguageNumber.Portuguese);

    /// <summary>Picks a language by its number; its button passes it. A number no language file has changes nothing.</summary>
    public void Sec(int language)
    {
        if (Words.Catalog.ByNumber(language) != null) Choose(language);
    }

    private void Choose(int language)
    {
        PlayerPrefs.SetInt(PrefKeys.DilAyari, language);
        SceneManager.LoadScene(YuklenecekScene);
    }
}
