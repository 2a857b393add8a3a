using Vexa.Engine;
using Vexa.Game.Platform;
namespace Vexa.Game.Driving.Helpers;

/// <summary>The guidance arrow: turns towards its target every frame; hidden in the menu.</summary>
public sealed class ArrowCar : Behaviour
{
    public static ArrowCar? instance { get => Single<ArrowCar>.Instance; private set => Single<ArrowCar>.Instance = value; }

    public GameObject? target;

    protected override void Awake()
    {
        instance = this;
        if (SceneLoading.ActiveSceneName == SceneLoading.Menu) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (IsAlive(target)) transform.LookAt(target!.transform.position);
    }
}
