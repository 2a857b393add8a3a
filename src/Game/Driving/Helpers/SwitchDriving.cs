using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Helpers;

/// <summary>The behaviour button: steps the vehicle package's driving behaviour and re-applies it on the player's car.</summary>
public sealed class SwitchDriving : Behaviour
{
    public const float StartDelay = 0.2f;

    /// <summary>Labels by behaviour index; "Normal" is the package's custom behaviour.</summary>
    public static readonly string[] Labels = ["Simulator", "Racing", "SemiArcade", "Drift", "Fun", "Normal"];

    public int selectedBehaviorIndex = 5;
    public Component? BehaviourText;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) != 0) return;
        // The car is spawned in the same frame; give it a moment to wake and record its handling.
        Invoke(StartBehaviour, StartDelay);
    }

    private void StartBehaviour() =>
        InitBehavior(PlayerPrefs.GetInt(PrefKeys.GameplayType) == -1 ? (int)BehaviorType.Drift : (int)BehaviorType.Custom);

    public void NextBehaviour()
    {
        selectedBehaviorIndex = selectedBehaviorIndex == 5 ? 0 : selectedBehaviorIndex + 1;
        InitBehavior(selectedBehaviorIndex);
    }

    /// <summary>Selects behaviour <paramref name="i"/> (0 … 5; other values select nothing) and re-applies the current one.</summary>
    public void InitBehavior(int i)
    {
        if (i is >= 0 and <= 5)
        {
            VehicleSettings.behaviorType = i;
            Ui.SetText(BehaviourText, Labels[i]);
        }
        VehicleSceneManager.Instance?.activePlayerVehicle?.ApplyBehavior();
    }
}
