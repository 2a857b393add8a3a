/*
 * Supplies the wording of the map tutorial's panels; the menu tour has its own in
 * MenuTutorialTexts. MapTutorialBuilder reads MapSteps and MapBodies with the same zero-based
 * step, so entry i of both must describe the same place and match beacon i + 1. The strings of
 * each Words run Turkish, English, German, Italian, French, Portuguese.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>The tutorials' texts in the six interface languages.</summary>
public static class TutorialTexts
{
    /// <summary>
    /// Needs at least TutorialController.MapSteps entries, because one panel is built per step. The
    /// "1 / 4" is part of the text, not computed, so changing the number of steps means editing
    /// every heading by hand. A heading has a box 408 wide and 30 high at text size 20.
    /// </summary>
    public static readonly Words[] MapSteps =
    [
        new("ADIM 1 / 4  ·  PARK", "STEP 1 OF 4  ·  PARKING", "SCHRITT 1 VON 4  ·  PARKEN", "PASSO 1 DI 4  ·  PARCHEGGIO", "ÉTAPE 1 SUR 4  ·  STATIONNEMENT", "PASSO 1 DE 4  ·  ESTACIONAMENTO"),
        new("ADIM 2 / 4  ·  RAMPALAR", "STEP 2 OF 4  ·  RAMPS", "SCHRITT 2 VON 4  ·  RAMPEN", "PASSO 2 DI 4  ·  RAMPE", "ÉTAPE 2 SUR 4  ·  TREMPLINS", "PASSO 2 DE 4  ·  RAMPAS"),
        new("ADIM 3 / 4  ·  DRİFT", "STEP 3 OF 4  ·  DRIFT", "SCHRITT 3 VON 4  ·  DRIFT", "PASSO 3 DI 4  ·  DRIFT", "ÉTAPE 3 SUR 4  ·  DRIFT", "PASSO 3 DE 4  ·  DRIFT"),
        new("ADIM 4 / 4  ·  DRAG YARIŞI", "STEP 4 OF 4  ·  DRAG RACE", "SCHRITT 4 VON 4  ·  DRAG-RENNEN", "PASSO 4 DI 4  ·  ACCELERAZIONE", "ÉTAPE 4 SUR 4  ·  DRAGSTER", "PASSO 4 DE 4  ·  ARRANCADA"),
    ];

    /// <summary>
    /// Each body names the colour of its pad: blue for parking, orange for ramps, pink for drift,
    /// green for the drag strip. The colours are only words here, so repainting a pad means
    /// changing its entry in all six languages. The text wraps in a box 408 wide and 56 high at
    /// size 18.
    /// </summary>
    public static readonly Words[] MapBodies =
    [
        new("Oku takip et: otoparktaki mavi platforma sür ve ilk park bölümünü dene.",
            "Follow the arrow to the blue pad at the car park and try your first parking level.",
            "Folge dem Pfeil zur blauen Fläche am Parkplatz und probier dein erstes Park-Level.",
            "Segui la freccia fino alla piattaforma blu del parcheggio e prova il primo livello.",
            "Suis la flèche jusqu'à la plateforme bleue du parking et essaie ton premier niveau.",
            "Siga a seta até a plataforma azul do estacionamento e tente sua primeira fase."),
        new("Oku takip et: turuncu platform rampa kariyerini açar. Kontrol noktalarından geç!",
            "Follow the arrow to the orange pad: it opens the ramp career. Race through the checkpoints!",
            "Folge dem Pfeil zur orangen Fläche: Sie öffnet die Rampen-Karriere. Fahr durch die Checkpoints!",
            "Segui la freccia fino alla piattaforma arancione: apre la carriera delle rampe.",
            "Suis la flèche jusqu'à la plateforme orange : elle ouvre la carrière des tremplins.",
            "Siga a seta até a plataforma laranja: ela abre a carreira de rampas."),
        new("Oku takip et: pembe platformda drift bölümleri seni bekliyor.",
            "Follow the arrow to the pink pad, where the drift levels are waiting.",
            "Folge dem Pfeil zur rosa Fläche, dort warten die Drift-Level.",
            "Segui la freccia fino alla piattaforma rosa: ti aspettano i livelli drift.",
            "Suis la flèche jusqu'à la plateforme rose : les niveaux de drift t'attendent.",
            "Siga a seta até a plataforma rosa: as fases de drift esperam por você."),
        new("Oku takip et: yeşil platform seni drag pistinin başlangıcına götürür. Saate karşı yarış!",
            "Follow the arrow to the green pad by the drag strip and race against the clock!",
            "Folge dem Pfeil zur grünen Fläche an der Drag-Strecke und fahr gegen die Uhr!",
            "Segui la freccia fino alla piattaforma verde della pista e corri contro il tempo!",
            "Suis la flèche jusqu'à la plateforme verte de la piste et cours contre la montre !",
            "Siga a seta até a plataforma verde da pista e corra contra o relógio!"),
    ];

    /// <summary>
    /// Label of the button that calls hideMapTutorial, which marks the open step done, so a skipped
    /// step does not come back.
    /// </summary>
    public static readonly Words Skip = new("GEÇ", "SKIP", "ÜBERSPRINGEN", "SALTA", "PASSER", "PULAR");
}
