namespace Vexa.Packages.Ads.Overlay;

/// <summary>The network's texts in the six interface languages, picked by <see cref="AdNetwork.Language"/>.</summary>
public static class AdTexts
{
    /// <summary>
    /// The position of a code here is the column of its translation in each row of Table, so the
    /// order of both must match. A new language needs its code at the end and one more text at the
    /// end of each row; a row left short would make Get throw for that language. English has to
    /// stay at index 1, which Get uses as its fallback.
    /// </summary>
    private static readonly string[] Languages = ["tr", "en", "de", "it", "fr", "pt"];

    /// <summary>
    /// Each AdText value needs a row, because Get indexes the table directly and a missing key
    /// throws KeyNotFoundException. A key written twice would not be reported: the later row
    /// silently replaces the earlier one. CloseIn and RewardIn carry {0} for the seconds, and their
    /// translations must keep it, or the number vanishes from the countdown.
    /// </summary>
    private static readonly Dictionary<AdText, string[]> Table = new()
    {
        [AdText.Badge] = ["Reklam", "Ad", "Anzeige", "Annuncio", "Pub", "Anúncio"],
        [AdText.HouseLine] = ["Vexa Drive'ın kendi reklamı", "House advert of Vexa Drive", "Eigenwerbung von Vexa Drive", "Pubblicità interna di Vexa Drive", "Publicité maison de Vexa Drive", "Anúncio próprio do Vexa Drive"],
        [AdText.CloseIn] = ["{0} sn sonra kapat", "Close in {0}", "Schließen in {0}", "Chiudi tra {0}", "Fermer dans {0}", "Fechar em {0}"],
        [AdText.RewardIn] = ["Ödül {0} sn sonra", "Reward in {0} s", "Belohnung in {0} s", "Premio tra {0} s", "Récompense dans {0} s", "Recompensa em {0} s"],
        [AdText.RewardEarned] = ["Ödül kazanıldı!", "Reward earned!", "Belohnung erhalten!", "Premio ottenuto!", "Récompense gagnée !", "Recompensa ganha!"],
        [AdText.Skip] = ["Geç (ödül yok)", "Skip (no reward)", "Überspringen (keine Belohnung)", "Salta (nessun premio)", "Passer (sans récompense)", "Pular (sem recompensa)"],
        [AdText.Close] = ["Kapat", "Close", "Schließen", "Chiudi", "Fermer", "Fechar"],
        [AdText.Notice] =
        [
            "Benzetim reklam: bu gerçek bir reklam hizmeti değildir ve hiçbir veri bu bilgisayardan çıkmaz.",
            "Simulated advert: nothing here is a real advertising service and no data leaves this computer.",
            "Simulierte Werbung: Hier ist nichts ein echter Werbedienst, und keine Daten verlassen diesen Computer.",
            "Pubblicità simulata: nulla qui è un vero servizio pubblicitario e nessun dato lascia questo computer.",
            "Publicité simulée : rien ici n'est un vrai service publicitaire et aucune donnée ne quitte cet ordinateur.",
            "Anúncio simulado: nada aqui é um serviço de publicidade real e nenhum dado sai deste computador.",
        ],
        [AdText.ConsentTitle] = ["Reklamlar ve gizliliğin", "Adverts and your privacy", "Werbung und deine Privatsphäre", "Pubblicità e privacy", "Publicités et vie privée", "Anúncios e a sua privacidade"],
        [AdText.ConsentBody] =
        [
            "Vexa Drive birkaç yerde reklam gösterir: oyunun kendi arabaları ve para paketleri için, oyuna gömülü küçük bir benzetim reklam ağından gelen reklamlar. Bu gerçek bir reklam hizmeti değildir: hiçbir şey izlenmez ve hiçbir veri bu bilgisayardan çıkmaz.",
            "Vexa Drive shows adverts at a few places: house adverts for its own cars and coin packs, served by a small simulated ad network built into the game. Nothing here is a real advertising service: nothing is tracked and no data leaves this computer.",
            "Vexa Drive zeigt an wenigen Stellen Werbung: Eigenwerbung für die Autos und Münzpakete des Spiels, geliefert von einem kleinen simulierten Werbenetz im Spiel. Hier ist nichts ein echter Werbedienst: Nichts wird verfolgt, und keine Daten verlassen diesen Computer.",
            "Vexa Drive mostra pubblicità in pochi punti: annunci interni per le auto e i pacchetti di monete del gioco, forniti da una piccola rete pubblicitaria simulata integrata nel gioco. Nulla qui è un vero servizio pubblicitario: niente viene tracciato e nessun dato lascia questo computer.",
            "Vexa Drive affiche des publicités à quelques endroits : des publicités maison pour ses voitures et ses packs de pièces, servies par un petit réseau publicitaire simulé intégré au jeu. Rien ici n'est un vrai service publicitaire : rien n'est suivi et aucune donnée ne quitte cet ordinateur.",
            "O Vexa Drive mostra anúncios em alguns lugares: anúncios próprios dos seus carros e pacotes de moedas, servidos por uma pequena rede de anúncios simulada dentro do jogo. Nada aqui é um serviço de publicidade real: nada é rastreado e nenhum dado sai deste computador.",
        ],
        [AdText.ConsentQuestion] =
        [
            "Reklamlar sana uygun teklifleri seçmek için oyundaki ilerlemeni kullanabilir mi (örneğin henüz sahip olmadığın arabalar)? Seçimin bu bilgisayarda saklanır.",
            "May the adverts use your progress in the game to pick offers that suit you (for example, cars you do not own yet)? Your choice is kept on this computer.",
            "Dürfen die Anzeigen deinen Spielfortschritt nutzen, um passende Angebote zu wählen (zum Beispiel Autos, die du noch nicht hast)? Deine Wahl wird auf diesem Computer gespeichert.",
            "Gli annunci possono usare i tuoi progressi nel gioco per scegliere offerte adatte a te (per esempio auto che non hai ancora)? La tua scelta resta su questo computer.",
            "Les publicités peuvent-elles utiliser ta progression dans le jeu pour choisir des offres qui te conviennent (par exemple des voitures que tu n'as pas encore) ? Ton choix est gardé sur cet ordinateur.",
            "Os anúncios podem usar o seu progresso no jogo para escolher ofertas adequadas (por exemplo, carros que ainda não tem)? A sua escolha fica guardada neste computador.",
        ],
        [AdText.Accept] = ["Kabul et", "Accept", "Akzeptieren", "Accetta", "Accepter", "Aceitar"],
        [AdText.Decline] = ["Reddet", "Decline", "Ablehnen", "Rifiuta", "Refuser", "Recusar"],
        [AdText.Advertiser] = ["Vexa Drive garajı", "Vexa Drive garage", "Vexa Drive Garage", "Garage Vexa Drive", "Garage Vexa Drive", "Garagem Vexa Drive"],
        [AdText.CoinPackHeadline] = ["Garajın için para paketleri", "Coin packs for your garage", "Münzpakete für deine Garage", "Pacchetti di monete per il tuo garage", "Packs de pièces pour ton garage", "Pacotes de moedas para a sua garagem"],
        [AdText.CoinPackBody] =
        [
            "Yeni jantlar, boyalar ve motorlar birkaç para uzağında. Para paketleri markette.",
            "New wheels, paint and engines are a few coins away. Find the coin packs in the market.",
            "Neue Felgen, Lacke und Motoren sind nur ein paar Münzen entfernt. Die Münzpakete findest du im Markt.",
            "Nuovi cerchi, vernici e motori a poche monete di distanza. Trovi i pacchetti nel negozio.",
            "Nouvelles jantes, peintures et moteurs à quelques pièces près. Les packs sont au magasin.",
            "Novas rodas, pinturas e motores a poucas moedas. Os pacotes estão na loja.",
        ],
        [AdText.CoinPackAction] = ["Paketlere bak", "See the packs", "Pakete ansehen", "Vedi i pacchetti", "Voir les packs", "Ver os pacotes"],
    };

    /// <summary>The text in the current language (English for a code the table lacks).</summary>
    public static string Get(AdText text)
    {
        string code;
        // The language comes from a call that may throw; catching it here means a failure costs
        // only the translation, and the screen asking for the text still gets English.
        try { code = AdNetwork.Language(); }
        catch (Exception) { code = "en"; }
        // The match is exact and case-sensitive: "de" gives 2, while "DE", "de-DE" or null gives
        // -1.
        int i = Array.IndexOf(Languages, code);
        // Picks the row by key, then the column by language. For Close, "fr" is column 4 and
        // yields "Fermer"; an unlisted "es" gives -1, which becomes column 1 and yields "Close".
        return Table[text][i < 0 ? 1 : i];
    }

    /// <summary>
    /// Meant for the texts with a {0} placeholder: CloseIn with 5 in German becomes "Schließen in
    /// 5". A text without a placeholder comes back unchanged, but a stray brace in a translation
    /// would throw FormatException. The invariant culture keeps the number's form independent of
    /// the machine's regional settings; the language of the words still comes from Get.
    /// </summary>
    public static string Format(AdText text, int value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(text), value);
}
