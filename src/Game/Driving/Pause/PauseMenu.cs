/*
 * Pauses the game by slowing the global time scale and muting the global listener, and undoes both
 * on resuming or leaving for another scene. Update also turns the skybox.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Engine.Rendering;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Driving.Pause;

/// <summary>The pause menu: holds game time at one millionth and mutes; escape opens and closes it on a desktop.</summary>
public sealed class PauseMenu : Behaviour
{
    public const float PausedTimeScale = 0.000001f;

    public GameObject? PauseMenuPaneli;
    public GameObject? Loading;

    protected override void Awake()
    {
        // Written only when the key is absent, so a value already stored survives.
        if (!PlayerPrefs.HasKey(PrefKeys.PauseFirst)) PlayerPrefs.SetInt(PrefKeys.PauseFirst, 1);
    }

    protected override void Update()
    {
        // Follows game time, so the sky all but stands still during a pause.
        RenderSettings.skybox?.SetFloat("_Rotation", Time.time * 0.5f);
        if (!Input.GetActionDown(InputAction.Pause)) return;
        // The panel's own active state is the pause flag; no separate one is kept.
        if (PauseMenuPaneli is { activeSelf: true }) DevamEtButon();
        else DuraklatButon();
    }

    public void DuraklatButon()
    {
        Ui.SetActive(PauseMenuPaneli, true);
        AudioListener.volume = 0f;
        Time.timeScale = PausedTimeScale;
    }

    public void DevamEtButon()
    {
        Ui.SetActive(PauseMenuPaneli, false);
        Time.timeScale = 1f;
        AudioListener.volume = 1f;
    }

    public void YenidenBasla()
    {
        SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
        Resume();
    }

    public void YenidenBaslaTestAlani()
    {
        SceneLoading.LoadDirect("TestAlani");
        Resume();
        Ui.SetActive(Loading, true);
    }

    public void AnaMenuyeDon()
    {
        SceneLoading.LoadDirect(SceneLoading.Menu);
        Resume();
        Ui.SetActive(Loading, true);
    }

    /// <summary>
    /// Restores both globals without closing the panel, for the paths that load a scene; skipping
    /// it would carry the pause into that scene.
    /// </summary>
    private static void Resume()
    {
        Time.timeScale = 1f;
        AudioListener.volume = 1f;
    }
}
