/*
 * Holds the wording of the menu tour as fixed data that MenuTutorialBuilder reads when it creates
 * the callouts. Each Words value lists its translations in one order: Turkish, English, German,
 * Italian, French, Portuguese. The order is purely positional, so a swapped pair still compiles
 * but puts a text under the wrong language. The length of the panel array sets how many callouts
 * are built and the total in their "1 / 5" counter.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>The menu tutorial's panels in the six interface languages, in the order they are shown.</summary>
public static class MenuTutorialTexts
{
    /// <summary>
    /// An entry's index ties it to its callout's place: entry 0 is the welcome, and entries 1 to 4
    /// go with the play, career, missions and garage heights in MenuTutorialBuilder. Reordering,
    /// adding or removing an entry means changing Heights in step. Amounts such as 1000 coins or
    /// thirty missions are plain wording, not read from the game's values, so they must be edited
    /// in each language when those change. Bodies wrap in a box 400 wide and 70 high at text size
    /// 18, which limits a translation's length.
    /// </summary>
    public static readonly (Words Title, Words Body)[] Panels =
    [
        (new("Hoş geldin!", "Welcome!", "Willkommen!", "Benvenuto!", "Bienvenue !", "Bem-vindo!"),
         new("Menüyü kısaca tanıyalım: oyunda seni bekleyen her şey buradan başlıyor.",
             "A quick tour of the menu: everything waiting for you in the game starts here.",
             "Eine kurze Tour durchs Menü: Alles, was dich im Spiel erwartet, beginnt hier.",
             "Un breve giro del menu: tutto quello che ti aspetta nel gioco parte da qui.",
             "Petit tour du menu : tout ce qui t'attend dans le jeu commence ici.",
             "Um passeio rápido pelo menu: tudo o que espera por você no jogo começa aqui.")),
        (new("Oyna", "Play", "Spielen", "Gioca", "Jouer", "Jogar"),
         new("Seçtiğin arabayla şehre çık: trafik, benzin istasyonları, hediye kutuları ve görev platformları.",
             "Take your chosen car into the city: traffic, gas stations, gift boxes and quest pads.",
             "Fahr mit deinem Auto in die Stadt: Verkehr, Tankstellen, Geschenkboxen und Aufgaben.",
             "Porta la tua auto in città: traffico, distributori, scatole regalo e missioni.",
             "Emmène ta voiture en ville : trafic, stations-service, boîtes cadeaux et quêtes.",
             "Leve seu carro para a cidade: trânsito, postos, caixas de presente e desafios.")),
        (new("Kariyer", "Career", "Karriere", "Carriera", "Carrière", "Carreira"),
         new("Rampa, drift ve park bölümleri. Bitirdiğin her bölüm 1000 para kazandırır ve sonrakini açar.",
             "Ramp, drift and parking levels. Each level you finish pays 1000 coins and unlocks the next.",
             "Rampen-, Drift- und Park-Level. Jedes geschaffte Level bringt 1000 Münzen und öffnet das nächste.",
             "Livelli di rampe, drift e parcheggio. Ogni livello finito vale 1000 monete e sblocca il prossimo.",
             "Niveaux de tremplins, de drift et de stationnement. Chaque niveau fini rapporte 1000 pièces.",
             "Fases de rampa, drift e estacionamento. Cada fase concluída paga 1000 moedas e libera a próxima.")),
        (new("Görevler", "Missions", "Missionen", "Missioni", "Missions", "Missões"),
         new("Şehir boyunca 30 görev: her birinin kendi süresi ve ödülü var.",
             "Thirty missions across the city, each with its own clock and reward.",
             "Dreißig Missionen in der ganzen Stadt, jede mit eigener Zeit und Belohnung.",
             "Trenta missioni per la città, ognuna con il suo tempo e il suo premio.",
             "Trente missions à travers la ville, chacune avec son chrono et sa récompense.",
             "Trinta missões pela cidade, cada uma com seu tempo e seu prêmio.")),
        (new("Garaj", "Garage", "Garage", "Garage", "Garage", "Garagem"),
         new("Paranla yeni arabalar al; boya, jant, spoyler ve motorla kendine göre hazırla.",
             "Buy new cars with your coins, then paint them and fit wheels, spoilers and engines.",
             "Kauf neue Autos mit deinen Münzen und rüste sie mit Lack, Felgen, Spoilern und Motoren aus.",
             "Compra nuove auto con le monete e personalizzale con vernice, cerchi, spoiler e motori.",
             "Achète de nouvelles voitures avec tes pièces, puis peins-les et équipe-les.",
             "Compre carros novos com suas moedas e personalize com pintura, rodas, aerofólios e motor.")),
    ];

    public static readonly Words Next = new("İleri", "Next", "Weiter", "Avanti", "Suivant", "Próximo");
    /// <summary>
    /// Sits in the narrower button, 130 wide at text size 18, so "Überspringen" is the one to check
    /// when that size changes.
    /// </summary>
    public static readonly Words Skip = new("Geç", "Skip", "Überspringen", "Salta", "Passer", "Pular");
    /// <summary>
    /// Takes the place of Next on the last callout, in the same 170-wide button.
    /// </summary>
    public static readonly Words Done = new("Hadi başlayalım!", "Let's go!", "Los geht's!", "Andiamo!", "C'est parti !", "Vamos lá!");
}
