namespace TitanEscape.Engine.Scenes;

/// <summary>Game-facing shortcuts to the running engine's <see cref="SceneDirector"/>.</summary>
public static class SceneManager
{
    private static SceneDirector Director => GameEngine.Require().Scenes;

    public static Scene GetActiveScene() => Director.ActiveScene;
    public static void LoadScene(string nameOrIndex) => Director.LoadScene(nameOrIndex);
    public static void LoadScene(int index) => Director.LoadScene(index);
    public static void LoadScene(string nameOrIndex, bool additive) => Director.LoadScene(nameOrIndex, additive);
    public static SceneLoadOperation LoadSceneAsync(string nameOrIndex, bool additive = false) => Director.LoadSceneAsync(nameOrIndex, additive);
    public static SceneLoadOperation LoadSceneAsync(int index, bool additive = false) => Director.LoadSceneAsync(index, additive);
    public static void UnloadScene(string name) => Director.UnloadScene(name);
    public static int SceneCount => Director.LoadedScenes.Count;

    /// <summary>True when the build table has a scene of that name, alias or index (a load of it can work).</summary>
    public static bool IsInBuild(string nameOrIndex) => Director.BuildTable.Resolve(nameOrIndex) is not null;
}
