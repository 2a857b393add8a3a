namespace Vexa.Engine;

/// <summary>
/// The named scenes of the game, in build order. A builder creates the scene's objects; a stepped
/// builder yields its progress (0..1) so background loads can spread the work over frames.
/// </summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Func<Scene, IEnumerable<float>> Build)> _scenes = new();

    public void Register(string name, Action<Scene> build) => Register(name, s => Once(build, s));

    public void RegisterStepped(string name, Func<Scene, IEnumerable<float>> build)
    {
        int i = _scenes.FindIndex(x => x.Name == name);
        if (i >= 0) _scenes[i] = (name, build);
        else _scenes.Add((name, build));
    }

    private void Register(string name, Func<Scene, IEnumerable<float>> build) => RegisterStepped(name, build);

    public bool Contains(string name) => _scenes.Any(s => s.Name == name);
    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);
    public string? NameAt(int buildIndex) => buildIndex >= 0 && buildIndex < _scenes.Count ? _scenes[buildIndex].Name : null;
    public int Count => _scenes.Count;
    public IEnumerable<string> Names => _scenes.Select(s => s.Name);

    internal Func<Scene, IEnumerable<float>> BuilderOf(string name) => _scenes.First(s => s.Name == name).Build;

    private static IEnumerable<float> Once(Action<Scene> build, Scene s)
    {
        build(s);
        yield return 1f;
    }
}
