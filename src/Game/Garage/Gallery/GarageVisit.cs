using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Platform;
namespace Vexa.Game.Garage.Gallery;

/// <summary>
/// Opens the garage on a car asked for from elsewhere (a house advert's "See the car"): at once in the
/// menu; from any other scene the game goes to the menu, which opens the garage on it when it starts.
/// </summary>
public sealed class GarageVisit : Behaviour
{
    public AnaMenu? menu;

    private sealed class Pending
    {
        public int? Slot;
    }

    /// <summary>The showroom slot (0 … 16) waiting to be shown, if any.</summary>
    public static int? PendingSlot => Runtime.HasCurrent ? Runtime.Current.Services.Get<Pending>()?.Slot : null;

    public static void Request(int slot)
    {
        var rt = Runtime.Current;
        (rt.Services.Get<Pending>() ?? rt.Services.Add(new Pending())).Slot = slot;
        if (GameObject.FindObjectOfType<GarageVisit>() is { } here)
        {
            here.Open();
            return;
        }
        // leaving a paused level: time and sound come back as the pause menu's main menu button gives them
        if (Time.timeScale > 0f) Time.timeScale = 1f;
        AudioListener.volume = 1f;
        SceneLoading.LoadDirect(SceneLoading.Menu);
    }

    protected override void Start() => Open();

    private void Open()
    {
        if (Runtime.Current.Services.Get<Pending>() is not { Slot: { } slot } pending || menu == null) return;
        pending.Slot = null;
        menu.GarajiAC();
        StartCoroutine(ShowWhenSettled(slot));
    }

    // the garage's stage sets its gallery up on the frames after the panel opens; the car is shown after that
    private static System.Collections.IEnumerator ShowWhenSettled(int slot)
    {
        yield return null;
        yield return null;
        ArabaGaleri.instance?.ShowSlot(slot);
    }
}
