using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Hud;

/// <summary>
/// While the touch controls are hidden (Auto with a keyboard or pad, or Never), the HUD pieces that stay (pause, map,
/// fuel, quests, the handling, drive, respawn and flip buttons, get out, the minimap and the dashboard) shrink towards
/// their corners with their key caps: a player at a keyboard reads them but does not thumb them.
/// </summary>
public sealed class CompactHud : Behaviour
{
    public const float Scale = 0.75f;

    /// <summary>The driving canvas' pieces that stay, by name.</summary>
    public static readonly string[] Staying =
        ["PauseButton", "MapButton", "OpenFuelBtn", "QuestsButton", "RespawnButton", "RepositionButton", "BehaviourButton", "DriveTrainButton", "ExitCarBtn", "MiniMap"];

    public OnScreenControls? Controls;
    private readonly List<(RectTransform Rect, Vector2 Position)> _pieces = new();
    private float _applied = 1f;

    /// <summary>The scale the pieces have now (tests and scripts read it).</summary>
    public float Applied => _applied;

    protected override void Start()
    {
        var ui = Vexa.Game.Platform.Ui.FindDeep(GameObject.Find("InGameCanvas"), "UiCanvas");
        var found = Staying.Select(n => Vexa.Game.Platform.Ui.FindDeep(ui, n)).ToList();
        if (GameObject.FindObjectOfType<DashboardView>() is { } dash) found.AddRange([dash.fullGroup, dash.minimalGroup]);
        foreach (var go in found)
            if (go?.GetComponent<RectTransform>() is { } r) _pieces.Add((r, r.anchoredPosition));
    }

    protected override void Update()
    {
        float target = Controls is { Shown: false } ? Scale : 1f;
        if (target == _applied) return;
        _applied = target;
        // each piece is pinned at its corner (its pivot is its anchor), so scaling its offset too shrinks the cluster into the corner
        foreach (var (r, at) in _pieces)
        {
            r.anchoredPosition = at * target;
            r.transform.localScale = new Vector3(target, target, 1f);
        }
    }
}
