using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Menus.Loading;

/// <summary>Loads a scene by build index in the background and shows its progress (0 … 1) on a slider.</summary>
public sealed class LoadingBar : Behaviour
{
    public Slider? progressBar;

    private AsyncOperation? _op;

    public void Load(int level)
    {
        _op = SceneManager.LoadSceneAsync(level);
        if (_op == null) Debug.LogError($"Scene with build index {level} couldn't be loaded because it is out of range.");
    }

    protected override void Update()
    {
        if (_op == null || _op.isDone) return;
        if (progressBar != null) progressBar.value = _op.progress;
    }
}
