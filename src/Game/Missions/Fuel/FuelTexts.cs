/*
 * Keeps the fuel wording as Words values in the order Turkish, English, German, Italian, French,
 * Portuguese. FuelPlaces reads most of them while building the popup and the fuel button.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Fuel;

/// <summary>The fuel popup's and the gas stations' texts in the six interface languages.</summary>
public static class FuelTexts
{
    public static readonly Words OutOfFuel = new("YAKIT BİTTİ", "OUT OF FUEL", "TANK LEER", "SENZA BENZINA", "PLUS D'ESSENCE", "SEM COMBUSTÍVEL");
    public static readonly Words GasStation = new("BENZİN İSTASYONU", "GAS STATION", "TANKSTELLE", "DISTRIBUTORE", "STATION-SERVICE", "POSTO DE GASOLINA");
    /// <summary>
    /// The price is typed into the text here and in Pay and NoCoinsBody, so a new price means
    /// editing 18 strings along with the amount actually charged.
    /// </summary>
    public static readonly Words Body = new(
        "Depoyu doldur: 200 para öde ya da bir reklam izle.",
        "Fill the tank: pay 200 coins or watch an advert.",
        "Volltanken: 200 Münzen zahlen oder eine Werbung ansehen.",
        "Fai il pieno: paga 200 monete o guarda un annuncio.",
        "Fais le plein : paie 200 pièces ou regarde une publicité.",
        "Encha o tanque: pague 200 moedas ou assista a um anúncio.");
    public static readonly Words Tank = new("DEPO", "TANK", "TANK", "SERBATOIO", "RÉSERVOIR", "TANQUE");
    /// <summary>
    /// Names the price alone, because the button's text is all the player sees on it.
    /// </summary>
    public static readonly Words Pay = new("200 PARA", "200 COINS", "200 MÜNZEN", "200 MONETE", "200 PIÈCES", "200 MOEDAS");
    public static readonly Words NoAdvert = new("Şu an reklam yok", "No advert ready", "Keine Werbung bereit", "Nessun annuncio pronto", "Aucune pub prête", "Nenhum anúncio pronto");
    public static readonly Words NoCoinsTitle = new("Yetersiz Para", "Not enough coins", "Nicht genug Münzen", "Monete insufficienti", "Pas assez de pièces", "Moedas insuficientes");
    /// <summary>
    /// Names the ways to earn coins, so it must be kept in step with what the game really pays for.
    /// </summary>
    public static readonly Words NoCoinsBody = new(
        "Bir depo 200 para. Hediye kutuları, hız radarları ve bölümler para kazandırır.",
        "A full tank costs 200 coins. Gift boxes, speed cameras and levels pay coins.",
        "Ein voller Tank kostet 200 Münzen. Geschenkboxen, Blitzer und Level bringen Münzen.",
        "Un pieno costa 200 monete. Scatole regalo, autovelox e livelli danno monete.",
        "Un plein coûte 200 pièces. Les boîtes cadeaux, les radars et les niveaux rapportent des pièces.",
        "Um tanque cheio custa 200 moedas. Caixas de presente, radares e fases dão moedas.");
    public static readonly Words Ok = new("TAMAM", "OK", "OK", "OK", "OK", "OK");
    public static readonly Words FuelButton = new("YAKIT", "FUEL", "TANKEN", "BENZINA", "ESSENCE", "COMBUSTÍVEL");
    /// <summary>
    /// Differs from FuelButton only in Portuguese, where the sign says petrol and the button says
    /// fuel, so the two cannot be merged without losing that.
    /// </summary>
    public static readonly Words PumpSign = new("YAKIT", "FUEL", "TANKEN", "BENZINA", "ESSENCE", "GASOLINA");
}
