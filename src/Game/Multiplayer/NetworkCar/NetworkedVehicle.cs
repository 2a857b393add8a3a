using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Character;
using Vexa.Packages.Navigation;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Multiplayer.NetworkCar;

/// <summary>
/// A car's part of online play. The owner's copy streams the walking flags, the horn and its
/// customization every send tick; a remote copy applies the customization once and then becomes a
/// puppet moved by the transform synchronisation. It also carries the drag challenge's three calls.
/// </summary>
public sealed class NetworkedVehicle : Behaviour, INetworkObserved, INetworkedCarFlags
{
    public const float HoldSnapDistance = 15f;

    public CarController? carController;
    public VehicleWheel[] wheelColliders = [];
    public Vector3 correctPlayerPos;
    public Quaternion correctPlayerRot = Quaternion.Identity;
    public int CarId;
    public CarCustomization? CarCustomizer;
    public Vector3 carColor;
    public bool triggeredTuning;
    public Vector3 windowsColor;
    public float windowsColorAlpha;
    public int carPrints = -1;
    public int carStickers = -1;
    public Vector3 carStickersColor;
    public float carStickersColorAlpha;
    public int carWheel;
    public Vector3 carWheelsColor;
    public float carWheelsColorAlpha = 1f;
    public int carEngine = -1;
    public float carSuspFront;
    public float carSuspRear;
    public int carSpoilers = -1;
    public bool carHorn { get; set; }
    public bool isAvatarVisible { get; set; }
    public bool isAvatarWalking { get; set; }
    public int DragOponentId = -1;

    /// <summary>The car this player challenged last; its answer ("RpcGoToDrag") is the only one taken.</summary>
    public int ChallengedViewId { get; private set; } = -1;

    /// <summary>The opponent beaten at the finish, until the server has relayed the win back: only then is the prize paid.</summary>
    public int PendingPrizeFor { get; private set; } = -1;

    private NetworkView? _view;

    public NetworkView? photonView => _view ??= GetComponent<NetworkView>();

    /// <summary>True on the copy this game owns (read live from the view, so it holds from the first frame).</summary>
    public bool isMine => photonView is { isMine: true };

    public int ViewId => photonView?.viewId ?? 0;

    /// <summary>Networked: made through the room (a show car in the garage or an offline car has no view id).</summary>
    private bool IsNetworked => photonView is { viewId: > 0 };

    protected override void Start()
    {
        if (!IsNetworked) return;
        carController = GetComponent<CarController>();
        wheelColliders = GetComponentsInChildren<VehicleWheel>(true);
        var view = photonView;
        if (view != null)
        {
            if (!view.ObservedComponents.Contains(this)) view.ObservedComponents.Add(this);
            view.Synchronization = ViewSynchronization.Unreliable;
        }
        CarCustomizer = GetComponent<CarCustomization>();
        CarId = CarCustomizer?.CarId ?? 0;
        correctPlayerPos = transform.position;
        correctPlayerRot = transform.rotation;

        bool mine = isMine;
        if (carController != null)
        {
            carController.externalController = !mine;
            carController.SetCanControl(mine);
        }
        GetComponent<CarGravity>()?.AvatarToHide?.SetActive(mine);
        if (mine)
        {
            if (GetComponent<MapMarker>() is { } marker) marker.enabled = false;
            if (GetComponent<NavigatorPlayer>() == null) gameObject.AddComponent<NavigatorPlayer>();
            LoadCustomization();
        }
        else
        {
            GetComponent<MapMarker>()?.ShowOnMap();
            if (GetComponent<NavigatorPlayer>() is { } nav) Destroy(nav);
        }
        if (view != null) gameObject.name += view.viewId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The owner's saved customization for its car id, with the stock look where nothing is saved.</summary>
    public void LoadCustomization()
    {
        var stockBody = CarCustomizer?.OrigCarBodyColor ?? Color.clear;
        var stockWindows = CarCustomizer?.OrigCarWindowsColor ?? Color.clear;
        var stockWheels = CarCustomizer?.OrigCarWheelsColor ?? Color.clear;
        carColor = Rgb(Saved(PrefKeys.CarColor(CarId)) ?? stockBody);
        var win = Saved(PrefKeys.CarWindowsColor(CarId)) ?? stockWindows;
        (windowsColor, windowsColorAlpha) = (Rgb(win), win.a);
        carPrints = SavedInt(PrefKeys.CarPrintsCurrent(CarId), -1);
        carStickers = SavedInt(PrefKeys.CarStickersCurrent(CarId), -1);
        bool stickerChosen = PlayerPrefs.HasKey(PrefKeys.CarStickersCurrent(CarId));
        var sticker = Saved(PrefKeys.CarStickersColor(CarId)) ?? (stickerChosen ? Color.white : new Color(0, 0, 0, 0));
        (carStickersColor, carStickersColorAlpha) = (Rgb(sticker), sticker.a);
        carWheel = SavedInt(PrefKeys.CarWheelsCurrent(CarId), 0);
        var wheels = Saved(PrefKeys.CarWheelsColor(CarId)) ?? stockWheels;
        (carWheelsColor, carWheelsColorAlpha) = (Rgb(wheels), wheels.a);
        carEngine = SavedInt(PrefKeys.CarEngine(CarId), -1);
        carSuspFront = PlayerPrefs.HasKey(PrefKeys.CarSuspensionFront(CarId)) ? PlayerPrefs.GetFloat(PrefKeys.CarSuspensionFront(CarId)) : 0f;
        carSuspRear = PlayerPrefs.HasKey(PrefKeys.CarSuspensionRear(CarId)) ? PlayerPrefs.GetFloat(PrefKeys.CarSuspensionRear(CarId)) : 0f;
        carSpoilers = SavedInt(PrefKeys.CarSpoiler(CarId), -1);
    }

    private static Color? Saved(string key) => PlayerPrefs.HasKey(key) ? ColorPrefs.GetColor(key) : null;
    private static int SavedInt(string key, int absent) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key) : absent;
    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>
    /// Block A every record: walking character shown, walking, horn. Block B while this copy still has
    /// its car controller and has not applied a tuning (the owner always): the customization, then the
    /// horn again. The horn rides in block A too, or remote games would hear it only once.
    /// </summary>
    public void OnSerializeNetworkView(NetworkStream stream, NetworkMessageInfo info)
    {
        bool visible = isAvatarVisible, walking = isAvatarWalking, horn = carHorn;
        stream.Serialize(ref visible);
        stream.Serialize(ref walking);
        stream.Serialize(ref horn);
        (isAvatarVisible, isAvatarWalking, carHorn) = (visible, walking, horn);
        CarCustomizer?.ShowHideAvatar(isAvatarVisible);
        CarCustomizer?.MovingAvatar(isAvatarWalking);
        if (stream.IsReading && carHorn) PlayHorn();
        if (!IsAlive(carController) || triggeredTuning) return;
        stream.Serialize(ref carColor);
        stream.Serialize(ref windowsColor);
        stream.Serialize(ref windowsColorAlpha);
        stream.Serialize(ref carPrints);
        stream.Serialize(ref carStickers);
        stream.Serialize(ref carStickersColor);
        stream.Serialize(ref carStickersColorAlpha);
        stream.Serialize(ref carWheel);
        stream.Serialize(ref carWheelsColor);
        stream.Serialize(ref carWheelsColorAlpha);
        stream.Serialize(ref carEngine);
        stream.Serialize(ref carSuspFront);
        stream.Serialize(ref carSuspRear);
        stream.Serialize(ref carSpoilers);
        stream.Serialize(ref horn);
        carHorn = horn;
        if (!stream.IsReading) return;
        if (carHorn) PlayHorn();
        if (!triggeredTuning) TuneTheCar();
    }

    /// <summary>Applies the received customization once; on a remote copy then strips the physics so the pose stream moves it.</summary>
    public void TuneTheCar()
    {
        triggeredTuning = true;
        var c = CarCustomizer;
        if (c != null)
        {
            // the owner sends its stock colour when none is saved, so a black body is paint, not "no colour"
            if (windowsColor == Vector3.Zero) (windowsColor, windowsColorAlpha) = (Rgb(c.OrigCarWindowsColor), c.OrigCarWindowsColor.a);
            c.ChangeCarColorMulti(carColor.X, carColor.Y, carColor.Z);
            c.ChangeWindowsColorMulti(windowsColor.X, windowsColor.Y, windowsColor.Z, windowsColorAlpha);
            c.ChangePrintsColorMulti(carPrints);
            c.ChangeStickersColorMulti(carStickers, carStickersColor.X, carStickersColor.Y, carStickersColor.Z, carStickersColorAlpha);
            c.ChangeWheelsMulti(carWheel);
            c.ChangeWheelColorsMulti(carWheelsColor.X, carWheelsColor.Y, carWheelsColor.Z, carWheelsColorAlpha);
            c.AddEnginePowerMulti(carEngine);
            c.AddSuspensionMulti(carSuspFront, carSuspRear);
            c.AddSpoilersMulti(carSpoilers);
        }
        if (isMine) return;
        if (carController != null) Destroy(carController);
        for (int i = wheelColliders.Length - 1; i >= 0; i--)
            if (wheelColliders[i] != null) Destroy(wheelColliders[i]);
        if (c != null) c.currentController = null;
        // The owner's walking character is only shown here: it must not read this player's keys or walk by itself.
        if (GetComponent<CarGravity>()?.AdventureAvatarToHide is { } walker)
        {
            foreach (var ik in walker.GetComponentsInChildren<CharacterIK>(true)) Destroy(ik);
            foreach (var input in walker.GetComponentsInChildren<CharacterInput>(true)) Destroy(input);
            foreach (var locomotion in walker.GetComponentsInChildren<CharacterLocomotion>(true)) Destroy(locomotion);
        }
    }

    /// <summary>Until the first record arrives a remote copy is held at the pose it was created with.</summary>
    protected override void FixedUpdate()
    {
        if (!IsNetworked || !IsAlive(carController) || triggeredTuning) return;
        bool mine = isMine;
        carController!.externalController = !mine;
        carController.SetCanControl(mine);
        if (mine) return;
        var t = transform;
        if (Vector3.Distance(t.position, correctPlayerPos) < HoldSnapDistance)
        {
            float k = Time.deltaTime * 5f;
            t.position = Vector3.Lerp(t.position, correctPlayerPos, k);
            t.rotation = Quaternion.Slerp(t.rotation, correctPlayerRot, k);
        }
        else
        {
            t.SetPositionAndRotation(correctPlayerPos, correctPlayerRot);
        }
    }

    public void HornOff() => carHorn = false;

    private void PlayHorn()
    {
        var horn = transform.Find(Vexa.Game.Driving.Hud.PushToHornBtn.HornSoundName)?.GetComponent<AudioSource>();
        if (horn != null && !horn.isPlaying) horn.Play();
    }

    public void triggerRpcDragChallenge(int DragOponentViewId, string DragOponentName, int MyViewId)
    {
        ChallengedViewId = DragOponentViewId;
        photonView?.RPC(nameof(RpcChallengeDrag), RpcTarget.All, DragOponentViewId, MyViewId, DragOponentName);
    }

    public void triggerRpcGoToDrag(int DragOponentViewId, int myCurrentId) =>
        photonView?.RPC(nameof(RpcGoToDrag), RpcTarget.All, DragOponentViewId, myCurrentId);

    public void triggerRpcDragWin(int DragOponentViewId)
    {
        PendingPrizeFor = DragOponentViewId;
        photonView?.RPC(nameof(RpcDragWin), RpcTarget.All, DragOponentViewId);
    }

    /// <summary>Forgets the race, its challenge and an unconfirmed prize: the race ended without a result.</summary>
    public void EndOnlineRace()
    {
        DragOponentId = -1;
        ChallengedViewId = -1;
        PendingPrizeFor = -1;
    }

    /// <summary>This game's own networked car, the one the three calls may act on.</summary>
    public static NetworkedVehicle? LocalCar() =>
        PlayerVehicle.Car?.GetComponent<NetworkedVehicle>() is { enabled: true, isMine: true } v ? v : null;

    /// <summary>The challenger's car must be the view the call came through, and the name shown is the one the server knows.</summary>
    [NetworkRpc]
    private void RpcChallengeDrag(int challenged, int challenger, string nameText, NetworkMessageInfo info)
    {
        var me = LocalCar();
        if (me == null || me.ViewId != challenged || challenger != info.View?.viewId || challenger == challenged) return;
        var popup = DragCanvas.instance?.PopupAcceptDrag;
        if (popup == null) return;
        var accept = popup.GetComponent<DragMultiPopup>();
        if (accept == null) return;
        accept.DragOponentName = SenderName(info, nameText);
        accept.DragOponentViewId = challenger;
        popup.SetActive(false);
        popup.SetActive(true);
    }

    /// <summary>Only the player this one challenged can put it on the start line.</summary>
    [NetworkRpc]
    private void RpcGoToDrag(int target, int senderCar, NetworkMessageInfo info)
    {
        var me = LocalCar();
        if (me == null || me.ViewId != target || senderCar != info.View?.viewId || me.ChallengedViewId != senderCar) return;
        var spawn = DragCanvas.instance?.DragSpawnpoint;
        if (spawn == null) return;
        me.ChallengedViewId = -1;
        DragRaceSpawn.PlaceCar(me.gameObject, spawn.transform, new Vector3(-2f, 0.5f, 0f));
        me.DragOponentId = senderCar;
        var start = spawn.GetComponent<DragRaceSpawn>();
        if (start == null) return;
        start.CarRoot = me.gameObject;
        start.StartDrag();
    }

    /// <summary>Only the current opponent can say this car lost. The winner's own call, relayed back by the
    /// server, is what pays its prize: a win the server never relayed pays nothing.</summary>
    [NetworkRpc]
    private void RpcDragWin(int loser, NetworkMessageInfo info)
    {
        var me = LocalCar();
        if (me != null && info.View?.viewId == me.ViewId && me.PendingPrizeFor == loser && loser != -1)
        {
            me.PendingPrizeFor = -1;
            DragCanvas.instance?.DragSpawnpoint?.GetComponent<DragRaceSpawn>()?.DragRaceFinish?.GetComponent<DragRaceFinish>()?.PayPrize();
            return;
        }
        if (me == null || me.ViewId != loser || me.DragOponentId == -1 || info.View?.viewId != me.DragOponentId) return;
        var canvas = DragCanvas.instance;
        if (canvas?.CityRespawnPoint is { } respawn) DragRaceSpawn.PlaceCar(me.gameObject, respawn.transform, new Vector3(-2.5f, 3f, 0f));
        me.DragOponentId = -1;
        canvas?.DragSpawnpoint?.GetComponent<DragRaceSpawn>()?.EndRace();
        canvas?.DragLosePopup?.SetActive(true);
    }

    /// <summary>The sender's name as the server knows it; "player " and its number when it has none.</summary>
    public static string SenderName(NetworkMessageInfo info, string fallback)
    {
        if (info.Sender == null) return NetLimits.CleanText(fallback, NetLimits.MaxNameChars);
        return info.Sender.NickName.Length > 0 ? info.Sender.NickName : "player " + info.Sender.ActorNumber;
    }
}
