/*
 * Turns the stored mode and level index into active scene objects when the game scene starts.
 * Start reads both from PlayerPrefs, Parents sets which areas are shown, and ActivateLevel
 * switches on one entry of the mode's array. Levels are switched on here but not off, so the scene
 * must hold them inactive beforehand or several would show together.
 */
using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Careers;

/// <summary>Level starter of the game scene: switches on the stored mode's objects and its level.</summary>
public sealed class StartLevel : Behaviour
{
    public GameObject?[] levels = [];
    public GameObject?[] ParkingLevels = [];
    public GameObject?[] DriftLevels = [];
    public GameObject? ParkingParent;
    public GameObject? MegaRampParent;
    public GameObject? CityParent;
    public GameObject? CityLevel;
    public GameObject? DriftParent;
    public int currentLevel;
    public bool AreLevelesWithStars;
    public bool isFreeRoam;

    protected override void Start()
    {
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        // Each mode keeps its index under its own key, so the mode has to be read first.
        currentLevel = PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(mode));
        switch (mode)
        {
            case LevelModes.Parking:
                Parents(parking: true, ramp: false, cityLevel: false, city: false, drift: false);
                ActivateLevel(ParkingLevels);
                break;
            case LevelModes.Ramp:
                // The ramp keeps the city around it but leaves CityLevel off; that one comes on in
                // the default case.
                Parents(parking: false, ramp: true, cityLevel: false, city: true, drift: false);
                ActivateLevel(levels);
                break;
            case LevelModes.Drift:
                Parents(parking: false, ramp: false, cityLevel: false, city: false, drift: true);
                ActivateLevel(DriftLevels);
                break;
            // Any mode other than the three above gets the open city, and the stored index
            // activates nothing.
            default:
                ParkingParent?.SetActive(false);
                MegaRampParent?.SetActive(false);
                CityParent?.SetActive(true);
                CityLevel?.SetActive(true);
                DriftParent?.SetActive(false);
                break;
        }
    }

    private void Parents(bool parking, bool ramp, bool cityLevel, bool city, bool drift)
    {
        ParkingParent?.SetActive(parking);
        MegaRampParent?.SetActive(ramp);
        CityLevel?.SetActive(cityLevel);
        CityParent?.SetActive(city);
        DriftParent?.SetActive(drift);
    }

    // A negative stored index would be a corrupt save; it activates nothing, like one past the end.
    private void ActivateLevel(GameObject?[] array)
    {
        if (currentLevel >= 0 && currentLevel < array.Length) array[currentLevel]?.SetActive(true);
    }
}
