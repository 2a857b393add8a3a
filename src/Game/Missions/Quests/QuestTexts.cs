/*
 * Holds the quest captions as Words values whose six strings go by position: Turkish, English,
 * German, Italian, French, Portuguese. QuestHud, QuestEnter and QuestPoints pass them on, and
 * QuestScreen.ShowMode picks the stored language for the mode's name. A new text must keep this
 * order, because swapped strings still compile and simply appear in the wrong language.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Quests;

/// <summary>The quest points' and quest popups' texts in the six interface languages.</summary>
public static class QuestTexts
{
    /// <summary>
    /// The English string is also used alone: QuestPoints upper-cases it for the label over the
    /// pad, whatever language is stored.
    /// </summary>
    public static readonly Words Parking = new("Park Etme", "Parking", "Einparken", "Parcheggio", "Stationnement", "Estacionamento");
    public static readonly Words Drifting = new("Drift", "Drifting", "Driften", "Drift", "Drift", "Drift");
    /// <summary>
    /// Belongs to the same mode as Ramps: the quest point shows this name and the popup's button
    /// the other, yet both select LevelModes.Ramp.
    /// </summary>
    public static readonly Words RacingCheckpoint = new("Kontrol Noktası Yarışı", "Racing Checkpoint", "Checkpoint-Rennen", "Gara a checkpoint", "Course aux points de contrôle", "Corrida de checkpoints");
    public static readonly Words DragRace = new("Drag Yarışı", "Drag Race", "Drag-Rennen", "Gara di accelerazione", "Course de dragsters", "Corrida de arrancada");
    public static readonly Words Quest = new("GÖREV", "QUEST", "AUFGABE", "MISSIONE", "QUÊTE", "DESAFIO");
    /// <summary>
    /// The amount is plain text inside each of the six strings, so showing another reward means
    /// editing them all.
    /// </summary>
    public static readonly Words Reward = new("Ödül: 1000 para", "Reward: 1000 coins", "Belohnung: 1000 Münzen", "Premio: 1000 monete", "Récompense : 1000 pièces", "Prêmio: 1000 moedas");
    public static readonly Words StartDrag = new("YARIŞA BAŞLA", "START RACE", "RENNEN STARTEN", "INIZIA LA GARA", "LANCER LA COURSE", "INICIAR CORRIDA");
    public static readonly Words Quests = new("GÖREVLER", "QUESTS", "AUFGABEN", "MISSIONI", "QUÊTES", "DESAFIOS");
    public static readonly Words ChooseQuest = new("Bir görev seç", "Choose a quest", "Wähle eine Aufgabe", "Scegli una missione", "Choisis une quête", "Escolha um desafio");
    public static readonly Words Ramps = new("Rampalar", "Ramps", "Rampen", "Rampe", "Tremplins", "Rampas");
    public static readonly Words UnlockAll = new("Tüm rampa bölümlerini aç", "Unlock every ramp level", "Alle Rampen-Level freischalten", "Sblocca tutti i livelli delle rampe", "Débloque tous les niveaux de tremplins", "Desbloqueie todas as fases de rampa");
    public static readonly Words UnlockAllBody = new(
        "Garajdaki mağazada hepsini birden açabilirsin.",
        "The garage shop unlocks them all at once.",
        "Im Garagen-Shop schaltest du alle auf einmal frei.",
        "Nel negozio del garage li sblocchi tutti insieme.",
        "La boutique du garage les débloque tous d'un coup.",
        "A loja da garagem desbloqueia todas de uma vez.");
    public static readonly Words ToShop = new("Mağazaya git", "Go to shop", "Zum Shop", "Vai al negozio", "Aller à la boutique", "Ir à loja");
    public static readonly Words Later = new("Sonra", "Later", "Später", "Più tardi", "Plus tard", "Depois");
}
