using Vexa.Engine;
namespace Vexa.Game.UiKit;

/// <summary>The words of the notice shown while progress is not being saved, in the six languages.</summary>
public static class SaveNoticeTexts
{
    public static readonly Words Lead = new(
        "İlerleme kaydedilmiyor:", "Progress is not being saved:", "Der Fortschritt wird nicht gespeichert:",
        "I progressi non vengono salvati:", "La progression n'est pas enregistrée :", "O progresso não está sendo salvo:");

    public static readonly Words Locked = new(
        "Kayıt dosyasını başka bir program kullanıyor.", "Another program is using the save file.",
        "Ein anderes Programm verwendet die Speicherdatei.", "Un altro programma sta usando il file di salvataggio.",
        "Un autre programme utilise le fichier de sauvegarde.", "Outro programa está usando o arquivo de salvamento.");

    public static readonly Words ReadOnly = new(
        "Kayıt dosyası salt okunur.", "The save file is read-only.", "Die Speicherdatei ist schreibgeschützt.",
        "Il file di salvataggio è di sola lettura.", "Le fichier de sauvegarde est en lecture seule.",
        "O arquivo de salvamento é somente leitura.");

    public static readonly Words DiskFull = new(
        "Disk dolu.", "The disk is full.", "Der Datenträger ist voll.", "Il disco è pieno.", "Le disque est plein.",
        "O disco está cheio.");

    public static readonly Words Failed = new(
        "Kayıt dosyasına yazılamıyor.", "The save file cannot be written.", "Die Speicherdatei kann nicht geschrieben werden.",
        "Impossibile scrivere il file di salvataggio.", "Impossible d'écrire le fichier de sauvegarde.",
        "Não é possível gravar o arquivo de salvamento.");

    public static readonly Words NotOpened = new(
        "Kayıt dosyası açılamadı.", "The save file could not be opened.", "Die Speicherdatei konnte nicht geöffnet werden.",
        "Impossibile aprire il file di salvataggio.", "Impossible d'ouvrir le fichier de sauvegarde.",
        "Não foi possível abrir o arquivo de salvamento.");

    /// <summary>The whole notice for a problem in a language number; English for numbers no language has.</summary>
    public static string For(SaveProblem problem, int language) => LeadIn(language) + " " + ReasonIn(problem, language);

    public static string LeadIn(int language) => Lead.In(language);

    public static string ReasonIn(SaveProblem problem, int language) => (problem switch
    {
        SaveProblem.Locked => Locked,
        SaveProblem.ReadOnly => ReadOnly,
        SaveProblem.DiskFull => DiskFull,
        SaveProblem.NotOpened => NotOpened,
        _ => Failed,
    }).In(language);
}
