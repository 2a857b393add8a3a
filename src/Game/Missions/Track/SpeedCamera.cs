using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Track;

/// <summary>A speed camera: passing it at its target speed or faster pays 200 coins and raises every increasing camera's target.</summary>
public sealed class SpeedCamera : Behaviour
{
    public const int Reward = 200;

    public GameObject? SpeedCameraUi;
    public GameObject? SpeedFail;
    public int SpeedToBeat = 100;
    public Component? SpeedTxt;
    public Component? SpeedTxt2;
    public bool isIncreasing;
    public bool isDestroyable = true;
    private bool _passed;

    protected override void OnEnable()
    {
        _passed = false;
        if (isIncreasing)
        {
            if (!PlayerPrefs.HasKey(PrefKeys.IncreasingCamera)) PlayerPrefs.SetInt(PrefKeys.IncreasingCamera, 1);
            SpeedToBeat = TargetFor(SpeedToBeat, PlayerPrefs.GetInt(PrefKeys.IncreasingCamera));
        }
        string shown = SpeedToBeat.ToString(CultureInfo.InvariantCulture);
        Ui.SetText(SpeedTxt, shown);
        Ui.SetText(SpeedTxt2, shown);
    }

    /// <summary>The raised target: each beaten camera adds a tenth of the base target.</summary>
    public static int TargetFor(int baseTarget, int beaten) => (int)((beaten / 10f + 1f) * baseTarget);

    protected override void OnTriggerEnter(Collider other)
    {
        // Every collider of the car enters in the same step; the camera counts one pass.
        if (_passed || !CarLookup.IsLocalCarCollider(other) || PlayerVehicle.Car is not { } car) return;
        if (PlayerVehicle.Speed(car) < SpeedToBeat)
        {
            Ui.SetActive(SpeedFail, true);
            return;
        }
        _passed = true;
        PlayerPrefs.SetInt(PrefKeys.IncreasingCamera, PlayerPrefs.GetInt(PrefKeys.IncreasingCamera) + 1);
        Wallet.Add(Reward);
        Ui.SetActive(SpeedCameraUi, true);
        if (isDestroyable) Destroy(gameObject);
        else gameObject.SetActive(false);
    }
}
