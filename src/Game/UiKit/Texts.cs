namespace Vexa.Game.UiKit;

/// <summary>Texts shared by several screens.</summary>
public static class Texts
{
    public static readonly Words Back = new("← Geri", "← Back", "← Zurück", "← Indietro", "← Retour", "← Voltar");
    public static readonly Words Close = new("Kapat", "Close", "Schließen", "Chiudi", "Fermer", "Fechar");
    public static readonly Words Play = new("OYNA", "PLAY", "SPIELEN", "GIOCA", "JOUER", "JOGAR");
    /// <summary>The in-game popups' close button, in capitals like the rest of the HUD.</summary>
    public static readonly Words CloseCaps = new("KAPAT", "CLOSE", "SCHLIESSEN", "CHIUDI", "FERMER", "FECHAR");
    public static readonly Words Ok = new("Tamam", "OK", "OK", "OK", "OK", "OK");
    public static readonly Words Loading = new("Yükleniyor…", "Loading…", "Wird geladen…", "Caricamento…", "Chargement…", "Carregando…");
    public static readonly Words Brand = Words.Same("VEXA DRIVE");
}
