/*
 * Holds the garage's wording as one static Words value per phrase, each built from six strings in
 * the order Turkish, English, German, Italian, French, Portuguese. The order is positional and
 * every argument is a string, so the compiler accepts two swapped languages without a word.
 * Screens pass the whole value on, as GarageWidgets.Badge does to Ui.Label, and no language is
 * picked here. No phrase has a placeholder, so a price or a number has to be shown beside it.
 */
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Showroom;

/// <summary>Every text of the garage screens in the six interface languages.</summary>
internal static class GarageTexts
{
    /// <summary>
    /// PaletteHint quotes this word in all six languages as the first step of its menu path, so a
    /// new wording here has to be repeated there.
    /// </summary>
    public static readonly Words Customize = new("Modifiye", "Customize", "Tunen", "Personalizza", "Personnaliser", "Personalizar");
    public static readonly Words Select = new("Seç", "Select", "Wählen", "Scegli", "Choisir", "Selecionar");
    /// <summary>
    /// The endings agree with the word for car: feminine in Italian and French (auto, voiture),
    /// masculine in Portuguese (carro). Owned and Locked follow the same rule, so none of the three
    /// suits an item of another gender.
    /// </summary>
    public static readonly Words Selected = new("Seçili", "Selected", "Gewählt", "Scelta", "Choisie", "Selecionado");
    /// <summary>
    /// Typed in capitals rather than converted at run time: Turkish needs the dotted İ, which
    /// culture-neutral upper-casing of "senin" would not give.
    /// </summary>
    public static readonly Words Owned = new("SENİN", "OWNED", "GEHÖRT DIR", "TUA", "POSSÉDÉE", "SEU");
    public static readonly Words Buy = new("SATIN AL", "BUY", "KAUFEN", "COMPRA", "ACHETER", "COMPRAR");
    /// <summary>
    /// Names two actions, choosing the car and driving off, where Select promises only the first.
    /// </summary>
    public static readonly Words DriveIt = new("Seç ve Sür", "Select & drive", "Wählen und fahren", "Scegli e guida", "Choisir et rouler", "Escolher e dirigir");
    public static readonly Words Locked = new("Kilitli", "Locked", "Gesperrt", "Bloccata", "Verrouillée", "Bloqueado");
    public static readonly Words Balance = new("Bakiye", "Balance", "Guthaben", "Saldo", "Solde", "Saldo");
    public static readonly Words CoinPacks = new("Jeton Paketleri", "Coin packs", "Münzpakete", "Pacchetti di monete", "Packs de pièces", "Pacotes de moedas");
    public static readonly Words Plate = new("Plaka", "Plate", "Kennzeichen", "Targa", "Plaque", "Placa");

    /// <summary>
    /// Heads the test store together with StoreNotice; StoreClosedTitle leaves out the word "test"
    /// and belongs with StoreUnavailable.
    /// </summary>
    public static readonly Words StoreTitle = new("TEST MAĞAZASI", "TEST STORE", "TEST-SHOP", "NEGOZIO DI PROVA", "BOUTIQUE DE TEST", "LOJA DE TESTE");
    /// <summary>
    /// A promise to the player that holds only while the store takes no payment; GetFree, used in
    /// place of Buy, keeps to the same promise.
    /// </summary>
    public static readonly Words StoreNotice = new(
        "Bu bir test mağazasıdır: hiçbir ödeme alınmaz ve hiç para el değiştirmez.",
        "This is a test store: no payment is taken and no money changes hands.",
        "Dies ist ein Test-Shop: Es wird nichts bezahlt und kein Geld wechselt den Besitzer.",
        "Questo è un negozio di prova: nessun pagamento viene preso e nessun denaro passa di mano.",
        "Ceci est une boutique de test : aucun paiement n'est pris et aucun argent ne change de main.",
        "Esta é uma loja de teste: nenhum pagamento é cobrado e nenhum dinheiro muda de mãos.");
    public static readonly Words StoreClosedTitle = new("MAĞAZA", "STORE", "SHOP", "NEGOZIO", "BOUTIQUE", "LOJA");
    /// <summary>
    /// Names three sources of coins: finished levels, speed cameras and gift boxes. If one is
    /// dropped or renamed in the game, all six sentences need the same change.
    /// </summary>
    public static readonly Words StoreUnavailable = new(
        "Bu sürümde satın alma yapılamaz. Jetonları bölüm bitirerek, hız kameralarını geçerek ve hediye kutuları bularak kazanırsın.",
        "Purchases are not available in this edition. Earn coins by finishing levels, passing speed cameras and finding gift boxes.",
        "In dieser Ausgabe sind keine Käufe möglich. Münzen verdienst du, indem du Level abschließt, Blitzer schnell passierst und Geschenkboxen findest.",
        "Gli acquisti non sono disponibili in questa edizione. Guadagni monete finendo i livelli, superando gli autovelox e trovando le scatole regalo.",
        "Les achats ne sont pas disponibles dans cette édition. Gagne des pièces en terminant des niveaux, en passant les radars et en trouvant des boîtes cadeaux.",
        "As compras não estão disponíveis nesta edição. Ganhe moedas terminando fases, passando pelos radares e encontrando caixas de presente.");
    public static readonly Words GetFree = new("Ücretsiz Al", "Get it free", "Gratis holen", "Ottieni gratis", "Obtenir gratuitement", "Pegar grátis");
    public static readonly Words Cancel = new("Vazgeç", "Cancel", "Abbrechen", "Annulla", "Annuler", "Cancelar");
    /// <summary>
    /// French sets a space before the exclamation mark, as it does before the question mark in
    /// PlateBody and the colon in StoreNotice; it is not a stray character.
    /// </summary>
    public static readonly Words Granted = new("Eklendi!", "Added!", "Hinzugefügt!", "Aggiunto!", "Ajouté !", "Adicionado!");
    /// <summary>
    /// Says in the past tense that the pack was added, so it is true only after the grant has been
    /// made, not while it is still being asked for.
    /// </summary>
    public static readonly Words GrantedBody = new("Paket hesabına eklendi.", "The pack was added to your account.", "Das Paket wurde deinem Konto gutgeschrieben.", "Il pacchetto è stato aggiunto al tuo account.", "Le pack a été ajouté à ton compte.", "O pacote foi adicionado à sua conta.");
    public static readonly Words UnlockAll = new("Tüm Arabalar", "All cars", "Alle Autos", "Tutte le auto", "Toutes les voitures", "Todos os carros");

    public static readonly Words PlateTitle = new("PLAKAN", "YOUR PLATE", "DEIN KENNZEICHEN", "LA TUA TARGA", "TA PLAQUE", "SUA PLACA");
    /// <summary>
    /// Explains which name goes where: the plate is what other drivers see online, the player name
    /// stays in the menu. The tone is informal in each language that has the choice, for example
    /// "dein" in German and "ta" in French.
    /// </summary>
    public static readonly Words PlateBody = new("Plakana ne yazılsın? Çevrimiçi diğer sürücüler seni bu adla görür; oyuncu adın menüde kalır.", "What should your plate say? Online, other drivers see you by it; your player name stays in the menu.", "Was soll auf deinem Kennzeichen stehen? Online sehen dich andere Fahrer so; dein Spielername bleibt im Menü.", "Cosa deve dire la tua targa? Online gli altri piloti ti vedono così; il tuo nome giocatore resta nel menu.", "Que doit dire ta plaque ? En ligne, les autres pilotes te voient ainsi ; ton nom de joueur reste dans le menu.", "O que sua placa deve dizer? Online, os outros pilotos veem você por ela; seu nome de jogador fica no menu.");
    /// <summary>
    /// Ends in the single character "…", not three dots, so the font in use needs that glyph.
    /// </summary>
    public static readonly Words PlateHint = new("Plaka yaz…", "Type a plate…", "Kennzeichen eingeben…", "Scrivi una targa…", "Écris une plaque…", "Digite uma placa…");
    public static readonly Words Confirm = new("Onayla", "Confirm", "Bestätigen", "Conferma", "Confirmer", "Confirmar");

    public static readonly Words Body = new("Gövde", "Body", "Karosserie", "Carrozzeria", "Carrosserie", "Carroceria");
    public static readonly Words Wheels = new("Jantlar", "Wheels", "Felgen", "Cerchi", "Jantes", "Rodas");
    /// <summary>
    /// Paint for the rims is worded apart from the choice of rims in Wheels, just as StickerPaint
    /// stands beside Stickers.
    /// </summary>
    public static readonly Words WheelPaint = new("Jant Rengi", "Rim colour", "Felgenfarbe", "Colore cerchi", "Couleur des jantes", "Cor das rodas");
    public static readonly Words Windows = new("Camlar", "Windows", "Scheiben", "Vetri", "Vitres", "Vidros");
    public static readonly Words Stickers = new("Çıkartmalar", "Stickers", "Aufkleber", "Adesivi", "Autocollants", "Adesivos");
    public static readonly Words StickerPaint = new("Çıkartma Rengi", "Sticker colour", "Aufkleberfarbe", "Colore adesivi", "Couleur des autocollants", "Cor dos adesivos");
    public static readonly Words Prints = new("Desenler", "Prints", "Muster", "Grafiche", "Motifs", "Estampas");
    public static readonly Words Spoilers = new("Spoylerler", "Spoilers", "Spoiler", "Spoiler", "Ailerons", "Aerofólios");
    public static readonly Words Engine = new("Motor", "Engine", "Motor", "Motore", "Moteur", "Motor");
    public static readonly Words Suspension = new("Süspansiyon", "Suspension", "Fahrwerk", "Sospensioni", "Suspension", "Suspensão");
    /// <summary>
    /// PaletteHint opens with this same term in each language, so that the player can match the
    /// hint to the heading; rename both together.
    /// </summary>
    public static readonly Words Palette = new("Hazır Renkler", "Quick colours", "Schnellfarben", "Colori rapidi", "Couleurs rapides", "Cores rápidas");
    public static readonly Words Saved = new("Kayıtlı", "Saved", "Gespeichert", "Salvato", "Enregistré", "Salvo");
    public static readonly Words New = new("Yeni", "New", "Neu", "Nuovo", "Nouveau", "Novo");
    public static readonly Words Front = new("Ön", "Front", "Vorne", "Anteriore", "Avant", "Dianteira");
    public static readonly Words Rear = new("Arka", "Rear", "Hinten", "Posteriore", "Arrière", "Traseira");
    public static readonly Words BuySetting = new("Ayarı Satın Al", "Buy this setting", "Einstellung kaufen", "Compra impostazione", "Acheter ce réglage", "Comprar ajuste");
    /// <summary>
    /// States the rule for both stages: trying a setting costs nothing, and it is kept only after
    /// purchase through the BuySetting action.
    /// </summary>
    public static readonly Words SuspensionHint = new(
        "Önizleme ücretsiz; ayar satın alınınca kaydedilir.",
        "Previewing is free; the setting is kept once you buy it.",
        "Die Vorschau ist gratis; gespeichert wird die Einstellung erst beim Kauf.",
        "L'anteprima è gratuita; l'impostazione resta dopo l'acquisto.",
        "L'aperçu est gratuit ; le réglage est gardé une fois acheté.",
        "A prévia é grátis; o ajuste fica salvo depois de comprado.");
    public static readonly Words QuickModify = new("Hızlı Modifiye", "Quick modify", "Schnelltuning", "Modifica rapida", "Retouche rapide", "Modificação rápida");
    /// <summary>
    /// Gives the way to lasting paint as a menu path. Its first step repeats Customize, while the
    /// second, "Paint", has no entry of its own in this class and must be matched by hand to the
    /// label on screen.
    /// </summary>
    public static readonly Words PaletteHint = new(
        "Hazır renkler yalnızca önizlemedir; kalıcı boya için Modifiye > Boya'yı kullan.",
        "Quick colours are a preview only; for lasting paint use Customize > Paint.",
        "Schnellfarben sind nur eine Vorschau; dauerhaft lackierst du unter Tunen > Lack.",
        "I colori rapidi sono solo un'anteprima; per una vernice duratura usa Personalizza > Vernice.",
        "Les couleurs rapides ne sont qu'un aperçu ; pour une peinture durable, va dans Personnaliser > Peinture.",
        "As cores rápidas são só uma prévia; para pintura duradoura use Personalizar > Pintura.");
    /// <summary>
    /// Tells the player two things that are easily taken for errors: one choice applies to all
    /// cars, and the spoiler is seen only while its tab is open.
    /// </summary>
    public static readonly Words SpoilerHint = new(
        "Seçim tüm arabalar için geçerlidir ve bu sekme açıkken gösterilir.",
        "The choice counts for every car and shows while this tab is open.",
        "Die Wahl gilt für jedes Auto und ist zu sehen, solange dieser Reiter offen ist.",
        "La scelta vale per ogni auto e si vede finché questa scheda è aperta.",
        "Le choix vaut pour toutes les voitures et s'affiche tant que cet onglet est ouvert.",
        "A escolha vale para todos os carros e aparece enquanto esta aba está aberta.");
    /// <summary>
    /// Means a grade of something, not a stage of the game: StoreUnavailable calls those "bölüm" in
    /// Turkish, "Level" in German and "fases" in Portuguese, where this has "Seviye", "Stufe" and
    /// "Nível".
    /// </summary>
    public static readonly Words Level = new("Seviye", "Level", "Stufe", "Livello", "Niveau", "Nível");
    /// <summary>
    /// Despite the field's name, the words say that something has been passed, so they suit a level
    /// already left behind rather than one just bought.
    /// </summary>
    public static readonly Words Upgraded = new("Geçildi", "Passed", "Überholt", "Superato", "Dépassé", "Superado");
    public static readonly Words None = new("Yok", "None", "Keine", "Nessuno", "Aucun", "Nenhum");
    /// <summary>
    /// The drag is taken only inside the area from GarageStage.DragArea, between the open side
    /// panels and from 10% to 82% of the screen height: about 108 to 886 on a screen 1080 high.
    /// </summary>
    public static readonly Words DragHint = new("Arabayı döndürmek için sürükle", "Drag to turn the view", "Ziehen, um die Ansicht zu drehen", "Trascina per ruotare la vista", "Fais glisser pour tourner la vue", "Arraste para girar a vista");
}
