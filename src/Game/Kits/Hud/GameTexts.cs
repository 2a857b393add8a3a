using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Kits.Hud;

/// <summary>Every text a player reads in the game scene and on the level screen, in the six interface languages.</summary>
public static class GameTexts
{
    // Start light and read-outs
    public static readonly Words Ready = new("HAZIR", "READY", "BEREIT", "PRONTI", "PRÊTS", "PRONTO");
    public static readonly Words Go = new("BAŞLA!", "GO!", "LOS!", "VIA!", "PARTEZ !", "JÁ!");
    public static readonly Words Time = new("SÜRE", "TIME", "ZEIT", "TEMPO", "TEMPS", "TEMPO");
    public static readonly Words Target = new("HEDEF", "TARGET", "ZIEL", "OBIETTIVO", "OBJECTIF", "META");
    public static readonly Words Score = new("PUAN", "SCORE", "PUNKTE", "PUNTI", "SCORE", "PONTOS");
    public static readonly Words Crash = new("ÇARPIŞMA!", "CRASH!", "CRASH!", "SCHIANTO!", "CHOC !", "BATIDA!");
    public static readonly Words Parking = new("PARK EDİLİYOR", "PARKING", "EINPARKEN", "PARCHEGGIO", "STATIONNEMENT", "ESTACIONANDO");

    // Driving buttons
    public static readonly Words Map = new("HARİTA", "MAP", "KARTE", "MAPPA", "CARTE", "MAPA");
    public static readonly Words Respawn = new("GERİ DÖN", "RESPAWN", "ZURÜCKSETZEN", "RIPARTI", "RÉAPPARAÎTRE", "REAPARECER");
    public static readonly Words Flip = new("DÜZELT", "FLIP", "AUFRICHTEN", "RADDRIZZA", "REDRESSER", "DESVIRAR");
    public static readonly Words Pause = Words.Same("II");
    public static readonly Words Close = Words.Same("X");
    public static readonly Words Drive = new("ÇEKİŞ", "DRIVE", "ANTRIEB", "TRAZIONE", "TRANSMISSION", "TRAÇÃO");
    public static readonly Words Handling = new("SÜRÜŞ", "HANDLING", "FAHRVERHALTEN", "GUIDA", "CONDUITE", "DIRIGIBILIDADE");
    public static readonly Words Handbrake = new("EL FRENİ", "HAND", "HANDBR.", "FRENO", "FREIN", "FREIO");
    public static readonly Words Boost = new("NİTRO", "BOOST", "BOOST", "TURBO", "TURBO", "TURBO");
    public static readonly Words Fuel = new("YAKIT", "FUEL", "TANK", "BENZINA", "ESSENCE", "GASOLINA");
    public static readonly Words Rpm = new("x1000 dev/dk", "x1000 rpm", "x1000 U/min", "x1000 giri/min", "x1000 tr/min", "x1000 rpm");
    public static readonly Words Camera = new("KAMERA", "CAM", "KAMERA", "CAMERA", "CAMÉRA", "CÂMERA");

    // Pause, end and fail screens
    public static readonly Words Paused = new("DURAKLATILDI", "PAUSED", "PAUSE", "PAUSA", "PAUSE", "PAUSADO");
    public static readonly Words Resume = new("DEVAM ET", "RESUME", "WEITER", "RIPRENDI", "REPRENDRE", "CONTINUAR");
    public static readonly Words Restart = new("YENİDEN BAŞLA", "RESTART", "NEU STARTEN", "RICOMINCIA", "RECOMMENCER", "REINICIAR");
    public static readonly Words MainMenu = new("ANA MENÜ", "MAIN MENU", "HAUPTMENÜ", "MENU PRINCIPALE", "MENU PRINCIPAL", "MENU PRINCIPAL");
    public static readonly Words Loading = new("YÜKLENİYOR…", "LOADING…", "WIRD GELADEN…", "CARICAMENTO…", "CHARGEMENT…", "CARREGANDO…");
    public static readonly Words LevelComplete = new("BÖLÜM TAMAMLANDI", "LEVEL COMPLETE", "LEVEL GESCHAFFT", "LIVELLO COMPLETATO", "NIVEAU TERMINÉ", "FASE CONCLUÍDA");
    public static readonly Words Best = new("EN İYİ", "BEST", "BESTWERT", "RECORD", "RECORD", "RECORDE");
    public static readonly Words NewBest = new("YENİ REKOR!", "NEW BEST!", "NEUER REKORD!", "NUOVO RECORD!", "NOUVEAU RECORD !", "NOVO RECORDE!");
    public static readonly Words Reward = new("+1000 PARA", "+1000 COINS", "+1000 MÜNZEN", "+1000 MONETE", "+1000 PIÈCES", "+1000 MOEDAS");
    public static readonly Words NextLevel = new("SONRAKİ BÖLÜM", "NEXT LEVEL", "NÄCHSTES LEVEL", "LIVELLO SUCCESSIVO", "NIVEAU SUIVANT", "PRÓXIMA FASE");
    public static readonly Words Replay = new("TEKRAR OYNA", "REPLAY", "NOCHMAL", "RIGIOCA", "REJOUER", "JOGAR DE NOVO");
    public static readonly Words FreeRide = new("SERBEST SÜRÜŞ", "FREE RIDE", "FREIE FAHRT", "GUIDA LIBERA", "CONDUITE LIBRE", "DIREÇÃO LIVRE");
    public static readonly Words Garage = new("GARAJ", "GARAGE", "GARAGE", "GARAGE", "GARAGE", "GARAGEM");
    public static readonly Words Home = new("ANA SAYFA", "HOME", "STARTSEITE", "HOME", "ACCUEIL", "INÍCIO");
    public static readonly Words LevelFailed = new("BÖLÜM BAŞARISIZ", "LEVEL FAILED", "LEVEL VERLOREN", "LIVELLO FALLITO", "NIVEAU ÉCHOUÉ", "FASE PERDIDA");
    public static readonly Words FellOff = new("Araba yoldan düştü.", "Your car fell off the course.", "Dein Auto ist von der Strecke gefallen.", "L'auto è caduta dal percorso.", "Ta voiture est tombée du parcours.", "Seu carro caiu do percurso.");
    public static readonly Words TimeUp = new("Süre doldu.", "Time is up.", "Die Zeit ist abgelaufen.", "Tempo scaduto.", "Le temps est écoulé.", "O tempo acabou.");
    public static readonly Words CarStopped = new("Araba durdu ve ilerleyemedi.", "Your car stopped and could not go on.", "Dein Auto blieb stehen und kam nicht weiter.", "L'auto si è fermata e non può proseguire.", "Ta voiture s'est arrêtée et ne peut plus avancer.", "Seu carro parou e não conseguiu seguir.");
    public static readonly Words OutOfFuel = new("Yakıt bitti.", "You ran out of fuel.", "Der Tank ist leer.", "Hai finito il carburante.", "Tu es à court de carburant.", "O combustível acabou.");
    public static readonly Words TryAgain = new("TEKRAR DENE", "TRY AGAIN", "NOCH EINMAL", "RIPROVA", "RÉESSAYER", "TENTAR DE NOVO");

    // Messages
    public static readonly Words SpeedCamera = new("HIZ RADARI  +200", "SPEED CAMERA  +200", "BLITZER  +200", "AUTOVELOX  +200", "RADAR  +200", "RADAR  +200");
    public static readonly Words TooSlow = new("RADAR İÇİN ÇOK YAVAŞSIN", "TOO SLOW FOR THE CAMERA", "ZU LANGSAM FÜR DEN BLITZER", "TROPPO LENTO PER L'AUTOVELOX", "TROP LENT POUR LE RADAR", "LENTO DEMAIS PARA O RADAR");
    public static readonly Words Gift = new("HEDİYE KUTUSU  +200", "GIFT BOX  +200", "GESCHENKBOX  +200", "SCATOLA REGALO  +200", "BOÎTE CADEAU  +200", "CAIXA DE PRESENTE  +200");

    // Level screen
    public static readonly Words Career = new("KARİYER", "CAREER", "KARRIERE", "CARRIERA", "CARRIÈRE", "CARREIRA");
    public static readonly Words Ramps = new("RAMPALAR", "RAMPS", "RAMPEN", "RAMPE", "TREMPLINS", "RAMPAS");
    public static readonly Words Drift = new("DRİFT", "DRIFT", "DRIFT", "DRIFT", "DRIFT", "DRIFT");
    public static readonly Words ParkingMode = new("PARK", "PARKING", "PARKEN", "PARCHEGGIO", "PARKING", "ESTACIONAMENTO");
    public static readonly Words WorldA = new("DÜNYA A", "WORLD A", "WELT A", "MONDO A", "MONDE A", "MUNDO A");
    public static readonly Words WorldB = new("DÜNYA B", "WORLD B", "WELT B", "MONDO B", "MONDE B", "MUNDO B");
    public static readonly Words Level = new("BÖLÜM", "LEVEL", "LEVEL", "LIVELLO", "NIVEAU", "FASE");
    public static readonly Words Locked = new("KİLİTLİ", "LOCKED", "GESPERRT", "BLOCCATO", "VERROUILLÉ", "BLOQUEADO");
    public static readonly Words NextRamp = new("SIRADAKİ RAMPA", "NEXT RAMP", "NÄCHSTE RAMPE", "PROSSIMA RAMPA", "TREMPLIN SUIVANT", "PRÓXIMA RAMPA");
    public static readonly Words NextDrift = new("SIRADAKİ DRİFT", "NEXT DRIFT", "NÄCHSTER DRIFT", "PROSSIMO DRIFT", "DRIFT SUIVANT", "PRÓXIMO DRIFT");
    public static readonly Words NextParking = new("SIRADAKİ PARK", "NEXT PARKING", "NÄCHSTES PARKEN", "PROSSIMO PARCHEGGIO", "PARKING SUIVANT", "PRÓXIMO ESTACIONAMENTO");
    public static readonly Words OnlineCity = new("ÇEVRİMİÇİ ŞEHİR", "ONLINE CITY", "ONLINE-STADT", "CITTÀ ONLINE", "VILLE EN LIGNE", "CIDADE ONLINE");
    public static readonly Words OnlineRamps = new("ÇEVRİMİÇİ RAMPALAR", "ONLINE RAMPS", "ONLINE-RAMPEN", "RAMPE ONLINE", "TREMPLINS EN LIGNE", "RAMPAS ONLINE");

    /// <summary>The text in the language the settings store (English for a number no language has).</summary>
    public static string InStoredLanguage(Words w) => w.In(PlayerPrefs.GetInt(PrefKeys.DilAyari));
}
