using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>Every text of the settings menu in the six interface languages.</summary>
internal static class SettingsTexts
{
    public static readonly Words Graphics = new("Grafik", "Graphics", "Grafik", "Grafica", "Graphismes", "Gráficos");
    public static readonly Words Performance = new("Performans", "Performance", "Leistung", "Prestazioni", "Performances", "Desempenho");
    public static readonly Words Controls = new("Kontroller", "Controls", "Steuerung", "Comandi", "Commandes", "Controles");
    public static readonly Words Language = new("Dil", "Language", "Sprache", "Lingua", "Langue", "Idioma");
    public static readonly Words Sound = new("Ses", "Sound", "Ton", "Audio", "Son", "Som");

    public static readonly Words Quality = new("Kalite", "Quality", "Qualität", "Qualità", "Qualité", "Qualidade");
    public static readonly Words Low = new("Düşük", "Low", "Niedrig", "Bassa", "Basse", "Baixa");
    public static readonly Words Medium = new("Orta", "Medium", "Mittel", "Media", "Moyenne", "Média");
    public static readonly Words High = new("Yüksek", "High", "Hoch", "Alta", "Haute", "Alta");
    public static readonly Words QualityHint = new("Düşük kalite daha akıcı, yüksek kalite daha güzel görünür.", "Low runs smoother, high looks better.", "Niedrig läuft flüssiger, hoch sieht besser aus.", "Bassa è più fluida, alta è più bella.", "Basse est plus fluide, haute est plus belle.", "Baixa roda melhor, alta fica mais bonita.");
    public static readonly Words Antialiasing = new("Kenar Yumuşatma", "Antialiasing", "Kantenglättung", "Antialiasing", "Anticrénelage", "Suavização de bordas");
    public static readonly Words MotionBlur = new("Hareket Bulanıklığı", "Motion blur", "Bewegungsunschärfe", "Sfocatura di movimento", "Flou de mouvement", "Desfoque de movimento");
    public static readonly Words SunShadows = new("Gölgeler (Yüksek)", "Shadows (High)", "Schatten (Hoch)", "Ombre (Alta)", "Ombres (Haute)", "Sombras (Alta)");
    public static readonly Words CityTraffic = new("Şehir Trafiği", "City traffic", "Stadtverkehr", "Traffico cittadino", "Circulation en ville", "Trânsito da cidade");

    public static readonly Words DensityHint = new("Daha akıcı bir oyun için sahnedeki nesneleri azalt.", "Show fewer objects for a smoother game.", "Weniger Objekte für ein flüssigeres Spiel.", "Meno oggetti per un gioco più fluido.", "Moins d'objets pour un jeu plus fluide.", "Menos objetos para um jogo mais fluido.");
    public static readonly Words FrameRate = new("Kare Hızı", "Frame rate", "Bildrate", "Frequenza fotogrammi", "Images par seconde", "Taxa de quadros");
    public static readonly Words DisplayRate = new("Ekran", "Display", "Bildschirm", "Schermo", "Écran", "Tela");
    public static readonly Words Unlimited = new("Sınırsız", "Unlimited", "Unbegrenzt", "Illimitato", "Illimité", "Ilimitado");
    public static readonly Words On = new("Açık", "On", "An", "Sì", "Oui", "Sim");
    public static readonly Words Off = new("Kapalı", "Off", "Aus", "No", "Non", "Não");

    public static readonly (string Group, string OffOp, string OnOp, Words Name)[] Density =
    [
        ("TrafikSistemi", "TrafikSistemiKapat", "TrafikSistemiAc", new("Trafik", "Traffic", "Verkehr", "Traffico", "Circulation", "Trânsito")),
        ("Agaclar", "AgaclarKapat", "AgaclarAc", new("Ağaçlar", "Trees", "Bäume", "Alberi", "Arbres", "Árvores")),
        ("Masalar", "MasalariKapat", "MasalariAc", new("Masalar", "Tables", "Tische", "Tavoli", "Tables", "Mesas")),
        ("TrafikTabelalari", "TrafikTabelaKapat", "TrafikTabelaAc", new("Trafik Tabelaları", "Traffic signs", "Verkehrsschilder", "Segnali stradali", "Panneaux", "Placas de trânsito")),
        ("Koniler", "KonileriKapat", "MKonileriAc", new("Koniler", "Cones", "Pylonen", "Coni", "Cônes", "Cones")),
        ("SokakLambalari", "SokaklambalariKapat", "SokaklambalariAc", new("Sokak Lambaları", "Street lamps", "Straßenlaternen", "Lampioni", "Lampadaires", "Postes de luz")),
        ("FPSsayaci", "FPSsayaciKapat", "FPSsayaciAc", new("FPS Sayacı", "FPS counter", "FPS-Anzeige", "Contatore FPS", "Compteur FPS", "Contador de FPS")),
    ];

    public static readonly Words ControlsHint = new("Sürerken kullanacağın kontrolü seç.", "Choose how you steer while driving.", "Wähle, wie du beim Fahren lenkst.", "Scegli come sterzare durante la guida.", "Choisis ta façon de diriger en conduisant.", "Escolha como dirigir o carro.");
    public static readonly Words Touch = new("Dokunmatik Tuşlar", "Touch buttons", "Touch-Tasten", "Pulsanti touch", "Boutons tactiles", "Botões de toque");
    public static readonly Words Wheel = new("Direksiyon", "Steering wheel", "Lenkrad", "Volante", "Volant", "Volante");
    public static readonly Words Tilt = new("Eğim Sensörü", "Tilt", "Neigen", "Inclinazione", "Inclinaison", "Inclinação");

    public static readonly Words MasterVolume = new("Genel Ses", "Master volume", "Gesamtlautstärke", "Volume generale", "Volume général", "Volume geral");
    public static readonly Words MusicVolume = new("Müzik", "Music", "Musik", "Musica", "Musique", "Música");
    public static readonly Words EffectsVolume = new("Efektler", "Effects", "Effekte", "Effetti", "Effets", "Efeitos");
    public static readonly Words SoundHint = new("Sürükleyerek ses seviyesini ayarla; değişiklik hemen duyulur.", "Drag to set a volume; you hear the change at once.", "Ziehen stellt die Lautstärke ein; die Änderung ist sofort zu hören.", "Trascina per regolare il volume; la modifica si sente subito.", "Fais glisser pour régler le volume ; le changement s'entend tout de suite.", "Arraste para ajustar o volume; a mudança é ouvida na hora.");

    public static readonly Words LanguageHint = new("Arayüz dilini seç.", "Choose the interface language.", "Wähle die Sprache der Oberfläche.", "Scegli la lingua dell'interfaccia.", "Choisis la langue de l'interface.", "Escolha o idioma da interface.");

    /// <summary>Each language by its own name, with the handler that picks it.</summary>
    public static readonly (string Handler, string Name)[] Languages =
    [
        ("TurkceButon", "Türkçe"), ("IngilizceButon", "English"), ("AlmancaButon", "Deutsch"),
        ("ItalyancaButon", "Italiano"), ("FransizcaButon", "Français"), ("PortekizButon", "Português"),
    ];
}
