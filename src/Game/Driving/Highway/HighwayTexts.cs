/*
 * Holds the highway menu's words as shared Words values, which HighwayMenu passes on to its
 * window, labels and buttons. Each takes its translations in the order Turkish, English, German,
 * Italian, French, Portuguese. The order carries the meaning: two swapped strings still compile
 * but appear under the wrong language.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Driving.Highway;

/// <summary>The highway menu's words in the six languages.</summary>
public static class HighwayTexts
{
    public static readonly Words Highway = new("Otoyol", "Highway", "Autobahn", "Autostrada", "Autoroute", "Rodovia");
    public static readonly Words Choose = new("Bir otoyol seç", "Choose a highway", "Wähle eine Autobahn", "Scegli un'autostrada", "Choisis une autoroute", "Escolha uma rodovia");
    public static readonly Words Sunny = new("Güneşli", "Sunny", "Sonnig", "Soleggiato", "Ensoleillé", "Ensolarado");
    public static readonly Words Night = new("Gece", "Night", "Nacht", "Notte", "Nuit", "Noite");
    public static readonly Words Rainy = new("Yağmurlu", "Rainy", "Regnerisch", "Piovoso", "Pluvieux", "Chuvoso");
    /// <summary>
    /// The three card lines go into a narrow label whose text shrinks no further than size 12, so a
    /// new translation has to stay about this short.
    /// </summary>
    public static readonly Words SunnyLine = new("İki yönde yoğun trafik", "Dense traffic both ways", "Dichter Verkehr in beide Richtungen", "Traffico intenso in entrambi i sensi", "Circulation dense dans les deux sens", "Trânsito intenso nos dois sentidos");
    public static readonly Words NightLine = new("Sokak lambaları ve farlar", "Street lights and headlights", "Straßenlaternen und Scheinwerfer", "Lampioni e fari", "Lampadaires et phares", "Postes de luz e faróis");
    public static readonly Words RainyLine = new("Islak yol, daha az tutuş", "Wet road, less grip", "Nasse Straße, weniger Grip", "Strada bagnata, meno aderenza", "Route mouillée, moins d'adhérence", "Pista molhada, menos aderência");
    public static readonly Words Drive = new("Sür", "Drive", "Fahren", "Guida", "Conduire", "Dirigir");
}
