using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Careers;

/// <summary>A world button: shows the world's stars and stays locked until enough stars are collected overall.</summary>
public sealed class MenuTotalStars : Behaviour
{
    public int Id;
    public Component? WorldStarsStats;
    public Component? WolrdStarsUnlockStats;
    public int TotalWorldStarsNeeded;
    public GameObject? LockPanel;
    public LevelSelection? LevelSelection;

    /// <summary>The world button itself; its press opens the world's levels once unlocked.</summary>
    public Component? button;

    protected override void Start()
    {
        var career = CareerManager.Instance;
        career?.SetWorldData(Id);
        int count = career?.GetWorldLevelsNumber(Id) ?? 0;
        Ui.SetText(WorldStarsStats, N(WorldStars(career, count)) + "/" + N(count * 3));
        // A world without a lock panel is always open.
        if (WolrdStarsUnlockStats != null && LockPanel != null && !Unlocked(career)) return;
        if (button is IPressable press) press.onClick.AddListener(OpenWorld);
    }

    private bool Unlocked(CareerManager? career)
    {
        int total = 0;
        for (int w = 0; w <= 2; w++)
        {
            career?.SetWorldData(w);
            total += WorldStars(career, career?.GetWorldLevelsNumber(w) ?? 0);
        }
        bool locked = total < TotalWorldStarsNeeded;
        Ui.SetInteractable(button, !locked);
        Ui.SetActive(LockPanel, locked);
        if (locked) Ui.SetText(WolrdStarsUnlockStats, "UNLOCK: " + N(total) + "/" + N(TotalWorldStarsNeeded));
        return !locked;
    }

    /// <summary>Shows this world's levels; a mode of another world switches to this world's mode, so the
    /// cells' locks and a started level use the keys of the mode that is then played.</summary>
    private void OpenWorld()
    {
        if (LevelSelection == null) return;
        if (LevelModes.WorldOf(LevelSelection.gameplayType) != Id)
        {
            LevelSelection.SetGameplayType(LevelModes.FirstModeOf(Id));
            return;
        }
        CareerManager.Instance?.SetWorldData(Id);
        LevelSelection.totalLevels = CareerManager.Instance?.GetWorldLevelsNumber(Id) ?? 0;
        LevelSelection.SetLevels();
        LevelSelection.NavigationState();
    }

    private static int WorldStars(CareerManager? career, int count)
    {
        int sum = 0;
        for (int i = 0; i < count; i++) sum += career?.GetLevelStars(i) ?? 0;
        return sum;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
