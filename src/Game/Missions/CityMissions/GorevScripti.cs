using System.Collections;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Spawn;
using Vexa.Packages.Timer;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>
/// A mission's clock: the car put at the mission's start behind a barrier, a three-second start countdown
/// with the chase camera held, then the remaining time counted down on the HUD; below zero the mission HUD
/// and the car controls go and the time-over screen comes. With a briefing set, all this waits for
/// <see cref="Basla"/> (the briefing's start button).
/// </summary>
public sealed class GorevScripti : Behaviour
{
    public const float CountdownSeconds = 3f;

    public float timer;
    public GameObject? Engel;
    public GameObject? Kamera;
    public Text? GorevSuresi;
    public GameObject? geriSayacObje;
    public GameObject? GorevSistemiKomple;
    public GameObject? ArabaKontrolCanvasi;
    public GameObject? PauseMenuButonKaldir;
    public GameObject? SureBittiCanvas;
    /// <summary>The car to put at the start; the spawned player car when unset.</summary>
    public GameObject? Araba;
    public float PozisyonXdegeri, PozisyonYdegeri, PozisyonZdegeri;
    public float RotasyonXdegeri, RotasyonYdegeri, RotasyonZdegeri;
    /// <summary>The briefing shown before the countdown; none starts at once.</summary>
    public GameObject? Brifing;

    /// <summary>Whether the clock runs (the briefing has been closed).</summary>
    public bool Running { get; private set; }
    /// <summary>Whether the time-over screen has come.</summary>
    public bool TimedOut { get; private set; }

    protected override void Start()
    {
        PlaceCar();
        if (Brifing != null)
        {
            Brifing.SetActive(true);
            Engel?.SetActive(true);
            return;
        }
        Basla();
    }

    /// <summary>Closes the briefing and starts the countdown and the clock.</summary>
    public void Basla()
    {
        if (Running) return;
        Brifing?.SetActive(false);
        PlaceCar();
        SetCamera(false);
        geriSayacObje?.SetActive(true);
        StartCoroutine(LoseTime());
        Time.timeScale = 1f;
        Running = true;
    }

    protected override void Update()
    {
        if (!Running) return;
        if (GorevSuresi != null) GorevSuresi.text = ClockText.Left(timer);
        timer -= Time.deltaTime;
        if (timer >= 0f) return;
        GorevSistemiKomple?.SetActive(false);
        ArabaKontrolCanvasi?.SetActive(false);
        PauseMenuButonKaldir?.SetActive(false);
        SureBittiCanvas?.SetActive(true);
        TimedOut = true;
    }

    private IEnumerator LoseTime()
    {
        while (true)
        {
            yield return new WaitForSeconds(CountdownSeconds);
            geriSayacObje?.SetActive(false);
            Engel?.SetActive(false);
            SetCamera(true);
        }
    }

    private void PlaceCar()
    {
        Araba ??= SpawnLevel.instance?.car_container;
        if (Araba == null) return;
        var at = new Vector3(PozisyonXdegeri, PozisyonYdegeri, PozisyonZdegeri);
        var turn = Rotation.Euler(RotasyonXdegeri, RotasyonYdegeri, RotasyonZdegeri);
        if (Araba.GetComponent<CarController>() is { } car) car.Teleport(at, turn);
        else Araba.transform.SetPositionAndRotation(at, turn);
    }

    private void SetCamera(bool on)
    {
        if (Kamera?.GetComponent<ChaseCamera>() is { } cam) cam.enabled = on;
    }
}
