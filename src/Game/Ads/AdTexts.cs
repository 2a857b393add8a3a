/*
 * Holds the wording of the adverts as fixed sets of six strings, in the order Turkish, English,
 * German, Italian, French, Portuguese. The position alone ties a string to its language, so a new
 * text must keep that order. HouseAdverts passes the car texts to GameTexts.InStoredLanguage
 * inside delegates, so the stored language is looked up each time an advert asks for its text. The
 * advert overlay package has an AdTexts too, which HouseAdverts therefore names with its
 * namespace.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Ads;

/// <summary>The texts of the game's advert places and of its house adverts for cars.</summary>
public static class AdTexts
{
    /// <summary>
    /// Follows the car's name and one space, as in "&lt;name&gt; is waiting in your garage", so it
    /// starts in lower case and has no space of its own.
    /// </summary>
    public static readonly Words CarTagline = new("garajda seni bekliyor", "is waiting in your garage", "wartet in deiner Garage", "ti aspetta in garage", "t'attend au garage", "espera por você na garagem");
    /// <summary>
    /// CarAd fills {0} with the price and {1} with the rounded top speed, though the speed comes
    /// first in the sentence. It formats with the invariant culture, so a price of 12500 reads
    /// "12,500" in all six languages. The Turkish "km/s" is the usual short form of kilometres per
    /// hour.
    /// </summary>
    public static readonly Words CarBody = new(
        "Azami hız {1} km/s. Garaj marketinde {0} para.",
        "Top speed {1} km/h. Yours for {0} coins in the garage shop.",
        "Höchstgeschwindigkeit {1} km/h. Für {0} Münzen im Garagen-Shop.",
        "Velocità massima {1} km/h. Tua per {0} monete nel negozio del garage.",
        "Vitesse max {1} km/h. À toi pour {0} pièces à la boutique du garage.",
        "Velocidade máxima {1} km/h. Sua por {0} moedas na loja da garagem.");
    public static readonly Words CarAction = new("Arabayı gör", "See the car", "Auto ansehen", "Guarda l'auto", "Voir la voiture", "Ver o carro");

    /// <summary>
    /// The plus sign belongs to the text, so the amount goes in without one: 500 gives "+500
    /// coins".
    /// </summary>
    public static readonly Words FreeCoins = new("+{0} para", "+{0} coins", "+{0} Münzen", "+{0} monete", "+{0} pièces", "+{0} moedas");
    public static readonly Words RewardTitle = new("Ödül kazandın!", "Reward earned!", "Belohnung erhalten!", "Premio ottenuto!", "Récompense gagnée !", "Recompensa ganha!");
    /// <summary>
    /// Speaks of the payment as done, so it is true only once the coins have been added.
    /// </summary>
    public static readonly Words RewardBody = new(
        "Reklamı sonuna kadar izledin: paran hesabına eklendi.",
        "You watched the advert to the end: the coins are in your balance.",
        "Du hast die Werbung bis zum Ende gesehen: Die Münzen sind gutgeschrieben.",
        "Hai guardato l'annuncio fino alla fine: le monete sono nel tuo saldo.",
        "Tu as regardé la publicité jusqu'au bout : les pièces sont sur ton solde.",
        "Você assistiu ao anúncio até o fim: as moedas estão no seu saldo.");

    public static readonly Words RestartOffer = new(
        "Bir reklam izle, bölüme baştan başla.",
        "Watch an advert and start the level again.",
        "Sieh dir eine Werbung an und starte das Level neu.",
        "Guarda un annuncio e ricomincia il livello.",
        "Regarde une publicité et recommence le niveau.",
        "Assista a um anúncio e recomece o nível.");
    public static readonly Words WatchAdvert = new("▶ Reklam izle", "▶ Watch advert", "▶ Werbung ansehen", "▶ Guarda annuncio", "▶ Voir la pub", "▶ Ver anúncio");
    public static readonly Words NoThanks = new("Hayır, teşekkürler", "No thanks", "Nein, danke", "No, grazie", "Non merci", "Não, obrigado");
    public static readonly Words ToMap = new("Serbest sürüş", "Free ride", "Freie Fahrt", "Guida libera", "Conduite libre", "Passeio livre");
    public static readonly Words NoAdvert = new("Şu an reklam yok", "No advert right now", "Gerade keine Werbung", "Nessun annuncio ora", "Pas de publicité pour l'instant", "Nenhum anúncio agora");
    public static readonly Words NoAdvertBody = new(
        "Şu anda gösterilecek reklam yok. Biraz sonra yeniden dene.",
        "There is no advert to show right now. Try again in a moment.",
        "Gerade gibt es keine Werbung. Versuch es gleich noch einmal.",
        "Al momento non ci sono annunci. Riprova tra poco.",
        "Aucune publicité à montrer pour l'instant. Réessaie dans un moment.",
        "Não há anúncio para mostrar agora. Tente de novo daqui a pouco.");
    public static readonly Words Privacy = new("Reklam gizliliği", "Advert privacy", "Werbung & Privatsphäre", "Privacy annunci", "Confidentialité des pubs", "Privacidade dos anúncios");
    public static readonly Words Restarting = new("Yeniden başlıyor…", "Restarting…", "Neustart…", "Si ricomincia…", "Redémarrage…", "Reiniciando…");
}
