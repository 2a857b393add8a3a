/*
 * Keeps the main menu's wording in one place as fixed Words values, which the builders pass to
 * labels, buttons and popups. Each entry lists its texts in the order of LanguageNumber: Turkish,
 * English, German, Italian, French, Portuguese. Nothing here checks that order, so a swapped pair
 * simply shows the wrong language. Most entries stand alone, while the two arrays at the end
 * describe whole groups of car menus.
 */
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>Every text of the main menu in the six interface languages.</summary>
internal static class MenuTexts
{
    /// <summary>
    /// The last text is Portuguese, which uses the English term; a repeated word still needs its
    /// own place in the list.
    /// </summary>
    public static readonly Words TestDrive = new("Test Sürüşü", "Test drive", "Probefahrt", "Giro di prova", "Essai routier", "Test drive");
    public static readonly Words Missions = new("Görevler", "Missions", "Missionen", "Missioni", "Missions", "Missões");
    public static readonly Words Career = new("Kariyer", "Career", "Karriere", "Carriera", "Carrière", "Carreira");
    /// <summary>
    /// English, German, Italian and French share one spelling here, yet all four are written out so
    /// that Portuguese stays sixth.
    /// </summary>
    public static readonly Words Garage = new("Garaj", "Garage", "Garage", "Garage", "Garage", "Garagem");
    public static readonly Words Settings = new("Ayarlar", "Settings", "Einstellungen", "Impostazioni", "Paramètres", "Configurações");
    /// <summary>
    /// About and Quit label the narrow buttons of the main column, 170 wide against 352 for the
    /// others, so their translations have to stay short.
    /// </summary>
    public static readonly Words About = new("Hakkında", "About", "Über", "Info", "À propos", "Sobre");
    public static readonly Words Quit = new("Çıkış", "Quit", "Beenden", "Esci", "Quitter", "Sair");
    /// <summary>
    /// Shown on a single strip 640 wide and 32 high under the brand, so a longer sentence would
    /// have little room.
    /// </summary>
    public static readonly Words Tagline = new("Şehrin sokakları seni bekliyor.", "The city streets are waiting.", "Die Straßen der Stadt warten.", "Le strade della città ti aspettano.", "Les rues de la ville t'attendent.", "As ruas da cidade esperam por você.");
    public static readonly Words PlayerName = new("Oyuncu adı", "Player name", "Spielername", "Nome giocatore", "Nom du joueur", "Nome do jogador");

    /// <summary>
    /// The capitals in the titles are typed out, not produced from the button texts. Turkish needs
    /// this care: its small i becomes İ, as in "ARABA SEÇİMİ", which a culture-neutral conversion
    /// would get wrong. A renamed section therefore needs both its button text and its title
    /// changed.
    /// </summary>
    public static readonly Words GarageTitle = new("GARAJ", "GARAGE", "GARAGE", "GARAGE", "GARAGE", "GARAGEM");
    /// <summary>
    /// Used on the no-car notice's button that leads to car selection, which is 220 wide at text
    /// size 22.
    /// </summary>
    public static readonly Words ChooseCar = new("Araba Seç", "Choose car", "Auto wählen", "Scegli auto", "Choisir une voiture", "Escolher carro");
    public static readonly Words Shop = new("Mağaza", "Shop", "Shop", "Negozio", "Boutique", "Loja");
    /// <summary>
    /// Also serves as the body of the unlock-all popup, so a change made for the garage shows up
    /// there as well.
    /// </summary>
    public static readonly Words GarageEntry = new("Arabanı seç, boya ve kendine göre hazırla.", "Pick a car, paint it and make it yours.", "Wähle ein Auto, lackiere es und mach es zu deinem.", "Scegli un'auto, verniciala e rendila tua.", "Choisis une voiture, peins-la et fais-en la tienne.", "Escolha um carro, pinte-o e deixe-o do seu jeito.");
    public static readonly Words CarSelectionTitle = new("ARABA SEÇİMİ", "CAR SELECTION", "AUTOWAHL", "SCELTA AUTO", "CHOIX DU VÉHICULE", "ESCOLHA DO CARRO");
    public static readonly Words ShopTitle = new("MAĞAZA", "SHOP", "SHOP", "NEGOZIO", "BOUTIQUE", "LOJA");
    public static readonly Words MissionsTitle = new("GÖREVLER", "MISSIONS", "MISSIONEN", "MISSIONI", "MISSIONS", "MISSÕES");
    public static readonly Words SettingsTitle = new("AYARLAR", "SETTINGS", "EINSTELLUNGEN", "IMPOSTAZIONI", "PARAMÈTRES", "CONFIGURAÇÕES");

    public static readonly Words AboutTitle = new("HAKKINDA", "ABOUT", "ÜBER", "INFO", "À PROPOS", "SOBRE");
    /// <summary>
    /// Body of the about box, which also carries the version label and the close and privacy
    /// buttons, so the text shares its space with them.
    /// </summary>
    public static readonly Words AboutBody = new(
        "Şehirde sür, rampalardan uç ve arabanı kendi zevkine göre boya. Vexa Drive ekibi tarafından özenle yapıldı.",
        "Drive the city, fly off the ramps and paint your car your way. Made with care by the Vexa Drive team.",
        "Fahr durch die Stadt, flieg über Rampen und lackiere dein Auto nach deinem Geschmack. Mit Sorgfalt gemacht vom Vexa-Drive-Team.",
        "Guida in città, vola dalle rampe e vernicia l'auto come preferisci. Realizzato con cura dal team di Vexa Drive.",
        "Roule en ville, envole-toi sur les tremplins et peins ta voiture à ton goût. Conçu avec soin par l'équipe de Vexa Drive.",
        "Dirija pela cidade, voe nas rampas e pinte seu carro do seu jeito. Feito com carinho pela equipe Vexa Drive.");
    /// <summary>
    /// The number is plain text and isn't read from the build, so a new version means editing all
    /// six strings.
    /// </summary>
    public static readonly Words Version = new("Sürüm 1.0", "Version 1.0", "Version 1.0", "Versione 1.0", "Version 1.0", "Versão 1.0");

    /// <summary>
    /// Title, body and shop button of one popup, which is raised from several places such as the
    /// shop and the galleries. The wording therefore says "this" and names no particular item.
    /// </summary>
    public static readonly Words NoCoinsTitle = new("Yetersiz Para", "Not enough coins", "Nicht genug Münzen", "Monete insufficienti", "Pas assez de pièces", "Moedas insuficientes");
    public static readonly Words NoCoinsBody = new("Bunu almak için daha fazla paraya ihtiyacın var.", "You need more coins for this.", "Dafür brauchst du mehr Münzen.", "Ti servono più monete per questo.", "Il te faut plus de pièces pour ça.", "Você precisa de mais moedas para isso.");
    public static readonly Words ToShop = new("Mağazaya Git", "Go to shop", "Zum Shop", "Vai al negozio", "Aller à la boutique", "Ir à loja");
    /// <summary>
    /// The same notice covers two cases, no car bought and no car selected, because AnaMenu raises
    /// one panel for both. The body has to make sense in either case.
    /// </summary>
    public static readonly Words NoCarTitle = new("Araba seçilmedi", "No car selected", "Kein Auto gewählt", "Nessuna auto scelta", "Aucune voiture choisie", "Nenhum carro escolhido");
    public static readonly Words NoCarBody = new("Oynamak için sahip olduğun bir arabayı seç. Garajda satın aldığın arabalar burada.", "Choose a car you own to play. The cars you bought in the garage are waiting.", "Wähle ein Auto, das dir gehört, um zu spielen. Deine gekauften Autos warten in der Garage.", "Scegli un'auto che possiedi per giocare. Le auto comprate ti aspettano in garage.", "Choisis une voiture qui t'appartient pour jouer. Tes voitures achetées t'attendent au garage.", "Escolha um carro seu para jogar. Os carros que você comprou estão na garagem.");

    public static readonly Words ModifyTitle = new("MODİFİYE", "MODIFY", "TUNING", "ELABORAZIONE", "PERSONNALISATION", "MODIFICAR");
    /// <summary>
    /// The same six words open CarUiMenus below as a separate copy, so a new wording for paint has
    /// to be entered twice.
    /// </summary>
    public static readonly Words Paint = new("Boya", "Paint", "Lack", "Vernice", "Peinture", "Pintura");
    public static readonly Words Plate = new("Plaka", "Plate", "Kennzeichen", "Targa", "Plaque", "Placa");
    public static readonly Words Spoiler = new("Spoyler", "Spoiler", "Spoiler", "Spoiler", "Aileron", "Aerofólio");
    /// <summary>
    /// Title of the popup that MenuPopups stores in AnaMenu.UnlockAllPopup.
    /// </summary>
    public static readonly Words UnlockAll = new("Tüm Arabaları Aç", "Unlock all cars", "Alle Autos freischalten", "Sblocca tutte le auto", "Débloquer toutes les voitures", "Desbloquear todos os carros");

    /// <summary>
    /// These titles carry no key, so a title is known only by its position: 0 paint, 1 wheels, 2
    /// parts, 3 performance. Inserting one in the middle shifts those after it.
    /// </summary>
    public static readonly Words[] CarUiMenus =
    [
        new("Boya", "Paint", "Lack", "Vernice", "Peinture", "Pintura"),
        new("Jantlar", "Wheels", "Felgen", "Cerchi", "Jantes", "Rodas"),
        new("Parçalar", "Parts", "Teile", "Componenti", "Pièces", "Peças"),
        new("Performans", "Performance", "Leistung", "Prestazioni", "Performances", "Desempenho"),
    ];

    /// <summary>
    /// Each title is paired with the name of an AnaMenu field, and the eight names match the panels
    /// that BackToCarSelect hides. They are plain strings, so the compiler won't notice when a
    /// field is renamed: change both together. A new sub-menu needs an entry here, a field in
    /// AnaMenu and a place in that hide list, or it would stay open on the way back.
    /// </summary>
    public static readonly (string Field, Words Title)[] SubMenus =
    [
        ("MiniSubCateg", new("Kategoriler", "Categories", "Kategorien", "Categorie", "Catégories", "Categorias")),
        ("BodyPaintMini", new("Gövde Boyası", "Body paint", "Karosserielack", "Vernice carrozzeria", "Peinture carrosserie", "Pintura da carroceria")),
        ("WheelsPaintMini", new("Jant Boyası", "Wheel paint", "Felgenlack", "Vernice cerchi", "Peinture des jantes", "Pintura das rodas")),
        ("WindowsPaintMini", new("Cam Filmi", "Window tint", "Scheibentönung", "Vetri oscurati", "Teinte des vitres", "Película dos vidros")),
        ("StickersPaintMini", new("Çıkartma Rengi", "Sticker colour", "Aufkleberfarbe", "Colore adesivi", "Couleur des autocollants", "Cor dos adesivos")),
        ("EngineMini", new("Motor", "Engine", "Motor", "Motore", "Moteur", "Motor")),
        ("SuspensionMini", new("Süspansiyon", "Suspension", "Fahrwerk", "Sospensioni", "Suspension", "Suspensão")),
        ("SpoilersMini", new("Spoylerler", "Spoilers", "Spoiler", "Spoiler", "Ailerons", "Aerofólios")),
    ];
}
