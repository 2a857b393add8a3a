using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Hud;

/// <summary>
/// The horn button (and H): sounds the car's "HornSound"; online it also raises the car's horn flag for
/// 0.786 s so the other players hear it, without restarting a horn that is still sounding.
/// </summary>
public sealed class PushToHornBtn : Behaviour
{
    public const string HornSoundName = "HornSound";
    public const float HornSeconds = 0.786f;

    public GameObject? car;

    protected override void Update()
    {
        if (Input.GetActionDown(InputAction.Horn)) HornOn();
    }

    public void HornOn()
    {
        if (VehicleSceneManager.Instance?.activePlayerVehicle is not { IsDestroyed: false } active) return;
        car = active.gameObject;
        var sound = car.transform.Find(HornSoundName)?.GetComponent<AudioSource>();
        if (OwnedFlags.Of(car) is { } flags)
        {
            flags.carHorn = true;
            if (sound is { isPlaying: false }) sound.Play();
            Invoke(nameof(HornOff), HornSeconds);
        }
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) == 0) sound?.Play();
    }

    public void HornOff()
    {
        if (OwnedFlags.Of(car) is { } flags) flags.carHorn = false;
    }
}
