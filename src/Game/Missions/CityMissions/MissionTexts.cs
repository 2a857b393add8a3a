/*
 * Holds the missions' wording as Words values whose six strings stand in a fixed order: Turkish,
 * English, German, Italian, French, Portuguese. Plain captions are static fields, while Objective
 * and Title choose by MissionKind, with the last arm serving park lamps and any kind not named
 * above it. ObjectiveOf puts MissionCatalogue.Target for the kind into the {0} of the sentence, so
 * the number shown follows the catalogue. Title adds an entry of Places for races and jumps, so
 * for those two kinds Place must be an index from 0 to 7; a ball mission's title stands alone.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>Every caption of the missions menu and the mission HUD, in the six languages.</summary>
public static class MissionTexts
{
    /// <summary>
    /// MissionsMenu.Build passes this as the window title. The capitals are typed into the strings,
    /// so no culture-dependent upper-casing is involved.
    /// </summary>
    public static readonly Words MenuTitle = new("GÖREVLER", "MISSIONS", "MISSIONEN", "MISSIONI", "MISSIONS", "MISSÕES");
    /// <summary>
    /// Three languages share the same spelling, yet each keeps its own argument because strings are
    /// told apart by position alone.
    /// </summary>
    public static readonly Words Mission = new("GÖREV", "MISSION", "MISSION", "MISSIONE", "MISSION", "MISSÃO");
    /// <summary>
    /// The tick is part of the text, so the font must contain it. The wording never changes with
    /// progress: MissionsPager switches the whole label on or off. The French and Portuguese forms
    /// are feminine to agree with "mission" and "missão".
    /// </summary>
    public static readonly Words Done = new("✓ Tamamlandı", "✓ Done", "✓ Geschafft", "✓ Fatto", "✓ Réussie", "✓ Concluída");
    /// <summary>
    /// German and Italian use the starter's call instead of a verb, which keeps the caption to
    /// three letters.
    /// </summary>
    public static readonly Words Start = new("BAŞLA", "START", "LOS", "VIA", "DÉPART", "INICIAR");
    /// <summary>
    /// Only the word, without a {0} or a colon, so the time itself has to be supplied beside it.
    /// </summary>
    public static readonly Words TimeLimit = new("Süre", "Time", "Zeit", "Tempo", "Temps", "Tempo");
    /// <summary>
    /// Also a bare word; the cards in MissionsMenu show the amount as "+" and a number without it.
    /// </summary>
    public static readonly Words Reward = new("Ödül", "Reward", "Belohnung", "Premio", "Récompense", "Prêmio");
    /// <summary>
    /// The exclamation mark is typed per language because French puts a space before it.
    /// </summary>
    public static readonly Words Complete = new("GÖREV TAMAMLANDI!", "MISSION COMPLETE!", "MISSION ERFÜLLT!", "MISSIONE COMPIUTA!", "MISSION RÉUSSIE !", "MISSÃO CUMPRIDA!");
    /// <summary>
    /// Lengths differ widely, from 9 characters in English to 15 in German, so a label must be
    /// sized for the German.
    /// </summary>
    public static readonly Words TimeUp = new("SÜRE DOLDU", "TIME'S UP", "ZEIT ABGELAUFEN", "TEMPO SCADUTO", "TEMPS ÉCOULÉ", "TEMPO ESGOTADO");
    /// <summary>
    /// The player is addressed informally, with "du" and "tu", as in the sentences of Objective;
    /// new texts should keep that tone.
    /// </summary>
    public static readonly Words TimeUpBody = new("Görevi süre bitmeden tamamlayamadın.", "You did not finish the mission in time.", "Du hast die Mission nicht rechtzeitig geschafft.", "Non hai finito la missione in tempo.", "Tu n'as pas terminé la mission à temps.", "Você não concluiu a missão a tempo.");
    /// <summary>
    /// Sentence case, like Retry and Menu, unlike the all-capital headlines Complete and TimeUp.
    /// </summary>
    public static readonly Words Next = new("Sonraki görev", "Next mission", "Nächste Mission", "Missione successiva", "Mission suivante", "Próxima missão");
    public static readonly Words Retry = new("Tekrar dene", "Try again", "Nochmal", "Riprova", "Réessayer", "Tentar de novo");
    public static readonly Words Menu = new("Menü", "Menu", "Menü", "Menu", "Menu", "Menu");
    public static readonly Words GetReady = new("HAZIR OL", "GET READY", "MACH DICH BEREIT", "PREPARATI", "PRÊT ?", "PREPARE-SE");
    /// <summary>
    /// Turkish stays singular, the form it uses after a number, while the other five are plural.
    /// </summary>
    public static readonly Words Targets = new("Hedef", "Targets", "Ziele", "Obiettivi", "Cibles", "Alvos");
    /// <summary>
    /// The page tabs of MissionsMenu do not need this word, since they show number ranges such as
    /// 1–10.
    /// </summary>
    public static readonly Words Page = new("Sayfa", "Page", "Seite", "Pagina", "Page", "Página");

    /// <summary>The one-line objective of each kind; {0} is the count, the speed or the seconds.</summary>
    public static Words Objective(MissionKind kind) => kind switch
    {
        MissionKind.Race => new("Bitiş çizgisine zamanında ulaş", "Reach the finish line in time", "Erreiche rechtzeitig das Ziel", "Raggiungi il traguardo in tempo", "Atteins la ligne d'arrivée à temps", "Chegue à linha de chegada a tempo"),
        MissionKind.Jump => new("Rampadan atla ve bitişe kon", "Jump the ramp and land at the finish", "Spring über die Rampe und lande im Ziel", "Salta dalla rampa e atterra al traguardo", "Saute du tremplin et atterris à l'arrivée", "Salte da rampa e aterrisse na chegada"),
        MissionKind.Speed => new("{0} km/s hızı geç", "Go faster than {0} km/h", "Fahre schneller als {0} km/h", "Supera i {0} km/h", "Dépasse les {0} km/h", "Passe de {0} km/h"),
        MissionKind.Ball => new("Topu kaleye it", "Push the ball into the goal", "Schiebe den Ball ins Tor", "Spingi la palla in porta", "Pousse le ballon dans le but", "Empurre a bola para o gol"),
        MissionKind.Stunt => new("Havadaki yıldızlardan {0} puan topla", "Collect {0} stunt points from the stars", "Sammle {0} Stuntpunkte an den Sternen", "Raccogli {0} punti acrobazia dalle stelle", "Récolte {0} points de cascade sur les étoiles", "Colete {0} pontos de manobra nas estrelas"),
        MissionKind.TrafficCars => new("{0} trafik arabasına çarp", "Knock over {0} traffic cars", "Ramme {0} Autos", "Urta {0} auto del traffico", "Percute {0} voitures", "Bata em {0} carros"),
        MissionKind.Chairs => new("{0} sandalye devir", "Knock over {0} chairs", "Wirf {0} Stühle um", "Rovescia {0} sedie", "Renverse {0} chaises", "Derrube {0} cadeiras"),
        MissionKind.Sand => new("{0} kum yığınından geç", "Smash through {0} sand piles", "Fahre durch {0} Sandhaufen", "Sfonda {0} mucchi di sabbia", "Traverse {0} tas de sable", "Atravesse {0} montes de areia"),
        MissionKind.Cones => new("{0} koniyi devir", "Knock over {0} cones", "Wirf {0} Kegel um", "Abbatti {0} coni", "Renverse {0} cônes", "Derrube {0} cones"),
        MissionKind.Aircraft => new("{0} uçağın altından geç", "Drive under {0} aircraft", "Fahre unter {0} Flugzeugen durch", "Passa sotto {0} aerei", "Passe sous {0} avions", "Passe por baixo de {0} aviões"),
        MissionKind.Boxes => new("{0} kutu kır", "Smash {0} boxes", "Zertrümmere {0} Kisten", "Distruggi {0} scatole", "Écrase {0} caisses", "Quebre {0} caixas"),
        MissionKind.Signs => new("{0} trafik tabelası devir", "Knock down {0} traffic signs", "Fahre {0} Verkehrsschilder um", "Abbatti {0} cartelli stradali", "Renverse {0} panneaux", "Derrube {0} placas de trânsito"),
        _ => new("{0} park lambası devir", "Knock down {0} park lamps", "Fahre {0} Parklaternen um", "Abbatti {0} lampioni del parco", "Renverse {0} lampadaires du parc", "Derrube {0} postes do parque"),
    };

    /// <summary>Where a race, jump or ball mission ends, by <see cref="MissionInfo.Place"/>.</summary>
    public static readonly Words[] Places =
    [
        new("Park", "the park", "zum Park", "il parco", "le parc", "o parque"),
        new("Otopark", "the car park", "zum Parkplatz", "il parcheggio", "le parking", "o estacionamento"),
        new("Kuzey kapısı", "the north gate", "zum Nordtor", "la porta nord", "la porte nord", "o portão norte"),
        new("Doğu caddesi", "east avenue", "zur Ostallee", "il viale est", "l'avenue est", "a avenida leste"),
        new("Batı caddesi", "west avenue", "zur Westallee", "il viale ovest", "l'avenue ouest", "a avenida oeste"),
        new("Güney meydanı", "the south square", "zum Südplatz", "la piazza sud", "la place sud", "a praça sul"),
        new("Hava alanı", "the airfield", "zum Flugplatz", "l'aeroporto", "l'aérodrome", "o aeródromo"),
        new("Şehir merkezi", "downtown", "in die Innenstadt", "il centro", "le centre-ville", "o centro"),
    ];

    /// <summary>The title of a mission kind; races, jumps and balls add their place.</summary>
    public static Words Title(MissionInfo m) => m.Kind switch
    {
        MissionKind.Race => Join(new("Yarış:", "Race to", "Rennen", "Corsa verso", "Course vers", "Corrida até"), Places[m.Place]),
        MissionKind.Jump => Join(new("Atlayış:", "Jump at", "Sprung", "Salto verso", "Saut vers", "Salto em"), Places[m.Place]),
        MissionKind.Ball => new("Araba futbolu", "Car football", "Autofußball", "Calcio in auto", "Foot en voiture", "Futebol de carro"),
        MissionKind.Speed => new("Hız denemesi", "Speed trial", "Geschwindigkeitstest", "Prova di velocità", "Épreuve de vitesse", "Prova de velocidade"),
        MissionKind.Stunt => new("Dublör gösterisi", "Stunt show", "Stuntshow", "Show acrobatico", "Show de cascades", "Show de manobras"),
        MissionKind.TrafficCars => new("Çarpışma günü", "Crash day", "Crashtag", "Giorno dello scontro", "Jour de casse", "Dia de batidas"),
        MissionKind.Chairs => new("Kafe terası", "Café terrace", "Caféterrasse", "Terrazza del bar", "Terrasse de café", "Terraço do café"),
        MissionKind.Sand => new("Şantiye", "Building site", "Baustelle", "Cantiere", "Chantier", "Canteiro de obras"),
        MissionKind.Cones => new("Koni avı", "Cone hunt", "Kegeljagd", "Caccia ai coni", "Chasse aux cônes", "Caça aos cones"),
        MissionKind.Aircraft => new("Pist altı", "Under the wings", "Unter den Flügeln", "Sotto le ali", "Sous les ailes", "Sob as asas"),
        MissionKind.Boxes => new("Kutu yığını", "Box stacks", "Kistenstapel", "Pile di scatole", "Piles de caisses", "Pilhas de caixas"),
        MissionKind.Signs => new("Yol çalışması", "Road works", "Baustellenschilder", "Lavori in corso", "Travaux", "Obras na via"),
        _ => new("Park lambaları", "Park lights", "Parklaternen", "Luci del parco", "Lumières du parc", "Luzes do parque"),
    };

    /// <summary>A mission's objective line with its count or speed filled in.</summary>
    public static Words ObjectiveOf(MissionInfo m) => Objective(m.Kind).Format(MissionCatalogue.Target(m.Kind));

    /// <summary>
    /// Joins the two texts language by language with one space, so both halves must be written to
    /// read on from each other. A race with Place 2 becomes "Race to the north gate" in English and
    /// "Rennen zum Nordtor" in German, where the entry in Places already carries the preposition.
    /// Turkish has a colon in the first half, giving "Yarış: Kuzey kapısı", so the place name needs
    /// no case ending. An entry of Places is therefore a sentence ending and not a name that can
    /// stand alone in every language.
    /// </summary>
    private static Words Join(Words a, Words b) => new(
        a.Tr + " " + b.Tr, a.En + " " + b.En, a.De + " " + b.De, a.It + " " + b.It, a.Fr + " " + b.Fr, a.Pt + " " + b.Pt);
}
